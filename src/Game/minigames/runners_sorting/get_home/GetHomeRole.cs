/*
 * Decides each frame whether the mascot may walk and reports it through a callback to the game
 * controller, which scrolls the road only while it walks. Walking needs the permission flag and an
 * empty list of named locks. Update removes the weather lock inside the shelter and adds it
 * outside; a toy adds its own lock on contact and lifts it when finished. A removal that leaves
 * the list empty tries to start the walk, so permission given after the intro takes effect on a
 * later sheltered frame.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>
/// The mascot walking home: it walks while it is allowed to, holds no walk lock and stands inside its shelter.
/// A toy on the road and standing outside the shelter each put a named lock on it.
/// </summary>
public sealed class GetHomeRole : Behaviour
{
    public const string WALK_ANIMATOR_PARAM_NAME = "Walk";
    /// <summary>
    /// Serves both as the animator parameter and as the name of the toy's walk lock.
    /// </summary>
    public const string TOY_ANIMATOR_PARAM_NAME = "Toy";
    public const string WEATHER_ANIMATOR_PARAM_NAME = "Weather";
    public const string WALK_PAUSE_BY_WEATHER_NAME = "LockByWeather";
    public const string WEATHER_RAIN_COLLISION_TAG = "Ball";
    public const string WEATHER_SNOW_COLLISION_TAG = "Fill";

    [SerializeField] private Animator? _animator;
    [SerializeField] private float _pauseWalkTime = 1f;
    [SerializeField] private Invokable?[] _onStartWalk = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onEndWalk = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onHideIn = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onComeOut = Array.Empty<Invokable?>();
    [SerializeField] private BoxCollider2D? _shadowCollider;
    private Action<bool>? _onWalkStateChange;
    private Coroutine? _keepWalkTiming;
    private bool _allowWalking;
    private bool _roleWalking;
    private readonly List<string> _walkLocks = new();

    public float PauseWalkTime => _pauseWalkTime;

    public bool AllowWalking => _allowWalking;

    public bool RoleWalking => _roleWalking;

    public IReadOnlyList<string> WalkLocks => _walkLocks;

    public BoxCollider2D? ShadowCollider { get => _shadowCollider; set => _shadowCollider = value; }

    public void Initialize(Action<bool>? onWalkStateChange) => _onWalkStateChange = onWalkStateChange;

    public void WantStartWalk() => _allowWalking = true;

    /// <summary>
    /// Taking permission away does not stop a walk by itself. On arrival the controller calls this
    /// first and StopWalk after it, so later sheltered frames cannot start the walk again.
    /// </summary>
    public void SetAllowWalk(bool allow) => _allowWalking = allow;

    public void StartWalk()
    {
        if (!_allowWalking) return;
        _animator?.SetBool(WALK_ANIMATOR_PARAM_NAME, true);
        _roleWalking = true;
        _onComeOut.InvokeArray();
        _onStartWalk.InvokeArray();
        _onWalkStateChange?.Invoke(true);
    }

    public void StopWalk()
    {
        _animator?.SetBool(WALK_ANIMATOR_PARAM_NAME, false);
        CancelKeepWalk();
        _roleWalking = false;
        _onEndWalk.InvokeArray();
        _onHideIn.InvokeArray();
        _onWalkStateChange?.Invoke(false);
    }

    /// <summary>
    /// A name is held at most once, so repeating a lock changes nothing and a single removal lifts
    /// it.
    /// </summary>
    public void AddWalkLock(string name)
    {
        if (_walkLocks.Contains(name)) return;
        _walkLocks.Add(name);
        StopWalk();
    }

    public void RemoveWalkLock(string name)
    {
        _walkLocks.Remove(name);
        // With the toy and weather locks both held, removing the toy's leaves 1, and the mascot
        // stands until it is sheltered again.
        if (_walkLocks.Count == 0) StartWalk();
    }

    public void PauseByToy()
    {
        _animator?.SetBool(TOY_ANIMATOR_PARAM_NAME, true);
        AddWalkLock(TOY_ANIMATOR_PARAM_NAME);
    }

    public void ResumeByToy()
    {
        RemoveWalkLock(TOY_ANIMATOR_PARAM_NAME);
        _animator?.SetBool(TOY_ANIMATOR_PARAM_NAME, false);
    }

    public void PauseByWeather()
    {
        if (!_walkLocks.Contains(WALK_PAUSE_BY_WEATHER_NAME)) AddWalkLock(WALK_PAUSE_BY_WEATHER_NAME);
        _animator?.SetBool(WEATHER_ANIMATOR_PARAM_NAME, true);
    }

    public void ResumeByWeather()
    {
        RemoveWalkLock(WALK_PAUSE_BY_WEATHER_NAME);
        _animator?.SetBool(WEATHER_ANIMATOR_PARAM_NAME, false);
    }

    /// <summary>Whether the role's position lies inside its shelter; a hidden or switched-off shelter shelters nothing.</summary>
    public bool InShelter()
    {
        var shelter = _shadowCollider;
        if (shelter == null || !IsAlive(shelter) || !shelter.Enabled || !shelter.GameObject.ActiveInHierarchy) return false;
        var p = Transform.Position;
        // Only X and Y of the role's own position are tested, so covering another part of its body
        // is not enough.
        return shelter.OverlapPoint(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Without a usable shelter the weather lock stays on and the mascot does not walk.
    /// </summary>
    protected override void Update()
    {
        if (InShelter()) ResumeByWeather();
        else PauseByWeather();
    }

    public void Uninitialize() => CancelKeepWalk();

    protected override void OnDestroy() => Uninitialize();

    private void CancelKeepWalk()
    {
        if (_keepWalkTiming != null) StopCoroutine(_keepWalkTiming);
        _keepWalkTiming = null;
    }
}
