using BravikWorld.InputSound;

namespace BravikWorld.Lessons;

/// <summary>
/// What one moment of the intro book does: turns to a page and says its line, then lets the child turn on after a
/// while, or ends the book after a while.
/// </summary>
[Serializable]
public class BookPageEvent
{
    /// <summary>The page to turn to; -1 leaves the book as it is.</summary>
    public int Page = -1;
    public SoundInfo? Voice;
    /// <summary>Seconds until the child may turn the page (the page's own animation); below 0 never.</summary>
    public float EnableInputAfter = -1f;
    /// <summary>Seconds until the book ends by itself; below 0 never.</summary>
    public float EndAfter = -1f;
}
