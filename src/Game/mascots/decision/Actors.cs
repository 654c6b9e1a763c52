namespace BravikWorld.Mascots;

/// <summary>A set of mascots.</summary>
[Flags]
public enum Actors
{
    NONE = 0,
    BRAVIK = 1,
    MOBO = 2,
    ALL = 3,
}
