using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.IceCream;

/// <summary>The intro: its timeline, then a continue button; the tap plays the continue timeline, whose end starts the game.</summary>
public sealed class IceCreamIntroScreen : Behaviour
{
    public PlayableDirector? _introTimeLine;
    public PlayableDirector? _continueTimeline;
    public PlayableDirector? _afterTimeline;
    public KezRaycastReceiver? _continueButton;

    private Action? _finishCallback;

    public void Initialize()
    {
        if (_introTimeLine != null) _introTimeLine.Stopped += OnIntroStopped;
        if (_continueTimeline != null) _continueTimeline.Stopped += OnContinueStopped;
        if (_continueButton != null)
        {
            _continueButton.OnTouch += OnContinueTouched;
            _continueButton.GameObject.SetActive(false);
        }
    }

    public void Uninitialize()
    {
        if (_introTimeLine != null) _introTimeLine.Stopped -= OnIntroStopped;
        if (_continueTimeline != null) _continueTimeline.Stopped -= OnContinueStopped;
    }

    public void Play(Action? finishCallback)
    {
        _finishCallback = finishCallback;
        if (_introTimeLine != null) _introTimeLine.Play();
        else OnIntroStopped(null);
    }

    private void OnIntroStopped(PlayableDirector? director)
    {
        if (_continueButton != null) _continueButton.GameObject.SetActive(true);
    }

    private void OnContinueTouched(KezRaycastHit hit)
    {
        if (_continueButton != null) _continueButton.GameObject.SetActive(false);
        if (_continueTimeline != null) _continueTimeline.Play();
        else OnContinueStopped(null);
    }

    private void OnContinueStopped(PlayableDirector? director)
    {
        var callback = _finishCallback;
        _finishCallback = null;
        callback?.Invoke();
        _afterTimeline?.Play();
    }
}
