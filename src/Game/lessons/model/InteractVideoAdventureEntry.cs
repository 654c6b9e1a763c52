namespace BravikWorld.Lessons;

/// <summary>The entry of a lesson adventure step.</summary>
public sealed class InteractVideoAdventureEntry : InteractVideoEntry
{
    public InteractVideoStep_Adventure? AdventureConfig;
}
