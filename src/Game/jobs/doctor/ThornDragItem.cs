/*
 * Ends each drag by marking the thorn as pulled, playing its sound, telling listeners and
 * shrinking it to nothing over DISAPPEAR_TIME.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>A thorn in the patient: any drag of it, however short, pulls it out, and it shrinks away.</summary>
public class ThornDragItem : BravikWorld.House.DraggableItem
{
    public const float DISAPPEAR_TIME = 1f;

    public GameEvent OnPullOutThorn = new();
    public SoundInfo? _pullSound;

    private Tween? _disappearTweener;

    public bool IsPulled { get; private set; }

    public override void OnDragStart(KezDrag? drag) => base.OnDragStart(drag);

    public override void OnDragEnd(KezDrag? drag)
    {
        base.OnDragEnd(drag);
        // Set before OnPullOutThorn is raised, so a listener that counts pulled thorns already
        // finds this one among them.
        IsPulled = true;
        SoundManagerGame.PlaySfx(_pullSound, Transform);
        OnPullOutThorn.Invoke();
        _disappearTweener?.Kill();
        _disappearTweener = Transform.TweenScale(0f, DISAPPEAR_TIME);
        EnableDraggable(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends a shrink still running, which would otherwise go on scaling a destroyed transform.
        _disappearTweener?.Kill();
    }
}
