/*
 * Holds at most one ball reference and brings the ball into place in one of two ways. PutBall
 * sends it gliding to the slot's centre, while AttachBall sets it there at once; both end in
 * ReceiveBall, which informs the stored callback and then the receive effects. PopBall gives the
 * ball up again. The remaining methods show or hide the slot and fire the effects for its moves
 * between table and scene.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>A slot that holds one ball: the spoon of the work table and the ball slots of the steps.</summary>
public sealed class IceCreamBallContainer : Behaviour
{
    /// <summary>
    /// A squared distance, so the slot reaches 2 units from its centre.
    /// </summary>
    private const float SlotAreaSqrRadius = 4f;

    public Transform? _ballParent;
    public Invokable?[] _onAppear = Array.Empty<Invokable?>();
    public Invokable?[] _onAttachBall = Array.Empty<Invokable?>();
    public Invokable?[] _onReceiveBall = Array.Empty<Invokable?>();
    public Invokable?[] _onAppearBall = Array.Empty<Invokable?>();
    public Invokable?[] _onSwitchToTable = Array.Empty<Invokable?>();
    public Invokable?[] _onArriveTable = Array.Empty<Invokable?>();
    public Invokable?[] _onSwitchToScene = Array.Empty<Invokable?>();
    public Invokable?[] _onArriveScene = Array.Empty<Invokable?>();

    private IceCreamBall? _ball;
    private Action<IceCreamBallContainer, IceCreamBall>? _putBallCallback;

    private Transform BallParent => _ballParent ?? Transform;

    /// <summary>
    /// A ball destroyed elsewhere reads as null, so an emptied slot and a dead ball look the same
    /// to callers.
    /// </summary>
    public IceCreamBall? GetBall() => EngineObject.IsAlive(_ball) ? _ball : null;

    /// <summary>
    /// Only forgets the ball; it stays a child of the slot until the taker gives it another parent.
    /// </summary>
    public IceCreamBall? PopBall()
    {
        var ball = GetBall();
        _ball = null;
        return ball;
    }

    /// <summary>Takes the ball and moves it into the slot; the callback hears of its arrival.</summary>
    public void PutBall(IceCreamBall ball, Action<IceCreamBallContainer, IceCreamBall>? callback)
    {
        // Callback and ball are stored before the move starts, so ReceiveBall finds them however
        // soon the move ends, and GetBall already returns a ball that is still on its way.
        _putBallCallback = callback;
        _ball = ball;
        ball.Transform.SetParent(BallParent, true);
        _onAttachBall.InvokeArray();
        // A speed of 30 is used when no configuration is loaded.
        float speed = Wexa.Configuration?.BallConfig.BallMoveSpeed ?? 30f;
        ball.MoveToLocalPosition(Vector3.Zero, speed, ReceiveBall);
    }

    /// <summary>Takes the ball into the slot at once.</summary>
    public void AttachBall(IceCreamBall ball)
    {
        _ball = ball;
        ball.Transform.SetParent(BallParent, true);
        _onAttachBall.InvokeArray();
        // Local values count from the parent, so they are set only after the ball has been moved
        // under the slot.
        ball.Transform.LocalPosition = Vector3.Zero;
        ball.Transform.LocalRotation = Quaternion.Identity;
        ball.Transform.LocalScale = Vector3.One;
        ReceiveBall(ball);
    }

    public void ReceiveBall(IceCreamBall ball)
    {
        _putBallCallback?.Invoke(this, ball);
        _onReceiveBall.InvokeArray();
    }

    public bool IsInSlotArea(Vector3 position)
    {
        var p = Transform.Position;
        float dx = position.X - p.X, dy = position.Y - p.Y;
        // Compares squares to save a root, and leaves Z out. An offset of 1 and 1 gives 2 and is
        // inside; 1.5 and 1.5 gives 4.5 and is outside.
        return dx * dx + dy * dy < SlotAreaSqrRadius;
    }

    /// <summary>
    /// Shrinks the slot to nothing instead of deactivating it, so it stays active and Appear only
    /// has to restore the scale.
    /// </summary>
    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void Appear()
    {
        Transform.LocalScale = Vector3.One;
        _onAppear.InvokeArray();
    }

    public void OnAppearBall() => _onAppearBall.InvokeArray();

    public void OnSwitchToTable() => _onSwitchToTable.InvokeArray();

    public void OnArriveTable() => _onArriveTable.InvokeArray();

    public void OnSwitchToScene() => _onSwitchToScene.InvokeArray();

    public void OnArriveScene() => _onArriveScene.InvokeArray();
}
