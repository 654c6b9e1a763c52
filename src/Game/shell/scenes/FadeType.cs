/*
 * Names the two directions of a fade, with fixed values.
 */
namespace BravikWorld.Shell;

public enum FadeType
{
    In = 0,
    Out = 1,
}
