/*
 * Moves balls from waiting containers onto the cone, one carried ball at a time. InitBalls fills
 * the containers; a touch passes through one of two handlers into StartDragBall, which records the
 * ball as carried, and the end of the drag or the ball's destruction clears that record and
 * refills the source. The cone reports its count back through events, which SetCone attaches and
 * UnlinkCone removes, and the view passes it on to the callbacks given to Initialize. When the
 * step wants to finish, RemoveLoseingBallFromCone uses the list of dressed balls to find those
 * that lost their hold.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The containers of the dress step: the made balls wait in them, one more holds a random ball; a touched ball is
/// copied (or the random ball itself taken) and dragged onto the cone, where it drops into the stack.
/// </summary>
public sealed class DressIceCreamView : Behaviour
{
    public const float DROP_BALLS_MIN_VELOCITY = -1.0f;
    private const float UpOnConeRayLength = 100f;

    public IceCreamBallContainer?[] _containers = Array.Empty<IceCreamBallContainer?>();
    public IceCreamBallContainer? _randomBallContainer;
    public KezPlane? _dragPlane;
    public Transform? _newBallNode;
    public Invokable?[] _onLoseBall = Array.Empty<Invokable?>();
    public Invokable?[] _onInitBall = Array.Empty<Invokable?>();
    public Invokable?[] _onDressBall = Array.Empty<Invokable?>();
    /// <summary>
    /// The limit is exclusive: with 3, growing to three balls plays _onAddFewBall and growing to
    /// four plays _onAddMuchBall.
    /// </summary>
    public int _minMuchBallCount = 3;
    public Invokable?[] _onAddFewBall = Array.Empty<Invokable?>();
    public Invokable?[] _onAddMuchBall = Array.Empty<Invokable?>();
    public Wexa2_BehindWatch? _behindWatch;

    /// <summary>
    /// Holds the carried ball and those already released. A ball destroyed after its release is not
    /// taken out by HandleOnDressingBallDestroy, so loops over this list check that the ball is
    /// alive.
    /// </summary>
    private readonly List<IceCreamBall> _allDressingBalls = new();
    private Action? _onFinishIceCream;
    private Action<int, int, bool>? _onDressedCountChanged;
    private IceCreamBallCone? _cone;
    private IceCreamRole? _customRole;
    private IceCreamBall? _dressingBall;
    /// <summary>
    /// The container ball that the carried copy was made from. It is null when the random ball
    /// itself is being carried, and RefillSource reads that as a request for a new random ball.
    /// </summary>
    private IceCreamBall? _dressingOriginBall;

    public IReadOnlyList<IceCreamBall> AllDressingBalls => _allDressingBalls;

    public IceCreamBall? DressingBall => EngineObject.IsAlive(_dressingBall) ? _dressingBall : null;

    public IceCreamBallCone? Cone => EngineObject.IsAlive(_cone) ? _cone : null;

    public void Initialize(Action? onFinishIceCream, Action<int, int, bool>? onDressedCountChanged)
    {
        _onFinishIceCream = onFinishIceCream;
        _onDressedCountChanged = onDressedCountChanged;
        _behindWatch?.SetCamera(Camera.Main);
    }

    public void Uninitialize()
    {
        DebugMessageTips.Instance.SetMessage("");
        _behindWatch?.Stop();
        UnlinkCone();
    }

    public void SetRole(IceCreamRole? role)
    {
        _customRole = role;
        if (role != null) _behindWatch?.SetAnimator(role._animator);
    }

    /// <summary>
    /// Attaches handlers without removing those on an earlier cone, so call UnlinkCone before
    /// passing a different one.
    /// </summary>
    public void SetCone(IceCreamBallCone? cone)
    {
        _cone = cone;
        if (cone == null) return;
        cone.StartImbalance();
        cone.OnBallCountChanged += HandleConeBallCountChanged;
        cone.OnDestroyBall += HandleOnConeBallDestroy;
    }

    /// <summary>
    /// Can be called repeatedly: after the first call _cone is null and the event part is skipped.
    /// HoldCone and Uninitialize both rely on this.
    /// </summary>
    public void UnlinkCone()
    {
        var cone = Cone;
        if (cone != null)
        {
            cone.EndImbalance();
            cone.OnBallCountChanged -= HandleConeBallCountChanged;
            cone.OnDestroyBall -= HandleOnConeBallDestroy;
        }
        _cone = null;
    }

    public void InitBalls()
    {
        // The container index selects the stored ball: container 0 takes the start id, container 2
        // the start id plus 2. Reordering the array therefore changes which ball waits where.
        for (int i = 0; i < _containers.Length; i++) GetBall(Wexa.ICECREAM_HOLD_BALL_ID_START + i, _containers[i]);
        CreateRandomBall(_randomBallContainer);
        _onInitBall.InvokeArray();
        _behindWatch?.Play();
    }

    private void GetBall(int id, IceCreamBallContainer? container)
    {
        // Checked before the dequeue, so a missing container leaves its ball in storage.
        if (container == null) return;
        var go = Jobs.ItemCollector.Instance.DequeueAndAttachTo(id, Transform, false);
        if (go == null) return;
        go.SetActive(true);
        var ball = go.GetComponent<IceCreamBall>();
        if (ball == null) return;
        container.AttachBall(ball);
        ball.OnTouch += HandleOnTouchBallToClone;
    }

    private void CreateRandomBall(IceCreamBallContainer? container)
    {
        var template = Wexa.Configuration?.BallConfig.BallTemplate;
        if (container == null || template == null) return;
        var ball = template.Instantiate(container.Transform, false).GetComponent<IceCreamBall>();
        if (ball == null) return;
        ball.ApplyBaseLayerConfig(Wexa2DataAdapter.GetRandomBaseLayerConfig());
        ball.ApplyPatternConfig(Wexa2DataAdapter.GetRandomPatternConfig());
        ball.ResetPatternRepeat();
        // The waiting ball cannot be dragged by itself; HandleOnTouchRandomBall turns dragging on
        // once the touch has been accepted.
        ball.EnableDraggable(false);
        ball.SetDragPlane(_dragPlane);
        container.AttachBall(ball);
        ball.OnTouch += HandleOnTouchRandomBall;
    }

    /// <summary>
    /// Blocks a second touch while a ball is carried, since _dressingBall and _dressingOriginBall
    /// have room for a single one.
    /// </summary>
    private bool CanTakeBall => DressingBall == null && Cone != null;

    private void HandleOnTouchRandomBall(IceCreamBall ball, KezRaycastHit hit)
    {
        if (!CanTakeBall) return;
        // This ball leaves its container for good, so a later touch on it must not start the
        // routine again.
        ball.OnTouch -= HandleOnTouchRandomBall;
        var parent = ball.Transform.Parent;
        if (parent != null)
        {
            // The parent's scale and rotation are reset first, because the reparenting below keeps
            // the world pose and would otherwise carry any distortion of the container over to the
            // ball.
            parent.LocalScale = Vector3.One;
            parent.LocalRotation = Quaternion.Identity;
        }
        ball.Transform.SetParent(_newBallNode, true);
        ball.EnableDraggable(true);
        StartDragBall(ball, hit, false);
        _dressingOriginBall = null;
    }

    private void HandleOnTouchBallToClone(IceCreamBall ball, KezRaycastHit hit)
    {
        if (!CanTakeBall) return;
        var template = Wexa.Configuration?.BallConfig.BallTemplate;
        if (template == null) return;
        var copy = template.Instantiate(_newBallNode, false).GetComponent<IceCreamBall>();
        if (copy == null) return;
        // The copy starts exactly over the touched ball, so it seems to be the same ball being
        // lifted.
        copy.Transform.Position = ball.Transform.Position;
        copy.CloneFromBall(ball);
        StartDragBall(copy, hit, true);
        ball.ScrollByOffset(new Vector3(Random.Range(-1, 1), Random.Range(-1, 1), 0f));
        _dressingOriginBall = ball;
        // The source is hidden and not destroyed: it stays in its container and RefillSource shows
        // it again when the copy is dropped or lost.
        ball.Hide();
    }

    /// <summary>
    /// Shared start for both kinds of ball. The flag force is set for a copy, because the touch
    /// landed on the source ball and the drag has to be moved to the new object by hand.
    /// </summary>
    private void StartDragBall(IceCreamBall ball, KezRaycastHit hit, bool force)
    {
        ball.OnItemDragEnd += HandleOnDressingBallDragEnd;
        // Thrown away while carried (the recycle bin), the ball still tells the view.
        ball.OnDestroyAction += HandleOnDressingBallDestroy;
        ball.SetDragPlane(_dragPlane);
        ball.SetInDressing(true);
        ball.SetAsNewBallToAttach();
        ball.SetNeedPlayDraggingAnimator(false);
        var config = Wexa.Configuration?.BallConfig;
        // The target is relative to the current scale: a ball at scale 1 with a factor of 0.8
        // would shrink to 0.8. The tween may still be running at release, which is why the drag
        // end stops it.
        if (config != null) ball.DoScale(ball.Transform.LocalScale * config.DressBallSizeFactor, config.DressBallSizeDuration);
        _dressingBall = ball;
        _allDressingBalls.Add(ball);
        if (force && ball.Drag != null)
        {
            ball.Drag.Enabled = true;
            ball.Drag.dragAreaController.fallbackPlane = _dragPlane;
            // Any drag in progress is ended first, so the new one starts from this touch's hit.
            ball.Drag.ForceStopDragging();
            ball.Drag.ForceStartDragging(hit);
        }
        ShowTastes(ball);
    }

    private static void ShowTastes(IceCreamBall ball)
    {
        var tastes = new List<IceCreamTasteType>();
        ball.GetTasteTypes(tastes);
        DebugMessageTips.Instance.SetMessage(string.Join(", ", tastes));
    }

    /// <summary>
    /// Turns the carried ball into part of the stack. No position is checked here; a ball let go
    /// beside the cone is sorted out by RemoveLoseingBallFromCone when the step wants to finish.
    /// </summary>
    private void HandleOnDressingBallDragEnd(House.DraggableBase item)
    {
        DebugMessageTips.Instance.SetMessage("");
        // Must run before _dressingOriginBall is cleared below, because that field decides which
        // source is refilled.
        RefillSource();
        if (item is IceCreamBall ball)
        {
            ball.OnItemDragEnd -= HandleOnDressingBallDragEnd;
            ball.OnDestroyAction -= HandleOnDressingBallDestroy;
            // Removing and then adding the handler leaves exactly one subscription, so the ball's
            // destruction is still reported after the drag.
            ball.OnDestroyAction += HandleOnDressingBallDestroy;
            ball.StopScaleTweener();
            ball.SetInDressing(false);
            Cone?.AddBallToCone(ball);
            ball.SetIsDynamic(true);
            ball.SetTouchable(false);
            _onDressBall.InvokeArray();
        }
        _dressingOriginBall = null;
        _dressingBall = null;
    }

    /// <summary>The ball the carried one was taken from shows again; the random container gets a new ball.</summary>
    private void RefillSource()
    {
        var origin = EngineObject.IsAlive(_dressingOriginBall) ? _dressingOriginBall : null;
        if (origin != null)
        {
            origin.Appear();
            foreach (var container in _containers)
                if (container != null && container.GetBall() == origin) container.OnAppearBall();
        }
        else
        {
            CreateRandomBall(_randomBallContainer);
            _randomBallContainer?.OnAppearBall();
        }
    }

    private void HandleOnDressingBallDestroy(IceCreamBall ball)
    {
        // Balls that are not being dressed are left to HandleOnConeBallDestroy, which the cone
        // calls, so the customer does not react twice through this path.
        if (!ball.IsDressing) return;
        // Thrown away while carried: its drag never ends, so its source comes back here.
        if (ball == _dressingBall)
        {
            // Detached first, so that a late drag end cannot refill the source again or add the
            // dying ball to the cone.
            ball.OnItemDragEnd -= HandleOnDressingBallDragEnd;
            DebugMessageTips.Instance.SetMessage("");
            RefillSource();
            _dressingOriginBall = null;
            _dressingBall = null;
        }
        _allDressingBalls.Remove(ball);
        _onLoseBall.InvokeArray();
        _customRole?.OnLoseBall();
    }

    private void HandleOnConeBallDestroy(IceCreamBall ball) => _customRole?.OnLoseBall();

    /// <summary>
    /// Reactions to added balls need growth and a customer, but the minimum is checked on every
    /// change. With a minimum of 3, going from 3 to 2 skips _onFinishIceCream and reports enough as
    /// false, which takes the finish button away.
    /// </summary>
    private void HandleConeBallCountChanged(int before, int after)
    {
        if (after > before && _customRole != null)
        {
            if (after > _minMuchBallCount) _onAddMuchBall.InvokeArray();
            else _onAddFewBall.InvokeArray();
        }
        int minimum = Wexa.Configuration?.BallConfig.IceCreamMinBallCount ?? 3;
        bool enough = after >= minimum;
        if (enough) _onFinishIceCream?.Invoke();
        _onDressedCountChanged?.Invoke(before, after, enough);
    }

    /// <summary>Takes off the cone every ball that is neither above it nor resting on a chain of balls that touches it.</summary>
    public int RemoveLoseingBallFromCone()
    {
        var cone = Cone;
        // With no cone the result is 0, which falls short of the fallback minimum and keeps the
        // step open.
        if (cone == null) return 0;
        // Loops over a copy, because dropping a ball can lead to its destruction, whose handler
        // removes entries from the list.
        foreach (var ball in _allDressingBalls.ToArray())
        {
            if (!EngineObject.IsAlive(ball) || IsBallUpOnCone(ball) || ball.CheckLinkToCone()) continue;
            if (!ball.IsInDestroy && !ball.IsDressing)
            {
                // A ball that comes off leaves the cone's hierarchy at its current place and loses
                // its colliders and dragging, so it can fall without pushing the stack or being
                // picked up.
                ball.Transform.SetParent(_newBallNode, true);
                ball.EnableCollider(false);
                ball.EnableDraggable(false);
                ball.EnablePhysicCollider(false);
            }
            cone.RemoveBallByDrop(ball);
        }
        return cone.GetBallCount();
    }

    /// <summary>
    /// Detaches this view's handlers from the surviving balls; the list keeps its entries and the
    /// balls themselves are untouched.
    /// </summary>
    public void ReleaseAllDressingBallData()
    {
        foreach (var ball in _allDressingBalls)
        {
            if (!EngineObject.IsAlive(ball)) continue;
            ball.OnItemDragEnd -= HandleOnDressingBallDragEnd;
            ball.OnDestroyAction -= HandleOnDressingBallDestroy;
        }
    }

    /// <summary>
    /// Casts straight down from the ball's centre, so height matters little: a ball at (2, 5) looks
    /// along x = 2 down to y = -95. All hits are examined because the ball itself or others beneath
    /// it may lie in front of the cone, and the cone component must sit on the collider's own
    /// object.
    /// </summary>
    public static bool IsBallUpOnCone(IceCreamBall ball)
    {
        var p = ball.Transform.Position;
        foreach (var hit in Physics2D.RaycastAll(new Vector2(p.X, p.Y), new Vector2(0f, -1f), UpOnConeRayLength))
            if (hit.Collider != null && hit.Collider.GetComponent<IceCreamBallCone>() != null) return true;
        return false;
    }

    /// <summary>
    /// Destroys the balls still waiting in containers; those on the cone are not touched.
    /// </summary>
    public void ReleaseAllBall()
    {
        foreach (var container in _containers) CleanIceCreamBallContainer(container);
        CleanIceCreamBallContainer(_randomBallContainer);
    }

    private static void CleanIceCreamBallContainer(IceCreamBallContainer? container)
    {
        var ball = container?.GetBall();
        if (ball != null) Destroy(ball.GameObject);
    }

    public void DestroyBall(IceCreamBall ball, bool removeFromContainer)
    {
        // The slot is emptied before the ball is destroyed, so no container goes on pointing at a
        // dead ball.
        if (removeFromContainer) RemoveBallFromSlot(ball);
        Destroy(ball.GameObject);
    }

    public void RemoveBallFromSlot(IceCreamBall ball)
    {
        foreach (var container in _containers)
            if (container != null && container.GetBall() == ball) container.PopBall();
        if (_randomBallContainer != null && _randomBallContainer.GetBall() == ball) _randomBallContainer.PopBall();
    }
}
