/*
 * Waits for touches once a level has been running for a second and bounces the targets together
 * when a touch lands far enough from them. Awake hooks into the minigame controller's start and
 * end events; the start event runs a coroutine that creates the UserInput, whose touch-down calls
 * end in TryBounce. OnDestroy lets go of the controller, the input and a bounce still playing.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Playables;

/// <summary>A silent hint: a touch far from every target bounces the targets once, showing where to tap.</summary>
public class BcHintBounce : Behaviour, IUserInputListener
{
    public const float InputStartDelay = 1.0f;
    public const float DistanceFromCamera = 5.0f;

    [SerializeField] private float _minimumDistanceAway = 3f;
    [SerializeField] private Transform?[] _items = Array.Empty<Transform?>();
    private Transform[]? _activeObjects;
    private UserInput? _input;
    private Sequence? _sequence;
    private MinigameController? _controller;

    protected override void Awake()
    {
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        _controller.OnStartLevelAction += HandleStartLevel;
        _controller.OnEndLevelAction += HandleEndLevel;
    }

    private void HandleStartLevel() => StartCoroutine(ListenAfterDelay());

    private IEnumerator ListenAfterDelay()
    {
        yield return new WaitForSeconds(InputStartDelay);
        // A repeated level start finds the input already made and leaves it, so one touch is not
        // reported through two inputs.
        if (_input != null) yield break;
        _input = new UserInput(null, new StandartTouchValidator(0f)) { Listener = this };
    }

    private void HandleEndLevel() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_controller == null) return;
        _controller.OnStartLevelAction -= HandleStartLevel;
        _controller.OnEndLevelAction -= HandleEndLevel;
        // Null marks the handlers as removed, so the call from OnDestroy after a level end returns
        // early.
        _controller = null;
    }

    public void DoTouchDown(Vector2 position) => TryBounce(position);

    public void DoTouching(Vector2 delta)
    {
    }

    public void DoTouchUp()
    {
    }

    public void TryBounce(Vector2 screenPosition)
    {
        // Touches during a bounce are ignored, so bounces do not pile up on the same targets.
        if (IsSequencePlaying()) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPosition.X, screenPosition.Y, DistanceFromCamera));
        foreach (var target in GetActiveObjects())
        {
            float dx = target.Position.X - world.X, dy = target.Position.Y - world.Y;
            // One near target is enough to hold the hint back. With a minimum of 3, a touch 2
            // across and 2 up is about 2.83 away and returns; 3 across and 1 up is about 3.16, so
            // the next target is checked. Z plays no part.
            if (MathF.Sqrt(dx * dx + dy * dy) < _minimumDistanceAway) return;
        }
        PlayBounce();
    }

    public void PlayBounce() => _sequence = TweenerHelper.BounceItems(GetActiveObjects().ToList(), 1.1f, 1);

    public bool IsSequencePlaying() => _sequence != null && _sequence.IsActive && _sequence.IsPlaying;

    /// <summary>The targets switched on when first asked, kept for good.</summary>
    public Transform[] GetActiveObjects()
        => _activeObjects ??= _items.Where(static t => t != null && t.GameObject.ActiveSelf).Select(static t => t!).ToArray();

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (IsSequencePlaying()) _sequence!.Kill();
        if (_input != null)
        {
            _input.Deactivate();
            _input.Dispose();
            _input = null;
        }
        StopAllCoroutines();
    }
}
