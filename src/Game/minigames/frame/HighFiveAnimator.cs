using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Playables;

/// <summary>
/// Brings both mascots in for the high five, waits for the child's tap (or the automatic one), then sends them
/// away. The disappearance runs on the app's routine scheduler, so it does not depend on any scene object.
/// </summary>
public sealed class HighFiveAnimator : IEndingScreenAnimator, IDisposable
{
    public const string AppearTrigger = "appear";
    public const string DisappearTrigger = "disappear";
    public const string HighFiveTypeParameter = "highFiveType";
    public const float MoveInSeconds = 0.3f;
    public const float MoveOutSeconds = 1.5f;
    public const float DisappearDelaySeconds = 0.5f;
    public const float DisappearTriggerLeadSeconds = 0.1f;

    private readonly Transform _charactorHiFiveRoot;
    private readonly Transform _moboHiFiveRoot;
    private readonly Transform _originTransform;
    private readonly Transform _moveInTransform;
    private readonly GameObject _bravik;
    private readonly GameObject _mobo;
    private readonly HighFiveButton _highFiveButton;
    private readonly Animator? _bravikAnimator;
    private readonly Animator? _moboAnimator;
    private Tween? _showAnimalsTween;
    private Tween? _hideAnimalsTween;
    private Sequence? _hideAnimalsSequence;
    private Coroutine? _disappearTask;
    private bool _listening;

    public event Action? OnCompleteIntroInAnimationAction;

    public event Action? OnCompleteIntroOutAnimationAction;

    public HighFiveAnimator(Transform charactorHiFiveRoot, Transform moboHiFiveRoot, Transform originTransform, Transform moveInTransform,
        GameObject bravik, GameObject mobo, HighFiveButton highFiveButton)
    {
        _charactorHiFiveRoot = charactorHiFiveRoot;
        _moboHiFiveRoot = moboHiFiveRoot;
        _originTransform = originTransform;
        _moveInTransform = moveInTransform;
        _bravik = bravik;
        _mobo = mobo;
        _highFiveButton = highFiveButton;
        _bravikAnimator = bravik.GetComponentInChildren<Animator>(true);
        _moboAnimator = mobo.GetComponentInChildren<Animator>(true);
        Listen(true);
        Reset(null);
    }

    public bool IsDisappearing => _disappearTask != null;

    public void Reset(object? para)
    {
        KillTweens();
        _bravik.SetActive(false);
        _mobo.SetActive(false);
        _highFiveButton.EnableHighFive(false);
    }

    /// <summary>Both mascots appear at the origin with the variant's high five and move in.</summary>
    public void Play(int animationValue)
    {
        _charactorHiFiveRoot.Position = _originTransform.Position;
        _mobo.Transform.SetParent(_moboHiFiveRoot, false);
        _mobo.Transform.LocalPosition = Vector3.Zero;
        _mobo.Transform.LocalScale = Vector3.One;
        _bravik.SetActive(true);
        _mobo.SetActive(true);
        foreach (var animator in Animators())
        {
            animator.SetTrigger(AppearTrigger);
            animator.SetInteger(HighFiveTypeParameter, animationValue);
        }
        _showAnimalsTween?.Kill();
        _showAnimalsTween = _charactorHiFiveRoot.TweenMove(_moveInTransform.Position, MoveInSeconds).SetEase(Ease.OutExpo)
            .OnComplete(() => OnCompleteIntroInAnimationAction?.Invoke());
    }

    /// <summary>The high five happened: no more listening, the hand goes and the mascots leave after a short pause.</summary>
    public void Stop()
    {
        Listen(false);
        _highFiveButton.EnableHighFive(false);
        CancelDisappearTask();
        _disappearTask = KezBaseInvokeHelper.Instance.StartCoroutine(Disappear(DisappearDelaySeconds));
    }

    private IEnumerator Disappear(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (var animator in Animators()) animator.SetTrigger(DisappearTrigger);
        yield return new WaitForSeconds(DisappearTriggerLeadSeconds);
        KillTweens();
        _hideAnimalsSequence = Tween.Sequence();
        _hideAnimalsTween = _charactorHiFiveRoot.TweenMove(_originTransform.Position, MoveOutSeconds).SetEase(Ease.OutExpo);
        _hideAnimalsSequence.Append(_hideAnimalsTween).OnComplete(() =>
        {
            _disappearTask = null;
            if (EngineObject.IsAlive(_bravik)) _bravik.SetActive(false);
            if (EngineObject.IsAlive(_mobo)) _mobo.SetActive(false);
            OnCompleteIntroOutAnimationAction?.Invoke();
        });
    }

    public void CancelDisappearTask()
    {
        if (_disappearTask != null && EngineObject.IsAlive(KezBaseInvokeHelper.Instance)) KezBaseInvokeHelper.Instance.StopCoroutine(_disappearTask);
        _disappearTask = null;
    }

    public void Dispose()
    {
        KillTweens();
        CancelDisappearTask();
        Listen(false);
    }

    private IEnumerable<Animator> Animators()
    {
        if (EngineObject.IsAlive(_bravikAnimator)) yield return _bravikAnimator!;
        if (EngineObject.IsAlive(_moboAnimator)) yield return _moboAnimator!;
    }

    private void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on) _highFiveButton.OnTapHighFiveAction += Stop;
        else _highFiveButton.OnTapHighFiveAction -= Stop;
    }

    private void KillTweens()
    {
        _showAnimalsTween?.Kill();
        _hideAnimalsTween?.Kill();
        _hideAnimalsSequence?.Kill();
        _showAnimalsTween = _hideAnimalsTween = null;
        _hideAnimalsSequence = null;
    }
}
