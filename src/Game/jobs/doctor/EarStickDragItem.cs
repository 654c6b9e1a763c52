using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>The cotton swab: it slides in, can be dragged once it has arrived, and flies back home after every drag.</summary>
public class EarStickDragItem : DraggableItem
{
    public float APPEAR_TIME = 0.5f;

    private Vector3 _originalPosition;
    private Tween? _moveTweenwer;

    public Vector3 OriginalPosition => _originalPosition;

    protected override void Awake()
    {
        base.Awake();
        _moveTweenwer = Transform.TweenLocalMove(Vector3.Zero, APPEAR_TIME).OnComplete(() => SetOriginalPosition(Transform.Position));
    }

    protected override void Start()
    {
        base.Start();
        if (_moveTweenwer != null && _moveTweenwer.IsActive) EnableDraggable(false);
    }

    /// <summary>Makes the swab draggable with <paramref name="position"/> as its home.</summary>
    public void SetOriginalPosition(Vector3 position)
    {
        EnableDraggable(true);
        _originalPosition = position;
    }

    /// <summary>Sends the swab to <paramref name="position"/> from now on, without making it draggable.</summary>
    public void MoveHomeTo(Vector3 position) => _originalPosition = position;

    public override void OnDragEnd(KezDrag? drag)
    {
        base.OnDragEnd(drag);
        _moveTweenwer?.Kill();
        var from = Transform.Position;
        _moveTweenwer = Transform.TweenMove(_originalPosition, ItemTweens.GetMoveTime(new Vector2(from.X, from.Y), new Vector2(_originalPosition.X, _originalPosition.Y)));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _moveTweenwer?.Kill();
    }
}
