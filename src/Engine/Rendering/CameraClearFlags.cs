/*
 * Lists the clearing choices for a Camera, which starts with SolidColor.
 */
namespace BravikWorld.Engine;

public enum CameraClearFlags
{
    Nothing = 0,
    SolidColor,
    Depth,
    Skybox,
}
