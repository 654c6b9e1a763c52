using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Menu;

namespace BravikWorld.Playables;

/// <summary>
/// Watches a level for idleness: after the level's wait time without a touch it shows the first still-valid hint
/// the game registered; any touch hides it and restarts the count; hints stop once the goal is reached.
/// </summary>
public class HintSystem : Invokable, IUserInputListener
{
    /// <summary>The hint settings of a level.</summary>
    [Serializable]
    public class Hint
    {
        public bool toggle = true;
        public float waitTime;
        public Template? hintDragVisual;
        public Template? hintTapVisual;
        public Template? hintTraceVisual;
        public Template? hintSwipeVisual;
    }

    public const float InitialDelay = 7f;
    private const float PauseAfterHint = 3f;
    private const float ClearedHintLead = 4f;

    private static readonly PerEngineState<Holder> _holder = new();

    private readonly Hint _hintConfig = new();
    private HintDragVisual? _dragVisual;
    private HintTapVisual? _tapVisual;
    private HintTraceVisual? _traceVisual;
    private HintSwipeVisual? _swipeVisual;
    // Room for a level's few hints from the start, so a game's first hint in play grows no list.
    private const int RoomForEntries = 8;
    private readonly List<HintEntry> _hintEntries = new(RoomForEntries);
    private readonly List<HintEntry> _spareEntries = new(RoomForEntries);
    private readonly List<HintEntry> _entryBuffer = new(RoomForEntries);
    private UserInput? _input;
    private UserInput? _preparedInput;
    private float _waitTimeHint;
    private Coroutine? _idleLoop;
    // Made by Prepare for the first start.
    private Coroutine? _preparedLoop;
    private bool _isHinting;
    private MinigameController? _currentMinigame;
    private bool _minigameFetched;
    private BravikWorld.Shell.MinigameType _saveIdOfText;
    private string? _saveNameText;
    // The idle loop runs for the whole level: its waits, the guide event's table and texts are kept.
    private WaitForSeconds? _initialWait;
    private WaitForSeconds? _pauseWait;
    private readonly Dictionary<AnalParam, string> _guideParams = new(3);
    private int _difficultyOfText = int.MinValue;
    private string _difficultyText = "";
    private static readonly List<string> EntryNames = new();
    // Made with the type, not at the first hint.
    private static readonly Predicate<HintEntry> IsGone = static e => !EngineObject.IsAlive(e) || !e.IsValid();

    /// <summary>The hint system initialised last, until it is destroyed.</summary>
    public static HintSystem? Instance => _holder.Value.Instance;

    public IReadOnlyList<HintEntry> Entries => _hintEntries;

    public float IdleTime => _waitTimeHint;

    public bool IsRunning => _idleLoop != null;

    public HintDragVisual? DragVisual => _dragVisual;

    public HintTraceVisual? TraceVisual => _traceVisual;

    public void InitHint(Hint? hint)
    {
        _holder.Value.Instance = this;
        MakeVisuals(hint);
        if (_idleLoop == null) InvokeAction();
    }

    /// <summary>
    /// The settings and visuals of <paramref name="hint"/>, made ahead on an inactive system that
    /// <see cref="BeginPrepared"/> later brings in.
    /// </summary>
    public void Prepare(Hint? hint)
    {
        MakeVisuals(hint);
        // The touch listener comes in with the first start, after the listeners there by then.
        _preparedInput ??= UserInput.Idle(null, new StandartTouchValidator(0f));
        // Woken as they are made, so what an entry sets up on waking (a drag's level listener) is not made in play.
        PrepareEntries(wake: true);
        // The idle loop, its waits and the engine's holder of the instance too, so that coming in makes nothing.
        _preparedLoop ??= PrepareCoroutine(IdleLoop());
        WaitForSeconds.Reuse(ref _initialWait, InitialDelay);
        WaitForSeconds.Reuse(ref _pauseWait, PauseAfterHint);
        _ = _holder.Value;
    }

    /// <summary>
    /// Makes an entry of each kind this system's visuals show, inactive, for the first hint of that kind the game
    /// adds (a new one otherwise).
    /// </summary>
    public void PrepareEntries() => PrepareEntries(wake: false);

    private void PrepareEntries(bool wake)
    {
        if (_dragVisual != null) SpareEntry<HintDrag>(wake);
        if (_tapVisual != null) SpareEntry<HintTap>(wake);
        if (_traceVisual != null) SpareEntry<HintTrace>(wake);
        if (_swipeVisual != null) SpareEntry<HintSwipe>(wake);
    }

    private void SpareEntry<T>(bool wake) where T : HintEntry, new()
    {
        for (int i = 0; i < _spareEntries.Count; i++)
            if (_spareEntries[i] is T { IsDestroyed: false }) return;
        var go = new GameObject(EntryName(0));
        T entry;
        if (wake)
        {
            // Awake on its own, then off and under the system, which may itself be off.
            entry = go.AddComponent<T>();
            go.SetActive(false);
            go.Transform.SetParent(Transform, false);
        }
        else
        {
            go.SetActive(false);
            go.Transform.SetParent(Transform, false);
            entry = go.AddComponent<T>();
        }
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        _spareEntries.Add(entry);
    }

    private bool IsSpare(HintEntry entry)
    {
        // As the list's own look-up compares, without its comparer (made on a first use).
        for (int i = 0; i < _spareEntries.Count; i++)
            if (_spareEntries[i] is { } spare && spare.Equals(entry)) return true;
        return false;
    }

    /// <summary>Brings in a system made with <see cref="Prepare"/>, now active: it becomes the instance and starts watching.</summary>
    public void BeginPrepared()
    {
        _holder.Value.Instance = this;
        if (_idleLoop == null) InvokeAction();
    }

    private void MakeVisuals(Hint? hint)
    {
        _hintConfig.toggle = hint?.toggle ?? true;
        _hintConfig.waitTime = hint?.waitTime ?? 0f;
        _dragVisual = Visual<HintDragVisual>(hint?.hintDragVisual);
        _tapVisual = Visual<HintTapVisual>(hint?.hintTapVisual);
        _traceVisual = Visual<HintTraceVisual>(hint?.hintTraceVisual);
        _swipeVisual = Visual<HintSwipeVisual>(hint?.hintSwipeVisual);
        // The drag hint's finger moves by a recycled tween: one waits from the set-up, not made at the first hint.
        if (_dragVisual != null) TweenSettings.ReserveRecycled<Vector3>(1);
    }

    private T? Visual<T>(Template? template) where T : Component, new()
    {
        if (template == null) return null;
        var visual = template.Instantiate(Transform);
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.Transform.LocalScale = Vector3.One;
        return visual.GetComponent<T>() ?? visual.AddComponent<T>();
    }

    public override void InvokeAction()
    {
        if (!_hintConfig.toggle) return;
        // A second start replaces the running loop, so hints never come twice as fast.
        if (_idleLoop != null) StopCoroutine(_idleLoop);
        _idleLoop = StartIdleLoop();
        _input?.Dispose();
        _input = _preparedInput ?? UserInput.Idle(null, new StandartTouchValidator(0f));
        _preparedInput = null;
        _input.Listener = this;
        _input.Listen();
    }

    private Coroutine? StartIdleLoop()
    {
        if (_preparedLoop == null) return StartCoroutine(IdleLoop());
        var loop = StartCoroutine(_preparedLoop);
        if (loop != null) _preparedLoop = null;
        return loop;
    }

    private IEnumerator IdleLoop()
    {
        yield return WaitForSeconds.Reuse(ref _initialWait, InitialDelay);
        _waitTimeHint = 0f;
        while (true)
        {
            if (_waitTimeHint > _hintConfig.waitTime)
            {
                _isHinting = true;
                PlayHints();
                _waitTimeHint = 0f;
            }
            var tracker = LevelGoalTracker.Instance;
            if (tracker != null && tracker.Goal - tracker.Score < 1)
            {
                _idleLoop = null;
                yield break;
            }
            if (_isHinting)
            {
                yield return WaitForSeconds.Reuse(ref _pauseWait, PauseAfterHint);
                _isHinting = false;
            }
            _waitTimeHint += Time.DeltaTime;
            yield return null;
        }
    }

    public void DoTouchDown(Vector2 position) => OnTouched();

    public void DoTouching(Vector2 delta) => OnTouched();

    public void DoTouchUp() => OnTouched();

    public void DoTouch() => OnTouched();

    private void OnTouched()
    {
        HideHints();
        _waitTimeHint = 0f;
        _isHinting = false;
    }

    public void ResetTouchTime() => _waitTimeHint = 0f;

    public void PlayHints()
    {
        DropInvalid();
        if (_hintEntries.Count == 0) return;
        _hintEntries[0].PlayHint();
        LogGuide();
    }

    private void LogGuide()
    {
        if (!_minigameFetched)
        {
            _minigameFetched = true;
            _currentMinigame = PlayablesController.Instance?.CurrentMinigame;
        }
        if (PlayablesController.Instance == null || _currentMinigame == null || !EngineObject.IsAlive(_currentMinigame)) return;
        int difficulty = _currentMinigame.DifficultyLevel;
        if (difficulty != _difficultyOfText)
        {
            _difficultyOfText = difficulty;
            _difficultyText = difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // The game's name is made only when its game changes.
        var saveId = _currentMinigame.SaveId;
        if (_saveNameText == null || saveId != _saveIdOfText)
        {
            _saveIdOfText = saveId;
            _saveNameText = _currentMinigame.SaveName;
        }
        var table = _guideParams;
        table.Clear();
        table[AnalParam.MinigameName] = _saveNameText;
        table[AnalParam.LevelName] = _currentMinigame.LevelGenerator?.Name ?? "";
        table[AnalParam.DifficultyLevel] = _difficultyText;
        AnalHelper.Log(AnalEvent.GameSession_Minigame_Guide, table, AnalyticsType.Sensor);
    }

    public void HideHints()
    {
        // The shown entry may have just turned invalid (the touch used its object up) and still shows its finger.
        if (_hintEntries.Count > 0 && EngineObject.IsAlive(_hintEntries[0])) _hintEntries[0].HideHint();
        DropInvalid();
    }

    private void DropInvalid() => _hintEntries.RemoveAll(IsGone);

    /// <summary>Stops the idle loop, shows a hint now and starts a new loop with its first wait.</summary>
    public void InstantlyDisplayHint()
    {
        if (_idleLoop != null) StopCoroutine(_idleLoop);
        _idleLoop = null;
        _waitTimeHint = 0f;
        PlayHints();
        if (_hintConfig.toggle) _idleLoop = StartIdleLoop();
    }

    public void PlayIdle() => SoundManagerFeedBack.PlayFeedbackIdle();

    public void AddHintDrag(Transform? slotTransform, Collider2D? objectCollider, float zOffset)
    {
        if (_dragVisual == null) return;
        var hint = NewEntry<HintDrag>();
        hint.Setup(slotTransform, objectCollider, _dragVisual, zOffset);
    }

    /// <summary>A drag hint toward a world point; every point-based drag hint shares the visual's end transform.</summary>
    public void AddHintDrag(Vector3 slotPos, Collider2D? objectCollider, float zOffset)
    {
        if (_dragVisual?.DirectionEnd == null) return;
        _dragVisual.DirectionEnd.Position = slotPos;
        AddHintDrag(_dragVisual.DirectionEnd, objectCollider, zOffset);
    }

    public void AddHintTap(Collider2D? objectCollider)
    {
        if (_tapVisual == null) return;
        NewEntry<HintTap>().Setup(objectCollider, _tapVisual);
    }

    public void AddHintSwipe(Collider2D? objectCollider)
    {
        if (_swipeVisual == null) return;
        NewEntry<HintSwipe>().Setup(objectCollider, _swipeVisual);
    }

    public void AddHintTrace(SplinePath? computer, float startPercent, float traceLength, float moveDuration, SplineFollowMode followMode)
    {
        if (_traceVisual == null) return;
        _traceVisual.TraceLength = traceLength;
        var follower = _traceVisual.Follower;
        if (follower != null)
        {
            follower.FollowMode = followMode;
            if (followMode == SplineFollowMode.Time) follower.Duration = moveDuration;
            follower.Path = computer;
        }
        _traceVisual.ResetTrace(startPercent);
        NewEntry<HintTrace>().Setup(computer, _traceVisual, moveDuration);
    }

    public void ResetTrace(float percent)
    {
        if (_hintEntries.Count > 0 && _hintEntries[0] is HintTrace trace) trace.Visual?.ResetTrace(percent);
    }

    private T NewEntry<T>() where T : HintEntry, new()
    {
        for (int i = 0; i < _spareEntries.Count; i++)
        {
            if (_spareEntries[i] is not T { IsDestroyed: false } spare) continue;
            // Switched on where a new one would be made: last of the system's children, named by its place.
            _spareEntries.RemoveAt(i);
            var node = spare.GameObject;
            node.Name = EntryName(_hintEntries.Count);
            node.Transform.SetAsLastSibling();
            node.SetActive(true);
            _hintEntries.Add(spare);
            return spare;
        }
        var go = new GameObject(EntryName(_hintEntries.Count));
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        var entry = go.AddComponent<T>();
        _hintEntries.Add(entry);
        return entry;
    }

    private static string EntryName(int index)
    {
        while (EntryNames.Count <= index) EntryNames.Add("_hint" + EntryNames.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return EntryNames[index];
    }

    /// <summary>Removes every entry; the next hint then comes 4 idle seconds later (sooner for short waits).</summary>
    public void ClearHints()
    {
        // A kept list, walked as the children stand; the spare entries stay.
        GameObject.GetComponentsInChildren(_entryBuffer, true);
        foreach (var entry in _entryBuffer)
            if (!IsSpare(entry)) Destroy(entry.GameObject);
        _entryBuffer.Clear();
        _hintEntries.Clear();
        _waitTimeHint = Math.Clamp(_hintConfig.waitTime - ClearedHintLead, 0f, _hintConfig.waitTime);
    }

    protected override void OnDestroy()
    {
        _input?.Dispose();
        _input = null;
        // Kept, the static would hold the left game's whole tree through this system's parents and entries.
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private sealed class Holder
    {
        public HintSystem? Instance;
    }
}
