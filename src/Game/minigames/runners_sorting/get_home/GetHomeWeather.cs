using BravikWorld.Engine;
using BravikWorld.Minigames.Runner;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>
/// Shows one weather at a time (its visual and particles) and swings it with the wind the shorter way round,
/// leaning the particles and the fake shadow by the same angle.
/// </summary>
public sealed class GetHomeWeather : Behaviour
{
    private const float DegreesToRadians = 0.017453292f;

    [SerializeField] private GameObject?[] _particles = Array.Empty<GameObject?>();
    [SerializeField] private GameObjSelector? _weathers;
    [SerializeField] private FakePlaneShadow2D? _shadow;
    [SerializeField] private float _testTargetRotate;
    [SerializeField] private float _testTransitionTime;
    private GetHomeWeatherTypeEnum _weatherType = GetHomeWeatherTypeEnum.Sun;
    private bool _inTransition;
    private float _startRotate;
    private float _targetRotate;
    private float _transitionTime;
    private float _transitionPassTime;
    private List<ParticleSystem>? _allParticleSystems;
    private ParticleSystem[][] _groupSystems = Array.Empty<ParticleSystem[]>();
    private MinMaxCurve[] _rotations = Array.Empty<MinMaxCurve>();

    public GetHomeWeatherTypeEnum WeatherType => _weatherType;

    public bool InTransition => _inTransition;

    /// <summary>The wind's angle now, in degrees.</summary>
    public float Angle => Transform.LocalEulerAngles.Z;

    protected override void Awake()
    {
        foreach (var system in AllParticleSystems()) system.Clear();
        _weathers?.SetIndex(-1);
        _shadow?.SetAngle(0f);
    }

    // Every weather's pictures are made before the first change of weather, not while a child watches it come.
    protected override void Start()
    {
        if (_weathers == null) return;
        foreach (var node in _weathers.Nodes) FirstUseWarmUp.Figure(node);
    }

    public void SetWeatherType(GetHomeWeatherTypeEnum type)
    {
        if (type == _weatherType) return;
        _weatherType = type;
        _weathers?.SetIndex((int)type);
        AllParticleSystems();
        for (int i = 0; i < _particles.Length; i++)
        {
            if (_particles[i] == null) continue;
            foreach (var system in _groupSystems[i])
            {
                if (i == (int)type)
                {
                    system.Clear();
                    system.Play();
                }
                else
                {
                    system.Stop();
                }
            }
        }
    }

    public void SetWind(float targetRotate, float duration)
    {
        _startRotate = Transform.LocalEulerAngles.Z;
        _targetRotate = targetRotate;
        _transitionTime = duration;
        _transitionPassTime = 0f;
        _inTransition = true;
    }

    /// <summary>Swings to the test angle over the test time.</summary>
    public void Transition() => SetWind(_testTargetRotate, _testTransitionTime);

    protected override void Update()
    {
        if (!_inTransition) return;
        _transitionPassTime += Time.DeltaTime;
        if (_transitionPassTime <= _transitionTime)
        {
            float d = ((_targetRotate - _startRotate) % 360f + 360f) % 360f;
            if (d > 180f) d -= 360f;
            float t = _transitionTime <= 0f ? 1f : Math.Clamp(_transitionPassTime / _transitionTime, 0f, 1f);
            SetAngle(_startRotate + t * d);
        }
        else
        {
            SetAngle(_targetRotate);
            _inTransition = false;
        }
    }

    private void SetAngle(float angle)
    {
        _shadow?.SetAngle(angle);
        var systems = AllParticleSystems();
        float rotation = -angle * DegreesToRadians;
        for (int i = 0; i < systems.Count; i++)
        {
            // Each system gets its own constant, made with the list, at the first swing; later swings change its value in place.
            _rotations[i].Constant = rotation;
            if (!ReferenceEquals(systems[i].StartRotation, _rotations[i])) systems[i].StartRotation = _rotations[i];
        }
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, angle);
    }

    /// <summary>The particle systems of every weather, gathered once: the swing sets them every frame, a change of weather plays or stops them.</summary>
    private List<ParticleSystem> AllParticleSystems()
    {
        if (_allParticleSystems != null) return _allParticleSystems;
        _allParticleSystems = new List<ParticleSystem>();
        _groupSystems = new ParticleSystem[_particles.Length][];
        for (int i = 0; i < _particles.Length; i++)
        {
            _groupSystems[i] = _particles[i]?.GetComponentsInChildren<ParticleSystem>(true) ?? Array.Empty<ParticleSystem>();
            _allParticleSystems.AddRange(_groupSystems[i]);
        }
        _rotations = new MinMaxCurve[_allParticleSystems.Count];
        for (int i = 0; i < _rotations.Length; i++) _rotations[i] = new MinMaxCurve();
        return _allParticleSystems;
    }
}
