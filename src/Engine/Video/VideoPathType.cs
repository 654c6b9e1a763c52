namespace BravikWorld.Engine;

/// <summary>How a player reads the path it is asked to open.</summary>
public enum VideoPathType
{
    None = 0,
    /// <summary>A file system path, or an http/https address.</summary>
    AbsolutePathOrUrl = 1,
    /// <summary>A path inside the game's read-only packaged assets folder.</summary>
    RelativeToPackagedFolder = 2,
}
