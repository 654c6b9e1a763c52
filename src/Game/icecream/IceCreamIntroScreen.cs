using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.IceCream;

/// <summary>The intro: its timeline, then a continue button; the tap plays the continue timeline, whose end starts the game.</summary>
public sealed class IceCreamIntroScreen : Behaviour
{
    public PlayableDirector? _introTimeLine;
    public PlayableDirector? _continueTimeline;
    public PlayableDirector? _afterTimeline;
    public KezRaycastReceiver? _continueButton;

    private Action? _finishCallback;
    private bool _waitingForUncover;

    public void Initialize()
    {
        BindToScreen(_introTimeLine);
        BindToScreen(_continueTimeline);
        BindToScreen(_afterTimeline);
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
        // Opened under the loader's cover, the intro waits until the child can see it play.
        if (LwLoader.IsCovering) _waitingForUncover = true;
        else PlayIntro();
    }

    protected override void Update()
    {
        if (!_waitingForUncover || LwLoader.IsCovering) return;
        _waitingForUncover = false;
        PlayIntro();
    }

    private void PlayIntro()
    {
        if (_introTimeLine != null) _introTimeLine.Play();
        else OnIntroStopped(null);
    }

    // A scene left mid-intro ends its timelines with the screen, ahead of their own destroy.
    protected override void OnDisable()
    {
        _introTimeLine?.Stop();
        _continueTimeline?.Stop();
        _afterTimeline?.Stop();
    }

    // A stop while the screen is disabled (its scene leaving) is not the intro's end.
    private bool IsStoppedByTeardown(PlayableDirector? director) => director != null && !IsActiveAndEnabled;

    // The timelines animate the screen's pieces by their paths under it: a track the scene left unbound plays on the screen.
    private void BindToScreen(PlayableDirector? director)
    {
        if (director?.Asset == null) return;
        foreach (var track in director.Asset.Tracks)
            if (track.Kind == TrackKind.Animation && director.GetGenericBinding(track) == null) director.SetGenericBinding(track, GameObject);
    }

    private void OnIntroStopped(PlayableDirector? director)
    {
        if (IsStoppedByTeardown(director)) return;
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
        // Home tapped while the continue timeline plays: the scene is being left, so no step starts under the loader's cover.
        if (IsStoppedByTeardown(director) || SceneSwitcher.IsLoading) return;
        var callback = _finishCallback;
        _finishCallback = null;
        callback?.Invoke();
        _afterTimeline?.Play();
    }
}
