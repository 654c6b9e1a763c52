using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The finished picture's effect: a particle burst at a place, and how the picture grows back in.</summary>
[Serializable]
public sealed class DrawFinishedEffect
{
    [SerializeField] private ParticleSystem? _particleSystemPrefab;
    private ParticleSystem? _particleSystem;
    public Transform? ParticleEffectPosition;
    public Ease EaseEffect = Ease.OutBounce;
    public float Duration = 0.3f;

    public ParticleSystem? ParticleSystemPrefab { get => _particleSystemPrefab; set => _particleSystemPrefab = value; }

    /// <summary>The burst, made from its template the first time it is asked for.</summary>
    public ParticleSystem? ParticleSystem
    {
        get
        {
            if (_particleSystem is { IsDestroyed: false }) return _particleSystem;
            if (_particleSystemPrefab == null) return null;
            var copy = EngineObject.Instantiate(_particleSystemPrefab.GameObject);
            _particleSystem = copy.GetComponent<ParticleSystem>();
            return _particleSystem;
        }
    }
}
