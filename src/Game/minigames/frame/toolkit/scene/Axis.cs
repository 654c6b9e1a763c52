/*
 * Names the axes as combinable bits: X with Z is 5.
 */
namespace BravikWorld.Playables;

[Flags]
public enum Axis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
}
