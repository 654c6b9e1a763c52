/*
 * Texture settings as plain enums; a changed TextureFormat makes TextureUploadState.Plan answer
 * Create, not a partial upload.
 */
namespace BravikWorld.Engine;

public enum TextureFormat
{
    None = 0,
    RGBA32,
    RGB24,
    ARGB32,
    Alpha8,
}

public enum FilterMode
{
    Point = 0,
    Bilinear = 1,
    Trilinear = 2,
}

public enum TextureWrapMode
{
    Repeat = 0,
    Clamp = 1,
}
