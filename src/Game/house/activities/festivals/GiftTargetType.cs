/*
 * Member names form the saved opened-box keys; mascot values serve as actor ids.
 */
namespace BravikWorld.House;

public enum GiftTargetType
{
    Bravik = 0,
    Mobo = 1,
    Furniture = 2,
}
