namespace BravikWorld.Engine;

/// <summary>How a device brought its copy of a CPU texture up to date.</summary>
public enum TextureUploadKind
{
    None = 0,
    /// <summary>A new GPU texture: the first draw, or a new size or format.</summary>
    Create,
    /// <summary>All pixels sent into the existing GPU texture.</summary>
    Whole,
    /// <summary>Only the changed rectangles sent.</summary>
    Partial,
}
