/*
 * Awake indexes the listed sounds by name, and TryPlayEffect plays from that index, so later
 * changes to the list have no effect.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Plays its sounds by their own names.</summary>
public class SoundsTriggerList : Behaviour
{
    public List<SoundInfo> _effects = new();
    private readonly Dictionary<string, SoundInfo> _soundMap = new();

    protected override void Awake()
    {
        // Of sounds sharing a name, the first is kept.
        foreach (var sound in _effects)
            if (sound is not null) _soundMap.TryAdd(sound.Name, sound);
    }

    public void TryPlayEffect(string key)
    {
        if (_soundMap.TryGetValue(key, out var sound)) SoundManagerGame.PlaySfx(sound, Transform);
    }
}
