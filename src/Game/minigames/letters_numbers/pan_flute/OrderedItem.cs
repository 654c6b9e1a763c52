/*
 * Drives one worm through its life with coroutines and a completion callback. Appear waits, sings
 * and shows the pop-up animation, whose end calls Idle; StartTapped and StopTapped bracket a hold;
 * StartSing and Disapear share SingRoutine. Pictures are switched in Play, so CurrentAnimation
 * names the node it last showed. Awake has to run before a hold, since it records the sorting
 * order that StopTapped restores.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PanFlute;

/// <summary>
/// A singing worm: it pops up singing its note, idles, wriggles while held, and at the end sings once more and
/// vanishes. Each animation is its own picture node; playing one shows it and hides the others.
/// </summary>
public class OrderedItem : Behaviour
{
    public const float StartFxDelay = 0.1f;
    public const int HeldSortingBoost = 20;

    public Transform? HintPoint;
    [SerializeField] private SoundInfo? _onPicked;
    [SerializeField] private SoundInfo? _onPickedLoop;
    [SerializeField] private SoundInfo? _onSing;
    [SerializeField] private SoundInfo? _onEnter;
    [SerializeField] private SoundInfo? _onVanish;
    /// <summary>
    /// Handle of the looping held sound, kept so StopTapped can end it; negative means no loop to
    /// stop.
    /// </summary>
    [SerializeField] private int _pickedLoop = -1;
    [SerializeField] private FrameAnimator? _appearAnim;
    [SerializeField] private FrameAnimator? _idleAnim;
    [SerializeField] private FrameAnimator? _singAnim;
    [SerializeField] private FrameAnimator? _tappedAnim;
    [SerializeField] private FrameAnimator? _disapearAnim;
    [SerializeField] private EffectController? _startNumberFx;
    [SerializeField] private EffectController? _endNumberFx;
    [SerializeField] private EffectController? _noteFx;
    [SerializeField] private float _offsetHeight;
    [SerializeField] private Behaviour?[] _activeOnIdle = Array.Empty<Behaviour?>();
    private SortingGroup? _sorting;
    private int _restSortingOrder;

    /// <summary>The animation shown now, by its node's name.</summary>
    public string CurrentAnimation { get; private set; } = "";

    public bool IsTapped { get; private set; }

    /// <summary>
    /// Becomes true once the vanish animation's time has run out, not when Disapear is called.
    /// </summary>
    public bool HasVanished { get; private set; }

    public SoundInfo? SingSound => _onSing;

    public Collider2D? GetHintPoint() => HintPoint != null ? HintPoint.GetComponent<Collider2D>() : null;

    public float GetOffset() => _offsetHeight;

    protected override void Awake()
    {
        // The idle components stay off until the first Idle, so they do not work while the worm
        // waits to appear.
        SetIdleComponents(false);
        _sorting = GetComponent<SortingGroup>();
        _restSortingOrder = _sorting?.SortingOrder ?? 0;
    }

    // Made once: every change of animation walks them.
    private FrameAnimator?[] Animations => _animations ??= new[] { _appearAnim, _idleAnim, _singAnim, _tappedAnim, _disapearAnim };
    private FrameAnimator?[]? _animations;
    /// <summary>
    /// Both delegates are kept so that repeated MoveHome calls create no new ones.
    /// </summary>
    private Func<Vector3>? _getLocalPosition;
    private Action<Vector3>? _setLocalPosition;

    /// <summary>Moves the worm to its parent's place (its slot) in <paramref name="seconds"/>, by a recycled tween.</summary>
    public TweenHandle MoveHome(float seconds)
        => Tween.To(_getLocalPosition ??= () => Transform.LocalPosition, _setLocalPosition ??= v => Transform.LocalPosition = v, Vector3.Zero, seconds)
            .SetTarget(Transform).SetRecyclable().Handle();

    /// <summary>
    /// Readies the idle pictures at the size the worm idles at where it stands now (full size), so its first idle
    /// draws no new raster; called at set-up, whatever scale the worm waits at before it appears.
    /// </summary>
    public void ReadyIdle(Camera? camera = null)
    {
        if (_idleAnim == null) return;
        var waiting = Transform.LocalScale;
        Transform.LocalScale = Vector3.One;
        FirstUseWarmUp.Figure(_idleAnim.GameObject, camera);
        Transform.LocalScale = waiting;
    }

    private void SetIdleComponents(bool on)
    {
        foreach (var component in _activeOnIdle)
            if (component != null) component.Enabled = on;
    }

    /// <summary>
    /// A null animation changes nothing, and onComplete is not passed on for it or for one without
    /// sequences. Otherwise the first sequence is played.
    /// </summary>
    private void Play(FrameAnimator? animation, Action? onComplete = null)
    {
        if (animation == null) return;
        foreach (var other in Animations)
            if (other != null && !ReferenceEquals(other, animation)) other.GameObject.SetActive(false);
        animation.GameObject.SetActive(true);
        CurrentAnimation = animation.GameObject.Name;
        if (animation.Sequences.Count > 0) animation.Play(animation.Sequences[0], onComplete);
    }

    private static void Stop(FrameAnimator? animation) => animation?.Stop();

    /// <summary>
    /// Gives zero for a missing or empty animation, so SingRoutine's waits add no time for it.
    /// </summary>
    private static float Duration(FrameAnimator? animation) => animation is { Sequences.Count: > 0 } ? animation.Sequences[0].Duration : 0f;

    /// <summary>
    /// Staggers the worms by index: with a delay of 0.3, index 0 waits 0 s and index 2 waits 0.6 s,
    /// at zero scale meanwhile.
    /// </summary>
    public void Appear(int index, float delay)
    {
        Transform.LocalScale = Vector3.Zero;
        StartCoroutine(AppearRoutine(index * delay));
    }

    private IEnumerator AppearRoutine(float wait)
    {
        yield return new WaitForSeconds(wait);
        SoundManagerGame.PlaySfx(_onSing, Transform);
        SoundManagerGame.PlaySfx(_onEnter, Transform);
        if (_startNumberFx != null) _startNumberFx.Play(StartFxDelay);
        // Idle follows as the completion callback. The scale was zero until now, so the worm comes
        // into view with this picture.
        Play(_appearAnim, Idle);
        Transform.LocalScale = Vector3.One;
    }

    public void Idle()
    {
        Play(_idleAnim);
        SetIdleComponents(true);
    }

    public void StartTapped()
    {
        IsTapped = true;
        // Ends held sounds left from an earlier grab, so they do not overlap the new ones.
        StopSoundsByName();
        SoundManagerGame.PlaySfx(_onPicked, Transform);
        _pickedLoop = SoundManagerGame.PlaySfx(_onPickedLoop, Transform);
        SetIdleComponents(false);
        Stop(_idleAnim);
        Play(_tappedAnim);
        // Counted from the resting order, not the current one, so repeated calls do not add up: a
        // rest of 5 gives 25 each time.
        if (_sorting != null) _sorting.SortingOrder = _restSortingOrder + HeldSortingBoost;
    }

    public void StopTapped()
    {
        IsTapped = false;
        Stop(_tappedAnim);
        if (_pickedLoop >= 0) SoundManagerGame.StopSfx(_pickedLoop);
        _pickedLoop = -1;
        StopSoundsByName();
        if (_sorting != null) _sorting.SortingOrder = _restSortingOrder;
        Idle();
    }

    private void StopSoundsByName()
    {
        if (_onPicked != null) SoundManagerGame.StopSfx(_onPicked.Name);
        if (_onPickedLoop != null) SoundManagerGame.StopSfx(_onPickedLoop.Name);
    }

    public void StopAllAnimation()
    {
        // Halts playback only; the picture shown last stays visible.
        foreach (var animation in Animations) Stop(animation);
    }

    public Coroutine? StartSing(float delay) => StartCoroutine(SingRoutine(delay, vanish: false));

    public Coroutine? Disapear(float delay) => StartCoroutine(SingRoutine(delay, vanish: true));

    /// <summary>
    /// Without vanish, it ends after the song by switching the idle components back on, with the
    /// sing picture still shown.
    /// </summary>
    private IEnumerator SingRoutine(float delay, bool vanish)
    {
        // Waiting a frame puts the stop after the caller's own work, so an animation it starts in
        // the same frame is halted too.
        yield return null;
        StopAllAnimation();
        yield return new WaitForSeconds(delay);
        SetIdleComponents(false);
        SoundManagerGame.PlaySfx(_onSing, Transform);
        Play(_singAnim);
        if (vanish && _noteFx != null) _noteFx.Play(0f);
        if (_endNumberFx != null) _endNumberFx.Play(0f);
        yield return new WaitForSeconds(Duration(_singAnim));
        if (!vanish)
        {
            SetIdleComponents(true);
            yield break;
        }
        Play(_disapearAnim);
        SoundManagerGame.PlaySfx(_onVanish, Transform);
        yield return new WaitForSeconds(Duration(_disapearAnim));
        // Set last: with a delay of 0.5 s, a 1 s song and a 0.4 s vanish, this comes about 1.9 s
        // after the first frame's wait.
        HasVanished = true;
    }
}
