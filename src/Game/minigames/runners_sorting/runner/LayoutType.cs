namespace BravikWorld.Minigames.Runner;

/// <summary>The direction a scroll map lays its road in.</summary>
public enum LayoutType
{
    Horizontal = 0,
    Vertical = 1,
}
