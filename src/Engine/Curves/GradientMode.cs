/*
 * Selects whether Gradient interpolates between neighbouring keys or steps between them.
 */
namespace BravikWorld.Engine;

public enum GradientMode
{
    Blend = 0,
    Fixed,
}
