/*
 * Replaces the finish of a trace with the word animation. Start prepares the animation and hands
 * it this level; OnFinish plays it after a short delay, and the animation calls back
 * OnFinishTrace, which passes the end on to the trace sequence if there is one.
 */
using System.Collections;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A letter to trace on the snowfield: when it is done, its word animation plays instead of a final form.</summary>
public sealed class TracingLettersLevel : TraceLevel
{
    public const float AnimationDelay = 0.66f;

    [SerializeField] private TracingLettersAnimation? _sequenceCtrl;
    [SerializeField] private EffectData? _drawFinishedEffectController;

    public TracingLettersAnimation? Animation => _sequenceCtrl;

    protected override void Start()
    {
        base.Start();
        _sequenceCtrl?.Initialize();
        _sequenceCtrl?.Setup(this);
    }

    public override IEnumerator OnFinish()
    {
        HintSystem.Instance?.ClearHints();
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        _drawFinishedEffectController?.PlayEffects();
        yield return new WaitForSeconds(AnimationDelay);
        _sequenceCtrl?.PlayCompleteAnimation(CurrentTrace.LoadedPointer);
        HideAllSpawnable();
        // Without an animation nothing would call back, so the level reports its own end here.
        if (_sequenceCtrl == null) OnFinishTrace();
    }

    public void OnFinishTrace()
    {
        if (Sequence != null) Sequence.OnFinishTrace();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _drawFinishedEffectController?.StopEffects();
    }
}
