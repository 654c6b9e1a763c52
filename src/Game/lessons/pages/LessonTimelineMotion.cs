namespace BravikWorld.Lessons;

/// <summary>What a lesson page's timeline does to its target.</summary>
public enum LessonTimelineMotion
{
    None = 0,
    /// <summary>Grows from nothing with a small overshoot.</summary>
    PopIn = 1,
    /// <summary>Shrinks to nothing.</summary>
    PopOut = 2,
    /// <summary>A quick happy bounce.</summary>
    Bounce = 3,
    /// <summary>A side-to-side shake.</summary>
    Shake = 4,
    /// <summary>Grows and shrinks back to nothing: a celebration that leaves nothing behind.</summary>
    Burst = 5,
}
