namespace BravikWorld.MoboHouse;

/// <summary>A set of the second house's mascots.</summary>
[Flags]
public enum Actors
{
    NONE = 0,
    BRAVIK = 1,
    MOBO = 2,
    ALL = 3,
}
