/*
 * Adds the tangram's lift animation and messages to the base drag. Picking up straightens the
 * piece, starts the swell and announces the pick-up; letting go announces the put-down, ends the
 * swell and then tries to attach.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tangram;

/// <summary>A tangram piece's drag: it lifts with a short swell when picked up and tries the slot under it when let go.</summary>
public sealed class TangramDraggable : BcDraggable
{
    private Sequence? _liftSequence;

    public Sequence? LiftSequence => _liftSequence;

    protected override void HandleOnDragStartSpecificActions()
    {
        Transform.Rotation = Quaternion.Identity;
        TryKillScaleSequence();
        _actionsOnStartDrag.InvokeArray();
        _dragEvent?.OnDragStart(this);
        _liftSequence?.Kill();
        // Starting from scale 1 keeps an interrupted swell from carrying over. The sequence rises
        // to 1.2 in 0.2 seconds, holds for 0.2 and returns in 0.2, 0.6 seconds in all.
        Transform.LocalScale = Vector3.One;
        _liftSequence = Tween.Sequence()
            .Append(Transform.TweenScale(1.2f, 0.2f).SetEase(Ease.OutSine))
            .AppendInterval(0.2f)
            .Append(Transform.TweenScale(1f, 0.2f).SetEase(Ease.InSine));
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_Tangram_Piece_PickUp, this, MessageReceiverID.MINIGAME_TANGRAM);
    }

    protected override void HandleOnDragEndSpecificActions()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_Tangram_Piece_PutDown, this, MessageReceiverID.MINIGAME_TANGRAM);
        // A drag shorter than the swell would leave the piece enlarged, so the sequence is killed
        // and the scale restored before attaching.
        _liftSequence?.Kill();
        Transform.LocalScale = Vector3.One;
        TryToAttach();
        TryKillScaleSequence();
        _dragEvent?.OnDragEnd(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _liftSequence?.Kill();
    }
}
