using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// Who the back key goes to: the popup on top while one is up, the screen under it only when none is. Each release
/// is taken once, so a popup that closes on it does not pass the same press on to the screen behind.
/// </summary>
public static class BackKeyGuard
{
    private static readonly List<Behaviour> _popups = new();
    private static Behaviour? _taker;
    private static int _takenFrame = -1;

    /// <summary>A popup that has come up; the newest is on top.</summary>
    public static void Open(Behaviour popup)
    {
        _popups.Remove(popup);
        _popups.Add(popup);
    }

    public static void Close(Behaviour popup) => _popups.Remove(popup);

    /// <summary>
    /// True once a frame, when the back key was released: for the popup on top when one is given, for a screen
    /// (none given) only while no popup is up.
    /// </summary>
    public static bool Take(Behaviour? popup = null)
    {
        if (!Input.BackPressed) return false;
        // Only objects of the running world count: a popup or a press left from an earlier one is forgotten.
        var live = EngineObject.FindObjectsByType<Behaviour>(includeInactive: true).ToHashSet();
        _popups.RemoveAll(p => !EngineObject.IsAlive(p) || !p.IsActiveAndEnabled || !live.Contains(p));
        if (_takenFrame == Time.FrameCount && _taker != null && live.Contains(_taker)) return false;
        var top = _popups.Count > 0 ? _popups[^1] : null;
        if (!ReferenceEquals(top, popup)) return false;
        _takenFrame = Time.FrameCount;
        _taker = popup;
        return true;
    }
}
