/*
 * Holds two writable integers in a class, so assigning one shares the object.
 */
namespace BravikWorld.Painting;

/// <summary>An integer pair.</summary>
public sealed class IntVector2
{
    public static readonly IntVector2 zero = new(0, 0);

    public int _x;
    public int _y;

    public IntVector2(int xValue, int yValue)
    {
        _x = xValue;
        _y = yValue;
    }
}
