/*
 * Kinds of growth experience; saved counters hold these numbers, so keep them.
 */
namespace BravikWorld.NativeShell;

public enum ExperienceModeEnum
{
    Unassigned = 0,
    Minigame = 1,
    Job = 2,
    Book = 3,
    HouseInteract = 4,
}
