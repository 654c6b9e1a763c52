using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The patient of a doctor or tooth job: it answers the job's feedback with a happy or a sad face and voice for a
/// while, then looks as before.
/// </summary>
public class PatientFeedback : Behaviour
{
    public SvgRenderer? _face;
    public SvgPicture? _happyFace;
    public SvgPicture? _sadFace;
    public SoundInfo? _positiveSound;
    public SoundInfo? _negativeSound;
    public float _reactionTime = 1.2f;
    public JobBlockInteger? _block;

    private SvgPicture? _restingFace;
    private Tween? _backTween;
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
        _backTween?.Kill();
        _backTween = Tween.DelayedCall(_reactionTime, () =>
        {
            _backTween = null;
            if (EngineObject.IsAlive(this) && _face != null) _face.Picture = _restingFace;
        }, ignoreTimeScale: true);
    }

    protected override void OnDestroy()
    {
        if (_handler != null) MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Actor_Feedback, _handler);
        _block?._onEndBlock.RemoveListener(OnBlockEnd);
        _backTween?.Kill();
    }
}
