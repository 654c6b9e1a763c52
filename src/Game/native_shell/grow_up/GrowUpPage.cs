using System.Collections;
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>
/// The level page: the child's level tube fills with coloured liquid as experience comes in, stars fly into it, and a
/// full tube turns into the next level's tube. The game stands still while the page shows. Everything here runs on
/// unscaled time for that reason.
/// </summary>
public sealed class GrowUpPage : Behaviour
{
    public const string TemplatePath = "GrowUpPage";
    public const float LIQUID_MAX_HEIGHT = 70f;
    public const float LIQUID_MIN_HEIGHT = 7f;
    public const float FILL_RATE = 0.5f;
    public const float FILL_MIN_SPEED = 2f;
    public const float LEVEL_UP_WAIT = 0.5f;
    public const float STAR_FLY_TIME = 1.5f;
    public const float STAR_MAX_DELAY = 0.5f;
    public static readonly Vector3 HiddenPosition = new(0f, 1000f, 0f);

    [SerializeField] private RectTransform? _panel;
    [SerializeField] private GameObject? _cover;
    [SerializeField] private SvgImage? _tube;
    [SerializeField] private RectTransform? _liquid;
    [SerializeField] private Image? _liquidImage;
    [SerializeField] private Image? _wave;
    [SerializeField] private UiText? _levelText;
    [SerializeField] private RectTransform? _starStart;
    [SerializeField] private RectTransform? _starParent;
    [SerializeField] private RectTransform? _particleParent;
    // Liquid heights are in tube units, 70 for a full tube; this many pixels make one unit.
    [SerializeField] private float _pixelsPerUnit = 6f;

    private readonly List<GameObject> _stars = new();
    private GrowUpTubeLibrary? _tubeEntry;
    private GameObject? _particle;
    private Coroutine? _levelUpRoutine;
    private float _liquidHeight = LIQUID_MIN_HEIGHT;
    private float _targetHeight = LIQUID_MIN_HEIGHT;
    private int _level = 1;

    public bool IsShowing { get; private set; }

    public bool IsLevelingUp => _levelUpRoutine != null;

    public int Level => _level;

    /// <summary>The liquid's height now, in tube units.</summary>
    public float LiquidHeight => _liquidHeight;

    public float TargetHeight => _targetHeight;

    public GrowUpTubeLibrary? Tube => _tubeEntry;

    public IReadOnlyList<GameObject> Stars => _stars;

    /// <summary>The liquid height of a tube filled to <paramref name="progress"/> (0 to 1): never empty, never over full.</summary>
    public static float LiquidHeightOf(float progress) => Math.Clamp(progress * LIQUID_MAX_HEIGHT, LIQUID_MIN_HEIGHT, LIQUID_MAX_HEIGHT);

    /// <summary>One step of the liquid toward its target: fast while far, never slower than the minimum speed.</summary>
    public static float FillStep(float current, float target, float deltaTime)
    {
        if (current >= target) return target;
        float speed = MathF.Max((target - current) * FILL_RATE, FILL_MIN_SPEED);
        return MathF.Min(current + speed * deltaTime, target);
    }

    protected override void Awake()
    {
        Require(_panel, nameof(_panel)).LocalPosition = HiddenPosition;
        Require(_liquid, nameof(_liquid));
        ApplyLiquid();
        // The game stands still while the page shows: a tap on the dimmed game around it puts it away.
        if (_cover != null) (_cover.GetComponent<Button>() ?? _cover.AddComponent<Button>()).OnClick.AddListener(Hide);
    }

    protected override void OnDestroy()
    {
        // A page destroyed while it shows must not leave the game frozen.
        if (IsShowing) Time.TimeScale = 1f;
        ClearStars();
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        _liquidHeight = FillStep(_liquidHeight, _targetHeight, Time.UnscaledDeltaTime);
        ApplyLiquid();
    }

    /// <summary>Shows the page over the game at <paramref name="level"/> with its tube filled to <paramref name="progress"/>.</summary>
    public void Show(int level, float progress, GrowUpTubeLibrary? tube)
    {
        IsShowing = true;
        Time.TimeScale = 0f;
        _cover?.SetActive(true);
        _panel!.LocalPosition = Vector3.Zero;
        SetLevel(level, tube);
        _liquidHeight = _targetHeight = LiquidHeightOf(progress);
        ApplyLiquid();
    }

    /// <summary>Experience came in: stars fly into the tube and the liquid rises to <paramref name="progress"/>.</summary>
    public void AddExperience(float progress, int stars)
    {
        if (!IsShowing) return;
        for (int i = 0; i < stars; i++) FlyStar();
        if (!IsLevelingUp) _targetHeight = LiquidHeightOf(progress);
    }

    /// <summary>The tube fills up, then turns into the tube of <paramref name="level"/>, which fills to <paramref name="progress"/>.</summary>
    public void LevelUp(int level, float progress, GrowUpTubeLibrary? tube)
    {
        if (!IsShowing) return;
        if (_levelUpRoutine != null) StopCoroutine(_levelUpRoutine);
        _levelUpRoutine = StartCoroutine(PlayLevelUp(level, progress, tube));
    }

    /// <summary>Puts the page away and lets the game run again.</summary>
    public void Hide()
    {
        if (_levelUpRoutine != null) StopCoroutine(_levelUpRoutine);
        _levelUpRoutine = null;
        ClearStars();
        _panel!.LocalPosition = HiddenPosition;
        _cover?.SetActive(false);
        IsShowing = false;
        Time.TimeScale = 1f;
    }

    private IEnumerator PlayLevelUp(int level, float progress, GrowUpTubeLibrary? tube)
    {
        _targetHeight = LIQUID_MAX_HEIGHT;
        while (_liquidHeight < LIQUID_MAX_HEIGHT) yield return null;
        yield return new WaitForSecondsRealtime(LEVEL_UP_WAIT);
        SetLevel(level, tube);
        _liquidHeight = _targetHeight = LIQUID_MIN_HEIGHT;
        ApplyLiquid();
        yield return new WaitForSecondsRealtime(LEVEL_UP_WAIT);
        _targetHeight = LiquidHeightOf(progress);
        _levelUpRoutine = null;
    }

    private void SetLevel(int level, GrowUpTubeLibrary? tube)
    {
        _level = level;
        if (_levelText != null) _levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        _tubeEntry = tube;
        if (tube == null) return;
        if (_tube != null) _tube.Picture = tube.Asset;
        if (_liquidImage != null) _liquidImage.Color = tube.LiquidColor;
        if (_wave != null) _wave.Color = tube.LiquidWaveColor;
        if (EngineObject.IsAlive(_particle)) Destroy(_particle!);
        _particle = tube.Particle != null && _particleParent != null ? tube.Particle.Instantiate(_particleParent) : null;
    }

    private void FlyStar()
    {
        var template = _tubeEntry?.AddExpParticle;
        if (template == null || _starParent == null || _starStart == null) return;
        var star = template.Instantiate(_starParent);
        _stars.Add(star);
        var rect = (RectTransform)star.Transform;
        rect.Position = _starStart.Position;
        rect.LocalScale = Vector3.Zero;
        float delay = Engine.Random.Range(0f, STAR_MAX_DELAY);
        float flight = STAR_FLY_TIME * Engine.Random.Range(0.5f, 1f);
        rect.TweenScale(1f, flight * 0.3f).SetDelay(delay).SetUpdate(true).SetTarget(star);
        rect.TweenMove(_liquid!.Position + new Vector3(0f, _liquid.Rect.Height * _liquid.LossyScale.Y, 0f), flight)
            .SetDelay(delay).SetEase(Ease.InQuad).SetUpdate(true).SetTarget(star)
            .OnComplete(() => RemoveStar(star));
    }

    private void RemoveStar(GameObject star)
    {
        _stars.Remove(star);
        if (EngineObject.IsAlive(star)) Destroy(star);
    }

    private void ClearStars()
    {
        foreach (var star in _stars)
        {
            Tween.KillTarget(star);
            if (EngineObject.IsAlive(star)) Destroy(star);
        }
        _stars.Clear();
    }

    private void ApplyLiquid()
    {
        var size = _liquid!.SizeDelta;
        _liquid.SizeDelta = new Vector2(size.X, _liquidHeight * _pixelsPerUnit);
    }

    private T Require<T>(T? value, string field) where T : class
        => value ?? throw new InvalidOperationException(GameObject.Name + " has no " + field + " set.");
}
