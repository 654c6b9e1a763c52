/*
 * Times the presentation of a finished painting. Initialize hides the next button, reports the
 * step, raises the intro event, plays the voice and starts a coroutine that waits twice, raising
 * the finish event after the first wait and sending the next-page message after the second. Both
 * waits last _delayFinishDuration, which PlaySound sets to the clip's length.
 */
using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Lessons;

namespace BravikWorld.Colouring;

/// <summary>Step 2 of a painting level: the mascot presents the picture, then the game moves on after two pauses.</summary>
public sealed class LiteGameLevelRecord : Behaviour
{
    [SerializeField] private SoundInfo? _introSound;
    [SerializeField] private AudioSource? _bravikVo;
    /// <summary>
    /// Used when there is no voice source or clip. A clip of 3 seconds replaces it, giving the
    /// finish event at 3 seconds and the page change at 6.
    /// </summary>
    [SerializeField] private float _delayFinishDuration = 2f;
    private readonly EditorEvent _introEvent = new();
    private readonly EditorEvent _onFinishShowPainting = new();
    private Coroutine? _delayTween;

    public EditorEvent IntroEvent => _introEvent;
    public EditorEvent OnFinishShowPainting => _onFinishShowPainting;
    public float DelayFinishDuration => _delayFinishDuration;
    public bool IsPresenting => _delayTween != null;

    public void Initialize()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Hide_NextButton, MessageReceiverID.DES_MESSAGE);
        ReportEnterPaintingEvent();
        _introEvent.Invoke();
        // Has to precede the coroutine: PlaySound cancels any running countdown and sets the
        // duration the new one reads. Called on its own, it cancels the countdown without starting
        // another.
        PlaySound();
        _delayTween = StartCoroutine(FinishShowing());
    }

    public void PlaySound()
    {
        StopDelay();
        var clip = LessonVoices.ClipOf(_introSound);
        if (_bravikVo == null || clip == null) return;
        _bravikVo.Clip = clip;
        _delayFinishDuration = clip.Length;
        _bravikVo.Play();
    }

    public void StopSound() => _bravikVo?.Stop();

    public void Dispose()
    {
    }

    public void ReportEnterPaintingEvent()
    {
        var controller = LiteGameController.Instance;
        if (controller != null && LiteGameInteractVideoLevelColors.IsFirstUnfinished(controller))
            AnalHelper.Log(AnalEvent.FirstEnterPaintingStep2, AnalyticsType.All);
    }

    private IEnumerator FinishShowing()
    {
        yield return new WaitForSeconds(_delayFinishDuration);
        _onFinishShowPainting.Invoke();
        yield return new WaitForSeconds(_delayFinishDuration);
        // Cleared before the message, which may lead to this level being destroyed; OnDestroy then
        // finds no countdown to stop.
        _delayTween = null;
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MoveToNextPage);
    }

    private void StopDelay()
    {
        if (_delayTween != null) StopCoroutine(_delayTween);
        _delayTween = null;
    }

    protected override void OnDestroy()
    {
        StopDelay();
        StopSound();
    }
}
