/*
 * Names two layout directions, with Horizontal, as zero, the default value.
 */
namespace BravikWorld.IceCream;

public enum LayoutType
{
    Horizontal = 0,
    Vertical = 1,
}
