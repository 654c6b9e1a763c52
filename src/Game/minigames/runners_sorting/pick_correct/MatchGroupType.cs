namespace BravikWorld.RunnersSorting;

/// <summary>The property a net matches its fish by.</summary>
public enum MatchGroupType
{
    Unassigned = 0,
    Color = 1,
    Shape = 2,
    Size = 3,
}
