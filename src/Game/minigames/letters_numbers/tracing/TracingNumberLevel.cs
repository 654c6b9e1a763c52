/*
 * Finishes a traced number by shrinking it upwards and then handing over to the item controller,
 * which Start has initialised and given this level. Restart hides the final form and OnFinish
 * shows it again.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A number to trace: when it is done it shrinks up out of the way and the child counts its items.</summary>
public sealed class TracingNumberLevel : TraceLevel
{
    public const float ShrinkScale = 0.45f;
    public const float ShrinkY = 2.3f;
    public const float ShrinkDuration = 0.8f;

    [SerializeField] private SequenceItemController? _sequenceItemCtrl = default;
    private Sequence? _numberSequence;

    public SequenceItemController? Items => _sequenceItemCtrl;

    protected override void Start()
    {
        base.Start();
        _sequenceItemCtrl?.Initialize();
        _sequenceItemCtrl?.Setup(this);
    }

    public override void Restart()
    {
        base.Restart();
        FinalFormSvgVisible(false);
    }

    public override IEnumerator OnFinish()
    {
        HintSystem.Instance?.ClearHints();
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        _numberSequence?.Kill();
        // Scale and move run together for 0.8 s. Only then do the items appear or, with no item
        // controller, does the trace sequence move on directly.
        _numberSequence = Tween.Sequence()
            .Append(Transform.TweenScale(Vector3.One * ShrinkScale, ShrinkDuration))
            .Join(Transform.TweenLocalMoveY(ShrinkY, ShrinkDuration))
            .OnComplete(() => { if (_sequenceItemCtrl != null) _sequenceItemCtrl.ShowAllItems(); else Sequence?.OnFinishTrace(); });
        _numberSequence.Play();
        FinalFormSvgVisible(true);
        PlayShapeName();
        HideAllSpawnable();
        // The coroutine ends at once while the tween is still running, so its end does not mean
        // the number has finished shrinking.
        yield break;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _numberSequence?.Kill();
    }
}
