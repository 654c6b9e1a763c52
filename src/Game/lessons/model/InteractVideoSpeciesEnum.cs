namespace BravikWorld.Lessons;

/// <summary>The subject area of a lesson category.</summary>
public enum InteractVideoSpeciesEnum
{
    None = -1,
    Animal = 0,
    Geography = 1,
    Science = 2,
    Society = 3,
    Botany = 4,
}
