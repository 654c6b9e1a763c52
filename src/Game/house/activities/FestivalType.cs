/*
 * Numbers the festivals, with None as the enum's default value.
 */
namespace BravikWorld.House;

public enum FestivalType
{
    None = 0,
    Christmas = 1,
    CNY = 2,
}
