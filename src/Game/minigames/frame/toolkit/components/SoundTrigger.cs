using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>Plays and stops a sound reference; the scene binds both to its events.</summary>
public class SoundTrigger : Behaviour
{
    [SerializeField] private SoundInfoReference _sound = new();

    public SoundInfoReference Sound { get => _sound; set => _sound = value ?? new SoundInfoReference(); }

    public void Play() => _sound.Play();

    public void Stop() => _sound.Stop();
}
