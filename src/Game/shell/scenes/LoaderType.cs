namespace BravikWorld.Shell;

/// <summary>How the loader scene covers and uncovers a switch.</summary>
public enum LoaderType
{
    None = 0,
    InOutHasWhiteOverlay = 1,
    InHasOutNotHasWhiteOverlay = 2,
    GameSpecialLoading = 3,
    NotHasWhiteOverlay = 4,
    Additive = 5,
}
