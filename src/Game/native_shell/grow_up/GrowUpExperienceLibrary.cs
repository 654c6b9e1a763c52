namespace BravikWorld.NativeShell;

/// <summary>What one mode of play gives: experience per finish and the most it may give in one day.</summary>
[Serializable]
public sealed class GrowUpExperienceLibrary
{
    public ExperienceModeEnum ExpMode;
    public int FinishCount;
    public int ExpValue;
    public int LimitExpValueOneDay;
}
