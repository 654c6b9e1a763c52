/*
 * Awake turns the entry list into a lookup by name, and TriggerSound, given a name, plays the
 * matching sound only while the renderer is visible.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Plays named sounds from animation events while its renderer is on screen.</summary>
public class HubSoundAnimationTrigger : Behaviour
{
    [Serializable]
    public class SoundEntry
    {
        public string SoundName = "";
        public SoundInfo? Sound;
    }

    public List<SoundEntry> _entries = new();
    public Renderer? _renderer;
    private readonly Dictionary<string, SoundInfo?> _soundMap = new();

    protected override void Awake()
    {
        // With a duplicate name the first entry wins, where Add would throw. Entries put in the
        // list later are not found.
        foreach (var entry in _entries) _soundMap.TryAdd(entry.SoundName, entry.Sound);
    }

    public void TriggerSound(string soundName)
    {
        if (_renderer is not { IsDestroyed: false, IsVisible: true }) return;
        if (!_soundMap.TryGetValue(soundName, out var sound)) return;
        HubSounds.PlayEffect(sound);
        SoundManagerGame.PlaySfx(sound, Transform);
    }
}
