using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The patient of a doctor or tooth job: it answers the job's feedback with a happy or a sad face and voice for a
/// while, then looks as before; a wrong choice also makes it shake its head, seen even while it already looks sad.
/// </summary>
public class PatientFeedback : Behaviour
{
    public SvgRenderer? _face;
    public SvgPicture? _happyFace;
    public SvgPicture? _sadFace;
    public SoundInfo? _positiveSound;
    public SoundInfo? _negativeSound;
    public float _reactionTime = 1.2f;

    public const float SHAKE_DISTANCE = 0.3f;
    public const float SHAKE_TIME = 0.6f;
    public JobBlockInteger? _block;

    private SvgPicture? _restingFace;
    private Tween? _backTween;
    private Tween? _shakeTween;
    private Vector3 _shakeHome;
    private Action<JobFeedback>? _handler;

    public JobFeedback? LastFeedback { get; private set; }

    protected override void Awake()
    {
        _restingFace = _face?.Picture;
        _handler = OnFeedback;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Actor_Feedback, _handler);
        _block?._onEndBlock.AddListener(OnBlockEnd);
    }

    // Treated, the patient smiles from now on.
    private void OnBlockEnd()
    {
        _backTween?.Kill();
        _backTween = null;
        SetRestingFace(_happyFace);
    }

    /// <summary>Changes the face the patient keeps when no reaction plays.</summary>
    public void SetRestingFace(SvgPicture? face)
    {
        _restingFace = face;
        if (_backTween == null && _face != null) _face.Picture = face;
    }

    private void OnFeedback(JobFeedback feedback)
    {
        if (!GameObject.ActiveInHierarchy) return;
        LastFeedback = feedback;
        bool positive = feedback == JobFeedback.Positive;
        if (_face != null) _face.Picture = positive ? _happyFace : _sadFace;
        SoundManagerGame.PlaySfx(positive ? _positiveSound : _negativeSound, Transform);
        if (!positive) ShakeHead();
        _backTween?.Kill();
        _backTween = Tween.DelayedCall(_reactionTime, () =>
        {
            _backTween = null;
            if (EngineObject.IsAlive(this) && _face != null) _face.Picture = _restingFace;
        }, ignoreTimeScale: true);
    }

    private void ShakeHead()
    {
        StopShaking();
        _shakeHome = Transform.LocalPosition;
        _shakeTween = Transform.TweenPunchPosition(new Vector3(SHAKE_DISTANCE, 0f, 0f), SHAKE_TIME, 6, 0.5f).OnComplete(() => _shakeTween = null);
    }

    private void StopShaking()
    {
        if (_shakeTween == null) return;
        _shakeTween.Kill();
        _shakeTween = null;
        Transform.LocalPosition = _shakeHome;
    }

    protected override void OnDestroy()
    {
        if (_handler != null) MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Actor_Feedback, _handler);
        _block?._onEndBlock.RemoveListener(OnBlockEnd);
        _backTween?.Kill();
        _shakeTween?.Kill();
    }
}
