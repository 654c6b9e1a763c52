namespace BravikWorld.Minigames.Memory;

/// <summary>How a card turns: a leaf on a pond, a stone or a grass tuft on land, or a shell.</summary>
public enum MemoryCellAnimationType
{
    Unassigned = -1,
    LeafClip = 0,
    StoneSVG = 1,
    GrassSVG = 2,
    Shell = 3,
}
