/*
 * Names two axis choices, horizontal and vertical, with explicit numeric values.
 */
namespace BravikWorld.Core;

public enum StartAxis
{
    Horizontal = 0,
    Vertical = 1,
}
