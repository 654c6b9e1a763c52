namespace BravikWorld.Mascots;

/// <summary>Which mascot a body is drawn as.</summary>
public enum MascotKind
{
    None = 0,
    Bravik = 1,
    Mobo = 2,
}
