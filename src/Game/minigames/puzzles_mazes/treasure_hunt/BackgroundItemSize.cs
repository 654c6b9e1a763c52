namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>The size class of a background decoration.</summary>
public enum BackgroundItemSize
{
    Small = 0,
    Middle = 1,
    Big = 2,
}
