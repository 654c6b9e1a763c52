/*
 * Runs the end of a level as one coroutine, PlayLevelEndAnimation, which BalanceCompleteEvent
 * waits for before it scores the goal. Locks, jog and finish line follow each other by timed
 * waits, while the jog tween runs alongside and its completion ends the steps and the run effect.
 * Start decides _showFinishLine once, and that flag picks where Rufo stops and whether the finish
 * line plays. Animations and effect templates left unset are skipped, a missing animation counting
 * as zero seconds.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Minigames.Balance;

/// <summary>
/// The level's end: the locks close on both pans, Rufo jogs off, and in the session's last level he stops at the
/// finish line, which breaks and cheers.
/// </summary>
public sealed class BalanceAnimation : Behaviour
{
    public const float DELAY_TO_START_JOGGING = 0.5f;
    public const float JOGGING_DURATION = 2.0f;
    public const float LEFT_LOCK_END_POSITION = -5.645f;
    public const float RIGHT_LOCK_END_POSITION = 5.645f;
    public const float FOOT_STEP_INTERVAL = 0.2f;
    /// <summary>
    /// Shorter than JOGGING_DURATION, so the finish line starts to break shortly before Rufo
    /// reaches his stop.
    /// </summary>
    public const float WAIT_AFTER_JOG_START = 1.8f;
    public const float EFFECT_LIFETIME = 3f;
    public const string CorrectSound = "S_Balance_Correct";
    public const string WalkSound = "S_Weights_RufoWalk";
    public const string CompleteSound = "S_Weights_Complete";

    [SerializeField] private Animator? _rufoAnimator;
    [SerializeField] private float _rufoJoggingStopPosition;
    [SerializeField] private float _rufoJoggingOutPosition = 12f;
    [SerializeField] private FrameAnimator? _finishLineOne;
    [SerializeField] private FrameAnimator? _finishLineTwo;
    [SerializeField] private FrameAnimator? _LockLeft;
    [SerializeField] private FrameAnimator? _LockRight;
    [SerializeField] private Template? _fxLock;
    [SerializeField] private Template? _fxFinishLine;
    [SerializeField] private Template? _fxStartRun;
    [SerializeField] private Invokable?[] _onFinishLineOneComplete = Array.Empty<Invokable?>();

    private Transform? _rufo;
    private Tween? _sequence;
    private bool _isWalking;
    private Coroutine? _walkRoutine;
    private EffectData? _fxRun;
    private bool _showFinishLine;

    public bool ShowFinishLine => _showFinishLine;

    public Transform? Rufo => _rufo;

    public Animator? RufoAnimator => _rufoAnimator;

    public bool IsWalking => _isWalking;

    /// <summary>
    /// The animator's parent is what gets moved and hidden, so the tween does not write to the
    /// transform the animator sits on.
    /// </summary>
    protected override void Awake() => _rufo = _rufoAnimator?.Transform.Parent;

    protected override void Start()
    {
        // Without a controller the comparison is null == 1, which is false, so no finish line
        // shows.
        _showFinishLine = MinigameController.Instance?.LevelsToPlay == 1;
        if (_finishLineOne != null) _finishLineOne.Completed += HandleFinishLineOneCompleted;
        if (!_showFinishLine) return;
        _finishLineOne?.Transform.Parent?.GameObject.SetActive(true);
        // After the adventure map its own ending follows, so the finish line does not cheer on its own.
        if (SwitchSceneState.LastSceneType == SwitchSceneStateType.Adventure) _onFinishLineOneComplete = Array.Empty<Invokable?>();
    }

    /// <summary>
    /// Reads the field at completion, so the empty array that Start may put in takes effect
    /// although the handler was attached earlier.
    /// </summary>
    private void HandleFinishLineOneCompleted(FrameAnimator animator) => _onFinishLineOneComplete.InvokeArray();

    public IEnumerator PlayLevelEndAnimation()
    {
        // PlayLock starts both locks and its return value is the wait, so the effect and the sound
        // come when they have closed.
        yield return new WaitForSeconds(PlayLock());
        CreateLockEffect();
        SoundManagerGame.PlaySfx(CorrectSound, Transform);
        _rufoAnimator?.SetTrigger("startJogging");
        yield return new WaitForSeconds(DELAY_TO_START_JOGGING);
        CreateRunEffect();
        PlayWalkSound();
        Jog();
        yield return new WaitForSeconds(WAIT_AFTER_JOG_START);
        // In other levels the routine ends here, about 0.2 s before the jog tween does (1.8
        // against 2.0); the tween's completion is left to hide Rufo and stop the steps.
        if (!_showFinishLine) yield break;
        float finish = PlayFinishLine();
        CreateFinishLineEffect();
        yield return new WaitForSeconds(finish);
    }

    private void Jog()
    {
        _sequence?.Kill();
        if (_rufo == null) return;
        float x = _showFinishLine ? _rufoJoggingStopPosition : _rufoJoggingOutPosition;
        _sequence = _rufo.TweenLocalMoveX(x, JOGGING_DURATION).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (_showFinishLine)
            {
                _rufoAnimator?.SetTrigger("endJogging");
                _rufoAnimator?.SetTrigger("congrate");
            }
            else
            {
                _rufo.GameObject.SetActive(false);
            }
            StopWalkSound();
            StopRunEffect();
        });
    }

    /// <summary>Slides both locks onto the pans; answers how long the left one's animation lasts.</summary>
    public float PlayLock()
    {
        // Both slides use the left lock's duration, so the locks close together; with no left
        // sequence it is 0.
        float d = DurationOf(_LockLeft);
        _LockLeft?.Transform.TweenLocalMoveX(LEFT_LOCK_END_POSITION, d);
        _LockRight?.Transform.TweenLocalMoveX(RIGHT_LOCK_END_POSITION, d);
        Play(_LockLeft);
        Play(_LockRight);
        return d;
    }

    public float PlayFinishLine()
    {
        Play(_finishLineOne);
        Play(_finishLineTwo);
        SoundManagerGame.PlaySfx(CompleteSound, Transform);
        return DurationOf(_finishLineOne);
    }

    public void PlayWalkSound()
    {
        _isWalking = true;
        // A loop still waiting would see _isWalking true again and go on, giving two sets of
        // steps.
        if (_walkRoutine != null) StopCoroutine(_walkRoutine);
        _walkRoutine = StartCoroutine(Steps());
    }

    private IEnumerator Steps()
    {
        // Plays the first step at once, then one each 0.2 s: about ten over the two-second jog.
        while (_isWalking)
        {
            SoundManagerGame.PlaySfx(WalkSound, Transform);
            yield return new WaitForSeconds(FOOT_STEP_INTERVAL);
        }
    }

    public void StopWalkSound()
    {
        _isWalking = false;
        // Clearing the flag alone would let the loop end only after its current wait; stopping it
        // ends it at once.
        if (_walkRoutine != null) StopCoroutine(_walkRoutine);
        _walkRoutine = null;
    }

    public void CreateLockEffect()
    {
        foreach (var lockAnimation in new[] { _LockLeft, _LockRight })
            if (lockAnimation != null) MakeEffect(_fxLock, lockAnimation.Transform)?.PlayEffects();
    }

    public void CreateFinishLineEffect()
    {
        var line = _finishLineOne?.Transform.Parent;
        if (line != null) MakeEffect(_fxFinishLine, line)?.PlayEffects();
    }

    public void CreateRunEffect()
    {
        var parent = _rufo?.Parent;
        if (parent == null) return;
        _fxRun = MakeEffect(_fxStartRun, parent);
        if (_fxRun == null) return;
        // Replaces the zero position MakeEffect set; the effect hangs on Rufo's parent, so it does
        // not follow him as he runs.
        _fxRun.Transform.LocalPosition = new Vector3(-0.5f, 0f, 3f);
        _fxRun.Transform.LocalScale = Vector3.One * 0.6f;
        _fxRun.PlayEffects();
    }

    public void StopRunEffect()
    {
        // The effect object is destroyed 3 s after its creation, so this reference may outlive it.
        if (_fxRun != null && EngineObject.IsAlive(_fxRun)) _fxRun.StopEffects();
    }

    private static EffectData? MakeEffect(Template? template, Transform parent)
    {
        if (template == null) return null;
        var go = template.Instantiate(parent);
        go.Transform.LocalPosition = Vector3.Zero;
        Destroy(go, EFFECT_LIFETIME);
        return go.GetComponent<EffectData>();
    }

    private static float DurationOf(FrameAnimator? animation) => animation?.Sequences.FirstOrDefault()?.Duration ?? 0f;

    private static void Play(FrameAnimator? animation)
    {
        // The first sequence is the one played, and DurationOf measures the same one, so the waits
        // fit what is shown.
        var sequence = animation?.Sequences.FirstOrDefault();
        if (sequence != null) animation!.Play(sequence);
    }

    protected override void OnDestroy()
    {
        // The jog's completion touches Rufo and the sounds, so tween and routines are ended with
        // the object.
        _sequence?.Kill();
        _finishLineOne?.Stop();
        _finishLineTwo?.Stop();
        StopAllCoroutines();
    }
}
