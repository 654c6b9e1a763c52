namespace BravikWorld.Playables;

/// <summary>Which map the adventure shows.</summary>
public enum AdventureModeEnum
{
    Unassigned = 0,
    Normal = 1,
    CNY = 2,
    InteractVideo = 3,
}
