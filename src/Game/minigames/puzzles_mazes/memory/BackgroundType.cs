namespace BravikWorld.Minigames.Memory;

/// <summary>The kind of ground a board lies on; consecutive boards alternate.</summary>
public enum BackgroundType
{
    Pond = 0,
    Land = 1,
}
