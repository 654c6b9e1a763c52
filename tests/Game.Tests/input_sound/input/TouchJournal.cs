using BravikWorld.InputSound;

namespace BravikWorld.Tests.InputSound;

/// <summary>Writes down every event of the touch source as "down 0 Began", "touching 0 Moved", "up 0 Ended".</summary>
internal sealed class TouchJournal
{
    public List<string> Lines { get; } = new();

    public TouchJournal(KezInput source)
    {
        source.OnTouchDown += t => Lines.Add($"down {t.fingerId} {t.touchPhase}");
        source.OnTouching += t => Lines.Add($"touching {t.fingerId} {t.touchPhase}");
        source.OnTouchUp += t => Lines.Add($"up {t.fingerId} {t.touchPhase}");
    }

    /// <summary>The lines written since the last call.</summary>
    public string Take()
    {
        string text = string.Join(", ", Lines);
        Lines.Clear();
        return text;
    }
}
