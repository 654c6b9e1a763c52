namespace BravikWorld.Engine;

/// <summary>What happens to lines below the bottom of the box.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit entirely are not shown.</summary>
    Truncate = 0,

    /// <summary>Lines run past the box.</summary>
    Overflow = 1,
}
