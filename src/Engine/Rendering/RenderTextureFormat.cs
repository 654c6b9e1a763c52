/*
 * Names a render texture's format, which pooled targets must match for reuse.
 */
namespace BravikWorld.Engine;

public enum RenderTextureFormat
{
    None = 0,
    ARGB32,
    /// <summary>
    /// Pooled apart from ARGB32, as the values differ.
    /// </summary>
    Default,
}
