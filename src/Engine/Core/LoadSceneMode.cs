/*
 * Selects how a scene loads; an unset field reads as Single, zero.
 */
namespace BravikWorld.Engine;

public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}
