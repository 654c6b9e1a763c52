/*
 * Turns touches into a goal position that MoveUpdate glides towards. A touch on the look's
 * receiver picks the finger, HandleTouching moves the goal with that finger, and HandleTouchUp
 * lets go while leaving the goal where it was. Gliding needs both StartGame and the base class's
 * permission to move. After eating or a bump, the look is brought up to date following a short
 * delay.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Core;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The finger item: the child grabs it and drags it anywhere; it glides after the finger at its speed.</summary>
public sealed class ControllerItemByInput : ControllerItemBase
{
    public const string LOG_TAG = "Zun mingame";
    /// <summary>
    /// After release the item glides on until it is this close to the goal.
    /// </summary>
    private const float StayDistance = 1f;

    private KezRaycastReceiver? _receiver;
    private Tween? _delayRunTween;
    private bool _isTouched;
    /// <summary>
    /// The finger that holds the item; touches by other fingers do not move the goal.
    /// </summary>
    private int _fingerId = KezTouch.FreeFingerId;
    private Vector3 _touchPosition;
    private Camera? _worldCamera;
    private bool _gameStart;
    private Collider2D? _collider2D;
    private KezInput? _input;

    public bool IsTouched => _isTouched;

    public Vector3 TargetPosition => _touchPosition;

    public override void Initialize(ControllerItemLibrary library)
    {
        base.Initialize(library);
        _input = KezInput.Instance;
        // Removed before being added, so a repeated Initialize leaves one handler each.
        _input.OnTouching -= HandleTouching;
        _input.OnTouchUp -= HandleTouchUp;
        _input.OnTouching += HandleTouching;
        _input.OnTouchUp += HandleTouchUp;
        _gameStart = false;
    }

    public void StartGame()
    {
        _gameStart = true;
        // Makes the item's own place the goal, so it does not set off towards an old one.
        _touchPosition = Transform.Position;
    }

    public override bool CreateItem()
    {
        bool made = base.CreateItem();
        // A kept look still has its receiver and handler, so only a new one is wired up.
        if (!made || Item == null) return made;
        if (_receiver != null) _receiver.OnTouch -= HandleTouchDown;
        _receiver = Item.GetComponent<KezRaycastReceiver>() ?? Item.AddComponent<KezRaycastReceiver>();
        _receiver.OnTouch += HandleTouchDown;
        _collider2D = Item.GetComponent<Collider2D>();
        var hints = HintSystem.Instance;
        if (hints != null)
        {
            hints.ClearHints();
            hints.AddHintTap(_collider2D);
        }
        return made;
    }

    private void HandleTouchDown(KezRaycastHit hit)
    {
        if (!_canMove) return;
        _worldCamera = Camera.Main;
        _fingerId = hit.touch.fingerId;
        _isTouched = true;
        // The goal stays at the item until the finger's next touching event, so the grab itself
        // moves nothing.
        _touchPosition = Transform.Position;
        HintSystem.Instance?.ClearHints();
    }

    private void HandleTouching(KezTouch touch)
    {
        if (!_canMove || touch.fingerId != _fingerId || _worldCamera == null) return;
        var world = _worldCamera.ScreenToWorldPoint(new Vector3(touch.touchPosition.X, touch.touchPosition.Y, 0f));
        // Keeps the item's own depth, since the screen point carries none.
        _touchPosition = new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    private void HandleTouchUp(KezTouch touch)
    {
        if (!_canMove) return;
        if (touch.fingerId != _fingerId)
        {
            KezLogger.LogError(LOG_TAG, "OnTouchUp wrong touchid = " + touch.fingerId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        _isTouched = false;
        _fingerId = KezTouch.FreeFingerId;
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        hints.AddHintTap(_collider);
    }

    public override void MoveUpdate()
    {
        base.MoveUpdate();
        if (!_gameStart || !_canMove) return;
        var position = Transform.Position;
        if (!_isTouched && Vector3.Distance(position, _touchPosition) <= StayDistance) return;
        // Covers a share of the remaining gap: at speed 5 over 0.02 seconds that is a tenth, so
        // 0.4 of a gap of 4. The clamp stops a long frame from overshooting the goal.
        Transform.Position = position + (_touchPosition - position) * Math.Clamp(Time.DeltaTime * Speed, 0f, 1f);
    }

    public override void TriggerEatObstacle(AvoidObstacleItem item)
    {
        base.TriggerEatObstacle(item);
        RecreateLater();
    }

    public override void TriggerAvoidObstacle()
    {
        base.TriggerAvoidObstacle();
        RecreateLater();
    }

    private void RecreateLater()
    {
        // A further contact restarts the delay, so several close together lead to one CreateItem
        // call.
        _delayRunTween?.Kill();
        _delayRunTween = Tween.DelayedCall(RecreateDelay, () =>
        {
            // The item may be destroyed while the delay runs.
            if (IsAlive(this)) CreateItem();
        }, ignoreTimeScale: true);
    }

    public override void Dispose()
    {
        base.Dispose();
        _delayRunTween?.Kill();
        if (_receiver != null) _receiver.OnTouch -= HandleTouchDown;
        if (_input != null)
        {
            _input.OnTouching -= HandleTouching;
            _input.OnTouchUp -= HandleTouchUp;
        }
    }
}
