/*
 * Chooses how PathTween joins its waypoints: curved or straight.
 */
namespace BravikWorld.Engine;

public enum PathType
{
    CatmullRom = 0,
    Linear,
}
