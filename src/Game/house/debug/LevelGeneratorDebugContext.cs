namespace BravikWorld.House;

/// <summary>Where a debugged level generator is in its level paths.</summary>
public class LevelGeneratorDebugContext
{
    public int CurrentLevelTemplateIndex;
}
