namespace BravikWorld.FrameworkUI;

/// <summary>What closed a generic popup.</summary>
public enum KezGenericPopupCloseReason
{
    None = 0,
    RightButton = 1,
    LeftButton = 2,
    CloseButton = 3,
    BackKey = 4,
}
