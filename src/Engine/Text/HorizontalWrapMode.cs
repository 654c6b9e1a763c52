namespace BravikWorld.Engine;

/// <summary>What happens to a line wider than its box.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines at the box's width.</summary>
    Wrap = 0,

    /// <summary>Lines run past the box.</summary>
    Overflow = 1,
}
