/*
 * Awake indexes the particle systems and props by game object name, and the clip events then look
 * them up by that name. A name that is not in the maps is ignored. Sounds go through
 * SoundManagerGame, with the last id kept so the next sound can replace it.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Mascots;

/// <summary>Receives the events of a model's animation clips: sounds, particles and props.</summary>
public class AnimationEventHandler : Behaviour
{
    private const float SoundFade = 0.5f;

    public List<ParticleSystem> _particles = new();
    public GameObject[] _objects = [];
    private readonly Dictionary<string, ParticleSystem> _particlesMap = new();
    private readonly Dictionary<string, GameObject> _objectsMap = new();
    /// <summary>
    /// Negative until the first PlaySound, so there is nothing to stop then.
    /// </summary>
    private int _soundId = -1;

    protected override void Awake()
    {
        // Add throws on a repeated name, so names must be unique within each list.
        foreach (var particles in _particles) _particlesMap.Add(particles.GameObject.Name, particles);
        foreach (var item in _objects)
        {
            _objectsMap.Add(item.Name, item);
            item.SetActive(false);
        }
    }

    /// <summary>Plays the sound effect named like the asset, stopping the one this handler started before.</summary>
    public void PlaySound(EngineObject? asset)
    {
        // Without an asset the earlier sound plays on.
        if (asset == null) return;
        if (_soundId >= 0) SoundManagerGame.StopSfx(_soundId, SoundFade);
        _soundId = SoundManagerGame.PlaySfx(asset.Name);
    }

    public void SetParticleOn(string name)
    {
        if (_particlesMap.TryGetValue(name, out var particles)) particles.Play();
    }

    public void SetParticleOff(string name)
    {
        if (_particlesMap.TryGetValue(name, out var particles)) particles.Stop();
    }

    public void SetObjectOn(string name)
    {
        if (_objectsMap.TryGetValue(name, out var item)) item.SetActive(true);
    }

    public void SetObjectOff(string name)
    {
        if (_objectsMap.TryGetValue(name, out var item)) item.SetActive(false);
    }

    public void HideAllObjects()
    {
        foreach (var item in _objects) item.SetActive(false);
    }
}
