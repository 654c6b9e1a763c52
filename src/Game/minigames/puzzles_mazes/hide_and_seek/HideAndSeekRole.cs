/*
 * Moves one figure along paths and takes it through hiding and being found, as a chain of tweens
 * whose completions start the next stage. HideToShelter runs the detour points, then
 * ToShelterDoor, EnterShelter and InShelter follow, and the last one registers the figure with the
 * shelter. A tap on that shelter calls BeenFind, which brings the figure back out and ends in
 * Found. Every run goes through Move, which holds one tween and one completion at a time.
 * NeedUpdateOrder tells the level whether it may set the figure's draw order or must leave the one
 * chosen here.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>A character of hide and seek (or the mascot, or a runner): runs paths, hides in a hiding place and jumps out when found.</summary>
public sealed class HideAndSeekRole : HideAndSeekSortable
{
    /// <summary>
    /// Floor for the run speed. Durations are distance divided by speed, so it also keeps zero and
    /// negative speeds out of that division.
    /// </summary>
    public const float ROLE_MIN_RUN_SPEED = 0.1f;
    private const float HiddenScale = 0.1f;
    // A hide shrinks the figure to a tenth and a find swells it back; the run squashes and stretches it a little.
    private static readonly float[] DrawnScales = FirstUseWarmUp.Between(HiddenScale, 1.1f);
    private const string LogOwner = "HideToShelter";

    [SerializeField] private Animator? _animator;
    [SerializeField] private Transform? _facing;
    [SerializeField] private KezRaycastReceiver? _rayCastReceiver;
    [SerializeField] private string _startRunningTriggerName = "StartRunning";
    [SerializeField] private string _stopRunningTriggerName = "StopRunning";
    [SerializeField] private string _hiTriggerName = "hi";
    [SerializeField] private string _cheerTriggerName = "cheer";
    [SerializeField] private Invokable?[] _onFindOut = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onComplete = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onReHide = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onHidding = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onTouch = Array.Empty<Invokable?>();

    private HideAndSeekConfiguration? _configuration;
    /// <summary>
    /// Zero or above for hiding roles and negative for runners, as the level hands them out.
    /// </summary>
    private int _roleIndex;
    /// <summary>
    /// Completion of the single move under way. It belongs to one leg, while _runPathFinishAction
    /// belongs to the whole path.
    /// </summary>
    private Action? _completeAction;
    /// <summary>
    /// Stays set from one find to the next, unlike _hideFinishedAction, which is used up by each
    /// hide.
    /// </summary>
    private Action<HideAndSeekRole>? _beenFindAction;
    private Action<HideAndSeekRole>? _hideFinishedAction;
    private Queue<Vector3> _runPath = new();
    // The path a step fills for this figure's next run, reused each turn.
    private readonly Queue<Vector3> _nextPath = new();
    private Action? _hide;
    private Action? _runPathFinishAction;
    /// <summary>
    /// False when the caller switches the run animation itself, as a hide does to keep it on beyond
    /// the path's last point.
    /// </summary>
    private bool _runPathControlAnimation;
    // Recycled tweens, through delegates made once: runs and hides make nothing new.
    private TweenHandle _moveTweener;
    /// <summary>
    /// Kept apart from the move tween so that a figure can shrink or grow while it runs.
    /// </summary>
    private TweenHandle _scaleTweener;
    private Func<Vector3>? _getPosition;
    private Action<Vector3>? _setPosition;
    private Func<Vector3>? _getLocalPosition;
    private Action<Vector3>? _setLocalPosition;
    private Func<Vector3>? _getScale;
    private Action<Vector3>? _setScale;
    private Vector3 _originPosition;
    private float _runSpeed = ROLE_MIN_RUN_SPEED;
    private HideAndSeekShelter? _hideInShelter;
    // The place being run to and the place jumped out of, read by the callbacks below (made once, so runs make nothing
    // new); each stays until the next hide or jump-out, as a pending callback run early by the next move still reads it.
    private HideAndSeekShelter? _enteringShelter;
    private HideAndSeekShelter? _leftShelter;
    private Action? _moveDone;
    private Action? _runNextPoint;
    private Action? _stopRun;
    private Action? _toShelterDoor;
    private Action? _enterShelter;
    private Action? _inShelter;
    private Action? _found;

    /// <summary>
    /// While false, the level leaves this figure's draw order alone.
    /// </summary>
    public bool NeedUpdateOrder { get; set; }

    public int RoleIndex => _roleIndex;

    public Animator? Animator => _animator;

    public HideAndSeekShelter? HideInShelter => _hideInShelter;

    /// <summary>Whether the run animation is on (the last run trigger sent).</summary>
    public bool IsRunning { get; private set; }

    public override void Initialize()
    {
        NeedUpdateOrder = true;
        if (_rayCastReceiver != null) _rayCastReceiver.OnTouch += OnTouched;
        MakeCallbacks();
    }

    // The figure's moves' callbacks, made with it rather than at its first run, hide or find.
    private void MakeCallbacks()
    {
        // Each delegate is made only if still missing, so a repeated call keeps the existing ones.
        // The same fallback stands at the places of use, for a move that comes before Initialize.
        _getPosition ??= () => Transform.Position;
        _setPosition ??= v => Transform.Position = v;
        _getLocalPosition ??= () => Transform.LocalPosition;
        _setLocalPosition ??= v => Transform.LocalPosition = v;
        _getScale ??= () => Transform.LocalScale;
        _setScale ??= v => Transform.LocalScale = v;
        _moveDone ??= MoveDone;
        _runNextPoint ??= RunNextPoint;
        _stopRun ??= () => PlayRun(false);
        _toShelterDoor ??= ToShelterDoor;
        _enterShelter ??= EnterShelter;
        _inShelter ??= InShelter;
        _found ??= Found;
        _hide ??= Hide;
    }

    public override void Uninitialize()
    {
        // The tweens are stopped before the state is cleared, so that none keeps moving a figure
        // that is being taken down.
        SafeKillMoveTweener();
        SafeKillScaleTweener();
        _configuration = null;
        _completeAction = null;
        _beenFindAction = null;
        _hideFinishedAction = null;
        _runPathFinishAction = null;
        _enteringShelter = null;
        _leftShelter = null;
        _roleIndex = 0;
        if (_rayCastReceiver != null) _rayCastReceiver.OnTouch -= OnTouched;
    }

    public void InitParam(int index, float speed, HideAndSeekConfiguration? configuration)
    {
        _roleIndex = index;
        _runSpeed = Math.Max(speed, ROLE_MIN_RUN_SPEED);
        _configuration = configuration;
    }

    /// <summary>Readies, a few milliseconds a frame, the figure's pictures at every size its runs and hides draw.</summary>
    public IEnumerator PrepareDraws() => FirstUseWarmUp.FigureInTurn(GameObject, DrawnScales);

    /// <summary>
    /// The point is in the parent's local space. With move off the figure is placed at once and
    /// moveTime is ignored; with it on the figure runs there, and a moveTime of 0 or less lets the
    /// run speed decide.
    /// </summary>
    public void SetOriginPointInLevel(Vector3 localPoint, bool move, float moveTime)
    {
        _originPosition = localPoint;
        if (!move)
        {
            SafeKillMoveTweener();
            Transform.LocalPosition = localPoint;
            return;
        }
        PlayRun(true);
        RunToPosition(localPoint, 0f, _stopRun ??= () => PlayRun(false), moveTime);
    }

    public void PlayRun(bool on)
    {
        // Recorded even without an animator, so IsRunning stays right for a figure that has none.
        IsRunning = on;
        if (_animator == null) return;
        // Only the last of two calls in one frame counts, so a stop and a new start never leave a stale trigger.
        _animator.ResetTrigger(on ? _stopRunningTriggerName : _startRunningTriggerName);
        _animator.SetTrigger(on ? _startRunningTriggerName : _stopRunningTriggerName);
    }

    public void RunByPath(Queue<Vector3> path, Action? finish) => StartRunPath(path, finish, true);

    /// <summary>This figure's own path queue, emptied, for the caller to fill and hand to its next run.</summary>
    public Queue<Vector3> EmptyPath()
    {
        _nextPath.Clear();
        return _nextPath;
    }

    /// <summary><see cref="Hide"/> as a callback made once.</summary>
    public Action HideCallback => _hide ??= Hide;

    /// <summary>
    /// Takes over the queue and empties it point by point. An empty path calls finish before this
    /// method returns.
    /// </summary>
    public void StartRunPath(Queue<Vector3> path, Action? finish, bool pathControlsAnimation)
    {
        _runPath = path;
        _runPathFinishAction = finish;
        _runPathControlAnimation = pathControlsAnimation;
        if (pathControlsAnimation) PlayRun(true);
        RunNextPoint();
    }

    private void RunNextPoint()
    {
        if (_runPath.Count > 0)
        {
            // Passes itself as the completion, so each arrival starts the next leg. The duration 0
            // makes Move work out the time from the leg's length.
            RunToWorldPosition(_runPath.Dequeue(), 0f, _runNextPoint ??= RunNextPoint, 0f);
            return;
        }
        if (_runPathControlAnimation) PlayRun(false);
        // From here the draw order stays as it stands until the flag is raised again, for instance
        // by InShelter or BeenFind.
        NeedUpdateOrder = false;
        var finish = _runPathFinishAction;
        // Cleared before the call, because finish may start another path and set a new action,
        // which must not be wiped afterwards.
        _runPathFinishAction = null;
        finish?.Invoke();
    }

    /// <summary>
    /// Sends the figure along the path and into the shelter, then calls hidden. Without a shelter
    /// it logs an error and returns, so hidden is never called and a caller waiting for it would
    /// wait on.
    /// </summary>
    public void HideToShelter(HideAndSeekShelter? shelter, Queue<Vector3> path, Action<HideAndSeekRole>? hidden)
    {
        _hideInShelter = shelter;
        NeedUpdateOrder = true;
        if (shelter == null)
        {
            KezLogger.LogError(LogOwner, "_hideInShelter is null");
            return;
        }
        _hideFinishedAction = hidden;
        _enteringShelter = shelter;
        PlayRun(true);
        // False keeps the run animation going from the path to the door and inside; InShelter
        // turns it off.
        StartRunPath(path, _toShelterDoor ??= ToShelterDoor, false);
    }

    private void ToShelterDoor()
    {
        if (_enteringShelter is not { } shelter) return;
        // The door is the jump-out point nearest to where the path ended, so it depends on the
        // last detour.
        RunToWorldPosition(shelter.GetNearestJumpoutPoint(Transform.Position), 0f, _enterShelter ??= EnterShelter, 0f);
    }

    private void EnterShelter()
    {
        if (_enteringShelter is not { } shelter) return;
        Run(_onHidding);
        // One below the shelter hides the figure behind it but leaves it in front of the next
        // shelter back: at a shelter of order 5 it gets 4, above the one at 3.
        SetOrderInLayer(shelter.GetOrderInLayer() - 1);
        NeedUpdateOrder = false;
        float duration = _configuration?.HideAnimationDuration ?? 0.5f;
        SafeKillScaleTweener();
        // Delay and shrinking together last as long as the move: with 0.5 seconds the figure keeps
        // its size for 0.4 and shrinks to a tenth in the last 0.1.
        _scaleTweener = ScaleTo(HiddenScale, 0.2f * duration, 0.8f * duration);
        RunToWorldPosition(shelter.Transform.Position, 0f, _inShelter ??= InShelter, duration);
    }

    private void InShelter()
    {
        PlayRun(false);
        // From now on a tap on the shelter finds this figure, so it has to be added before the
        // hidden callback tells others that the hide is over.
        _enteringShelter?.HideRole(this);
        GameObject.SetActive(false);
        var hidden = _hideFinishedAction;
        // Cleared first, so that a hide started inside the callback keeps the action it sets.
        _hideFinishedAction = null;
        hidden?.Invoke(this);
        // Has no effect while the figure is inactive, as the level skips those; ordering resumes
        // once it is shown.
        NeedUpdateOrder = true;
    }

    /// <summary>
    /// Called by the shelter for each figure inside it, with one jump-out point in world space for
    /// all of them.
    /// </summary>
    public void BeenFind(Vector3 point)
    {
        var shelter = _hideInShelter;
        NeedUpdateOrder = true;
        if (shelter != null) SetOrderInLayer(shelter.GetOrderInLayer() - 1);
        Run(_onFindOut);
        SafeKillScaleTweener();
        Show();
        PlayRun(true);
        float duration = _configuration?.HideAnimationDuration ?? 0.5f;
        // Growth takes half the jump, so with 0.5 seconds the figure is full size after 0.25. The
        // target is scale 1, whatever scale the template had.
        _scaleTweener = ScaleTo(1f, duration / 2f, 0f);
        _leftShelter = shelter;
        RunToWorldPosition(point, 0f, _found ??= Found, duration);
    }

    private void Found()
    {
        var shelter = _leftShelter;
        PlayRun(false);
        _animator?.SetTrigger(_hiTriggerName);
        // Runs before _hideInShelter is cleared, so the listener can still read which shelter the
        // figure came from.
        _beenFindAction?.Invoke(this);
        // One above puts the figure in front of the shelter it left: from a shelter at 3 it gets
        // 4, still behind the one at 5.
        if (shelter != null) SetOrderInLayer(shelter.GetOrderInLayer() + 1);
        _hideInShelter = null;
    }

    /// <summary>
    /// The target is in world space; RunToPosition takes one in the parent's space. A duration of 0
    /// or less means running at the figure's own speed.
    /// </summary>
    public void RunToWorldPosition(Vector3 target, float delay, Action? completion, float duration)
        => Move(Transform.Position, target, delay, completion, duration, false);

    public void RunToPosition(Vector3 target, float delay, Action? completion, float duration)
        => Move(Transform.LocalPosition, target, delay, completion, duration, true);

    /// <summary>
    /// Starts a straight move and replaces the one under way. A completion still waiting from the
    /// earlier move is called first, not dropped, so the chain that relied on it goes on.
    /// </summary>
    private void Move(Vector3 from, Vector3 target, float delay, Action? completion, float duration, bool local)
    {
        var facing = _facing ?? _animator?.Transform;
        // A negative product means the figure looks away from its target: scale 1 with a target 3
        // to the left gives -3 and the picture is mirrored. A purely vertical move gives 0 and
        // keeps the facing.
        if (facing != null && facing.LocalScale.X * (target.X - from.X) < 0f)
        {
            var scale = facing.LocalScale;
            facing.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
        }
        if (duration <= 0f) duration = CalcDurationTimeForMove(from, target);
        SafeKillMoveTweener();
        var pending = _completeAction;
        // Cleared before it is called, so one completion cannot run twice.
        _completeAction = null;
        pending?.Invoke();
        _completeAction = completion;
        // Keeps the present depth, so only X and Y of the target count.
        var end = new Vector3(target.X, target.Y, local ? Transform.LocalPosition.Z : Transform.Position.Z);
        var tween = local
            ? Tween.To(_getLocalPosition ??= () => Transform.LocalPosition, _setLocalPosition ??= v => Transform.LocalPosition = v, end, duration)
            : Tween.To(_getPosition ??= () => Transform.Position, _setPosition ??= v => Transform.Position = v, end, duration);
        _moveTweener = tween.SetEase(Ease.Linear).SetDelay(delay).SetTarget(this).OnComplete(_moveDone ??= MoveDone).SetRecyclable().Handle();
    }

    /// <summary>
    /// Starts from the current scale, so a growth that cuts a shrink short goes on from the size
    /// reached.
    /// </summary>
    private TweenHandle ScaleTo(float scale, float duration, float delay)
        => Tween.To(_getScale ??= () => Transform.LocalScale, _setScale ??= v => Transform.LocalScale = v, new Vector3(scale, scale, scale), duration)
            .SetDelay(delay).SetTarget(this).SetRecyclable().Handle();

    private void MoveDone()
    {
        var done = _completeAction;
        // Emptied before the call, since the completion often starts the next move, which stores
        // its own completion here.
        _completeAction = null;
        done?.Invoke();
    }

    public float CalcDurationTimeForMove(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y;
        // Length in the plane over speed: 3 across and 4 up is 5 units, which at speed 2 takes 2.5
        // seconds. Depth is left out, as moves don't change it.
        return MathF.Sqrt(dx * dx + dy * dy) / _runSpeed;
    }

    public void SayHi() => _animator?.SetTrigger(_hiTriggerName);

    public void Cheer()
    {
        Run(_onComplete);
        _animator?.SetTrigger(_cheerTriggerName);
    }

    public void Hide() => SetVisible(false);

    public void Show() => SetVisible(true);

    /// <summary>
    /// Switches the whole object, so a hidden figure is also passed over when the level sets draw
    /// orders.
    /// </summary>
    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    public void OnReHide() => Run(_onReHide);

    public void SetBeenFindAction(Action<HideAndSeekRole>? action) => _beenFindAction = action;

    public void SafeKillMoveTweener()
    {
        if (_moveTweener.IsActive) _moveTweener.Kill();
        // Dropping the handle keeps a later call from acting on a tween that has already ended.
        _moveTweener = default;
    }

    public void SafeKillScaleTweener()
    {
        if (_scaleTweener.IsActive) _scaleTweener.Kill();
        _scaleTweener = default;
    }

    /// <summary>
    /// Only fires the touch hooks. Finding a hidden figure goes through its shelter's tap.
    /// </summary>
    private void OnTouched(KezRaycastHit hit) => Run(_onTouch);

    private static void Run(Invokable?[] invokables)
    {
        // Empty slots in the list are skipped.
        foreach (var invokable in invokables) invokable?.InvokeAction();
    }
}
