namespace BravikWorld.FrameworkUI;

/// <summary>The sister line's header icons; the numbers are those of the framework's <see cref="HeaderIcons"/>.</summary>
public enum GelqHeaderIcons
{
    None = 0,
    Bravik_Jolly = 1,
    Bravik_Smile = 2,
    Bravik_Wave = 3,
    Bravik_PointAt = 4,
    Bravik_Mobo_Wave = 5,
    Mobo_Annoyed = 6,
    Mobo_Happy = 7,
    Mobo_RedHat = 8,
    Mobo_Smile = 9,
    Bravik_Confuse = 10,
    Bravik_Study = 11,
}
