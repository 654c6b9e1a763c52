/*
 * Awake subscribes to the minigame's level-start action, the handler unsubscribes itself and
 * schedules one delayed call, and that call sets the item moving; OnDestroy cancels whatever is
 * still pending.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The level's start timeline: a moment after the level starts, the item starts running.</summary>
public sealed class ControllerItemStartTimeline : Behaviour
{
    [SerializeField] private ControllerItemBase? _item;
    [SerializeField] private float _startDelay = 0.5f;
    private MinigameController? _minigame;
    private Tween? _startCall;

    protected override void Awake()
    {
        _minigame = MinigameController.Instance;
        if (_minigame == null) return;
        _minigame.OnStartLevelAction -= HandleStartLevel;
        _minigame.OnStartLevelAction += HandleStartLevel;
    }

    private void HandleStartLevel()
    {
        // Unsubscribing first means a later level start does not schedule a second call.
        if (_minigame != null) _minigame.OnStartLevelAction -= HandleStartLevel;
        _startCall = Tween.DelayedCall(_startDelay, () =>
        {
            if (_item != null && IsAlive(_item)) _item.SetMoveStateByTimeline(true);
        });
    }

    protected override void OnDestroy()
    {
        // A start still waiting out its delay must not run once this object is gone.
        _startCall?.Kill();
        if (_minigame != null) _minigame.OnStartLevelAction -= HandleStartLevel;
    }
}
