namespace BravikWorld.Engine;

/// <summary>What happens to a damaged file that was read at start.</summary>
public enum DamagedFileAction
{
    None = 0,

    /// <summary>The file is renamed to "name.corrupt-time", so the next save cannot overwrite what it held.</summary>
    MoveAside,

    /// <summary>The file stays as it is (a settings file someone wrote by hand).</summary>
    LeaveInPlace,
}
