using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindDifferences;

/// <summary>A touch on no tap area at all is a miss: a wrong sound, and until the goal is reached, a wrong action if asked.</summary>
public sealed class DetectTouchNothing : Behaviour, IUserInputListener
{
    public const float RaycastRange = 500f;

    [SerializeField] private SoundInfo? _wrongSound;
    [SerializeField] private bool _triggerWrongAction;
    private UserInput? _input;
    private MinigameController? _controller;

    public bool TriggerWrongAction { get => _triggerWrongAction; set => _triggerWrongAction = value; }

    /// <summary>Misses heard so far, for the template's look and for checks.</summary>
    public int Misses { get; private set; }

    protected override void Start()
    {
        _input = new UserInput(null, new StandartTouchValidator(0f)) { Listener = this };
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        _controller.OnEndLevelAction += StopListening;
        _controller.OnReachedGoalAction += OnGoalReached;
    }

    private void OnGoalReached() => _triggerWrongAction = false;

    private void StopListening()
    {
        _input?.Dispose();
        _input = null;
    }

    public void DoTouchDown(Vector2 position)
    {
        if (!TappableGlobalCoolDown.IsReady()) return;
        TryGetItem(position);
    }

    public void DoTouching(Vector2 delta)
    {
    }

    public void DoTouchUp()
    {
    }

    /// <summary>True when a 2D collider lies under the screen point; otherwise the miss is played.</summary>
    public bool TryGetItem(Vector2 screenPosition)
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(new Vector3(screenPosition.X, screenPosition.Y, 0f));
        var hit = Physics2D.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), RaycastRange);
        if (hit.Collider != null) return true;
        Misses++;
        if (_triggerWrongAction) PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        SoundManagerGame.PlaySfx(_wrongSound, Transform);
        return false;
    }

    protected override void OnDestroy()
    {
        StopListening();
        if (_controller == null || !EngineObject.IsAlive(_controller)) return;
        _controller.OnEndLevelAction -= StopListening;
        _controller.OnReachedGoalAction -= OnGoalReached;
    }
}
