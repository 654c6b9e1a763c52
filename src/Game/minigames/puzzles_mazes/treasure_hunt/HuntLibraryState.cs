namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>Whether the treasures and the tip differ by colour or by shape.</summary>
public enum HuntLibraryState
{
    Color = 0,
    Shape = 1,
    Max = 2,
}
