using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Painting;

/// <summary>
/// The selected squid's ink: a splash under the finger and a stream stretched from the squid's mouth to it, with
/// the ink sound. The stream points along world left when unturned and is 1 / <see cref="StreamResizeFactor"/>
/// units long at unit scale, so its x scale of that factor times the distance reaches the finger.
/// </summary>
public class SquidParticle : Behaviour, IParticleEmitter
{
    public const float StreamResizeFactor = 0.35f;
    public const float AnimationSpeedFactor = 0.35f;
    public const string EmitSound = "S_Colors_Squid_Ink";
    public const int MINI_PARTICLE_COUNT = 2;
    private const float SoundFadeSeconds = 0.1f;
    private const float StreamScrollPerSecond = 3f;
    private const float DegreesPerRadian = 57.29578f;

    [SerializeField] private ParticleSystem? _splashFx;
    [SerializeField] private ParticleSystem? _streamFx;
    [SerializeField] private bool _haveStreamFx = true;
    private ParticleSystem? _splashParticles;
    private ParticleSystem? _streamParticles;
    [SerializeField] private Animator? _flowAnimation;
    private Material? _streamParticleMaterial;
    private readonly List<int> _currentSoundsId = new();
    private bool _initialized;

    public ParticleSystem? Splash => _splashParticles;

    public ParticleSystem? Stream => _streamParticles;

    /// <summary>The stream's own animation, for scenes that drive it.</summary>
    public Animator? FlowAnimation => _flowAnimation;

    /// <summary>The ink sounds started and not stopped yet.</summary>
    public IReadOnlyList<int> CurrentSoundsId => _currentSoundsId;

    public virtual void Initialized()
    {
        if (_initialized) return;
        _initialized = true;
        if (_splashFx != null) _splashParticles = Instantiate(_splashFx, Transform);
        if (!_haveStreamFx || _streamFx == null) return;
        _streamParticles = Instantiate(_streamFx, Transform);
        _streamParticles.GameObject.SetActive(false);
        var band = _streamParticles.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        _streamParticleMaterial = band != null ? band.Material : _streamParticles.Material;
    }

    public virtual void SetParent(Transform parent)
    {
        Attach(_splashParticles, parent);
        Attach(_streamParticles, parent);
    }

    public virtual void SetColor(Color color)
    {
        Tint(_splashParticles, color);
        Tint(_streamParticles, color);
        // The stream's band is a mesh, not a particle system: it takes the ink colour through its material.
        if (_streamParticleMaterial != null) _streamParticleMaterial.Color = color;
    }

    public virtual void Play()
    {
        PlayOnlySplashFX();
        if (!_haveStreamFx || _streamParticles == null) return;
        _streamParticles.GameObject.SetActive(true);
        _streamParticles.Play();
    }

    public void PlayOnlySplashFX()
    {
        _currentSoundsId.Add(SoundManagerGame.PlaySfx(EmitSound));
        _splashParticles?.Play();
    }

    public void ActivateStream(bool activated)
    {
        if (_streamParticles == null) return;
        if (_streamParticles.GameObject.ActiveSelf != activated) _streamParticles.GameObject.SetActive(activated);
        if (activated) _streamParticles.Play();
    }

    public bool IsPlaying() => _splashParticles != null && _splashParticles.IsPlaying;

    public virtual void Stop()
    {
        foreach (int id in _currentSoundsId) SoundManagerGame.StopSfx(id, SoundFadeSeconds);
        _currentSoundsId.Clear();
        _splashParticles?.Stop();
        if (_streamParticles == null) return;
        _streamParticles.GameObject.SetActive(false);
        _streamParticles.Stop();
    }

    /// <summary>Moves the splash under the finger and stretches the stream from its source to it.</summary>
    public virtual void SetPosition(Vector2 screenPosition)
    {
        var camera = Camera.Main;
        if (_splashParticles == null || camera == null) return;
        var splash = _splashParticles.Transform;
        float depth = splash.Position.Z - camera.Transform.Position.Z;
        var target = camera.ScreenToWorldPoint(new Vector3(screenPosition.X, screenPosition.Y, depth));
        splash.Position = target;
        if (_streamParticles == null) return;

        var stream = _streamParticles.Transform;
        var source = stream.Position;
        var d = new Vector3(target.X - source.X, target.Y - source.Y, 0f);
        stream.Rotation = Quaternion.Euler(0f, 0f, SignedAngleFromLeft(d));
        float distance = Vector3.Distance(source, target);
        stream.LocalScale = new Vector3(StreamResizeFactor * distance, 1f, 1f);
        if (_streamParticleMaterial == null) return;
        _streamParticleMaterial.MainTextureScale = new Vector2(1f, StreamResizeFactor * distance);
        var offset = _streamParticleMaterial.MainTextureOffset;
        _streamParticleMaterial.MainTextureOffset = new Vector2(1f, offset.Y + StreamScrollPerSecond * Time.DeltaTime);
    }

    /// <summary>Degrees from world left to <paramref name="d"/>, counter-clockwise positive; 0 for a zero vector.</summary>
    public static float SignedAngleFromLeft(Vector3 d)
    {
        var left = Vector3.Left;
        float lengths = left.Magnitude * d.Magnitude;
        if (lengths < 1e-15f) return 0f;
        float cosine = Math.Clamp(Vector3.Dot(left, d) / lengths, -1f, 1f);
        float angle = MathF.Acos(cosine) * DegreesPerRadian;
        return left.X * d.Y - left.Y * d.X >= 0f ? angle : -angle;
    }

    private static void Attach(ParticleSystem? effect, Transform parent)
    {
        if (effect == null) return;
        effect.Transform.SetParent(parent, false);
        effect.Transform.LocalPosition = Vector3.Zero;
    }

    private static void Tint(ParticleSystem? effect, Color color)
    {
        if (effect == null) return;
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.StartColor = new MinMaxGradient(color);
    }
}
