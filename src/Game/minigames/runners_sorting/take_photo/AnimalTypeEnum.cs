/*
 * Names the animal kinds by which a photo finds its data and album slot.
 */
namespace BravikWorld.Minigames.TakePhoto;

/// <summary>Which animal a photo shows.</summary>
public enum AnimalTypeEnum
{
    Unassigned = 0,
    Animal01 = 1,
    Animal02 = 2,
    Animal03 = 3,
    Animal04 = 4,
    Animal05 = 5,
    Animal06 = 6,
    Animal07 = 7,
    Animal08 = 8,
}
