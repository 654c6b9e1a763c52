namespace BravikWorld.House;

/// <summary>The kinds of house items, which drop areas accept by flag.</summary>
[Flags]
public enum DraggableTypes
{
    None = 0,
    Food = 1,
    Actor = 2,
    ActivityItems = 4,
    Props = 8,
    Small = 16,
    Big = 32,
    Outfit = 64,
    Throwable = 128,
}
