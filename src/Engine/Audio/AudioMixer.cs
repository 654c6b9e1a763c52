/*
 * Keeps a tree of volume groups under one master and fades their decibel volumes towards a
 * snapshot. StartTransition records every group's present volume and the target; Advance then
 * moves the volumes by elapsed time and clears both when the duration is reached. A transition
 * started during another replaces it and sets out from the volumes reached so far.
 */
namespace BravikWorld.Engine;

/// <summary>Groups (buses) with volumes and snapshots that move those volumes over time.</summary>
public sealed class AudioMixer : EngineObject
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly List<AudioMixerSnapshot> _snapshots = new();
    private Dictionary<AudioMixerGroup, float>? _from;
    private AudioMixerSnapshot? _target;
    private float _duration;
    private float _elapsed;

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
        AudioSystem.Register(this);
    }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => _snapshots;

    /// <summary>The snapshot last transitioned to (it may still be on its way).</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent != null && !ReferenceEquals(parent.AudioMixer, this)) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var snapshot = new AudioMixerSnapshot(this, name);
        _snapshots.Add(snapshot);
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string name) => _snapshots.FirstOrDefault(s => s.Name == name);

    /// <summary>Groups whose path contains <paramref name="subPath"/> (e.g. "Music" or "Master/Effects").</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
        => _groups.Where(g => g.Path.Contains(subPath, StringComparison.Ordinal)).ToArray();

    internal void StartTransition(AudioMixerSnapshot snapshot, float seconds)
    {
        CurrentSnapshot = snapshot;
        _target = snapshot;
        _from = _groups.ToDictionary(static g => g, static g => g.VolumeDecibels);
        _duration = MathF.Max(0f, seconds);
        _elapsed = 0f;
        // A zero or negative duration takes effect within this call instead of waiting for the
        // next Advance.
        if (_duration == 0f) Advance(0f);
    }

    /// <summary>Moves a running transition on by <paramref name="seconds"/>.</summary>
    internal void Advance(float seconds)
    {
        if (_target == null || _from == null) return;
        _elapsed += seconds;
        // The zero check keeps 0 / 0 from giving NaN volumes.
        float t = _duration <= 0f ? 1f : Mathf.Clamp01(_elapsed / _duration);
        foreach (var group in _groups)
        {
            // A group added after the transition began has no recorded start, so it moves from its
            // current volume and still lands on the target at t = 1.
            float from = _from.TryGetValue(group, out var f) ? f : group.VolumeDecibels;
            // Linear in decibels: from 0 to -20 over 2 s, 0.5 s in gives t = 0.25 and -5. A volume
            // set by hand meanwhile is overwritten for recorded groups.
            group.VolumeDecibels = from + (_target.GetVolume(group) - from) * t;
        }
        if (t >= 1f)
        {
            _target = null;
            _from = null;
        }
    }
}
