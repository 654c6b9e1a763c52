using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>
/// The app-wide input gate: touch input is off while any named key is held; each key expires at its time-out
/// (real time). Only the part the toolkit uses is here; the UI kit completes it.
/// </summary>
public sealed class ZunInputManager : Behaviour
{
    private readonly Dictionary<string, double> _keys = new(StringComparer.Ordinal);

    public static ZunInputManager? Instance { get; private set; }

    /// <summary>Whether touches are delivered: no key is held.</summary>
    public bool IsInputEnabled
    {
        get
        {
            DropExpired();
            return _keys.Count == 0;
        }
    }

    public IReadOnlyCollection<string> HeldKeys => _keys.Keys;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Holds the key for at most <paramref name="maxDuration"/> seconds; a held key keeps the later time-out.</summary>
    public void DisableInput(string key, float maxDuration)
    {
        double until = maxDuration >= float.MaxValue ? double.PositiveInfinity : Time.RealtimeSinceStartupAsDouble + maxDuration;
        _keys[key] = _keys.TryGetValue(key, out double old) ? Math.Max(old, until) : until;
    }

    public void EnableInput(string key) => _keys.Remove(key);

    private void DropExpired()
    {
        double now = Time.RealtimeSinceStartupAsDouble;
        foreach (string key in _keys.Where(k => k.Value <= now).Select(static k => k.Key).ToList()) _keys.Remove(key);
    }
}
