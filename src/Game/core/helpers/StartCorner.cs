/*
 * Names four starting positions, two middle and two left, with explicit values.
 */
namespace BravikWorld.Core;

public enum StartCorner
{
    UpperMiddle = 0,
    LowerMiddle = 1,
    UpperLeft = 2,
    LowerLeft = 3,
}
