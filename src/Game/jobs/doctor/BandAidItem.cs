/*
 * Takes the item through appearing, dragging and dropping. Appear keeps dragging off until its
 * sequence finishes, then records the resting world position. A missed drop moves the item back
 * there, while an accepted one stops the drag and leaves dragging disabled.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Jobs;

/// <summary>A band-aid that rises from below, pops to full size and can then be dragged onto the wound.</summary>
public class BandAidItem : DraggableItem
{
    public const float RISE_TIME = 1f;
    public const float POP_TIME = 0.5f;

    public SvgRenderer? _picture;

    private Sequence? _appearSequence;
    private Tween? _moveBackTween;
    private Vector3 _originalPosition;

    public bool HasAppeared { get; private set; }

    public void Appear(float delayTime, SvgPicture? bandAidAsset)
    {
        EnableDraggable(false);
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        if (_picture != null && bandAidAsset != null) _picture.Picture = bandAidAsset;
        _appearSequence?.Kill();
        // The scale is zero during the rise, so the item shows only with the pop. The delay is set
        // on both steps: a delay of 0.5 gives 0.5 + 1 + 0.5 + 0.5 = 2.5 seconds in all.
        _appearSequence = Tween.Sequence()
            .Append(Transform.TweenLocalMove(Vector3.Zero, RISE_TIME).SetDelay(delayTime))
            .Append(Transform.TweenScale(1f, POP_TIME).SetDelay(delayTime))
            .OnComplete(() =>
            {
                _originalPosition = Transform.Position;
                EnableDraggable(true);
                HasAppeared = true;
            });
    }

    public override void OnTriggerAreaFailed()
    {
        base.OnTriggerAreaFailed();
        // A return still under way is dropped so that two moves do not compete for the position.
        _moveBackTween?.Kill();
        var from = Transform.Position;
        _moveBackTween = Transform.TweenMove(_originalPosition, ItemTweens.GetMoveTime(new Vector2(from.X, from.Y), new Vector2(_originalPosition.X, _originalPosition.Y)));
    }

    public override void OnTriggerAreaSuccessful(ActionArea area)
    {
        ForceStopDragging();
        base.OnTriggerAreaSuccessful(area);
        EnableDraggable(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _appearSequence?.Kill();
        _moveBackTween?.Kill();
    }
}
