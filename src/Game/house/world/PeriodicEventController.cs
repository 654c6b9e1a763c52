/*
 * Waits for the main mascot to be idle once, then StartController schedules the arrival event,
 * starts the countdown coroutine and subscribes to drags and messages. Countdown lowers the shared
 * timer and, at zero, has TriggerIdle draw a category by weight; both kinds of event end in Play.
 * A drag or a trip to a playable stops the coroutine, and ResetTimer starts it again with a new
 * random time.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// Makes something happen on its own in the house: one event shortly after arrival, then one each time the idle
/// countdown runs out. The countdown runs only while the main mascot is idle, no dialogue plays, no activity runs
/// and nothing is dragged.
/// </summary>
public class PeriodicEventController : Behaviour
{
    [SerializeField] private ActorDecision? _bravikActor;
    [SerializeField] private int _onEnterHouse;
    [SerializeField] private float _onEnterHouseDelay;
    [SerializeField] private List<WeightedCategories> _weightedCategories = new();
    [SerializeField] private MinMaxRange _idleCheckTime = new(20f, 40f);
    /// <summary>
    /// Seconds of qualifying idle time left, not plain elapsed time.
    /// </summary>
    private float _currentTimer;
    private readonly Dictionary<int, int> _weights = new();
    /// <summary>
    /// Null while the countdown is stopped.
    /// </summary>
    private Coroutine? _idleCoroutine;
    private Tween? _enterHouseCall;
    /// <summary>
    /// Set once the subscriptions are made; it blocks a second start and tells OnDestroy whether
    /// there is anything to undo.
    /// </summary>
    private bool _started;

    public ActorDecision? BravikActor { get => _bravikActor; set => _bravikActor = value; }

    public int OnEnterHouse { get => _onEnterHouse; set => _onEnterHouse = value; }

    public float OnEnterHouseDelay { get => _onEnterHouseDelay; set => _onEnterHouseDelay = value; }

    public MinMaxRange IdleCheckTime { get => _idleCheckTime; set => _idleCheckTime = value; }

    public List<WeightedCategories> WeightedCategories { get => _weightedCategories; set => _weightedCategories = value; }

    public float CurrentTimer => _currentTimer;

    public bool IsCountingDown => _idleCoroutine != null;

    protected override void Start()
    {
        if (_bravikActor == null) throw new UnassignedReferenceException("The main mascot needs to be assigned on the " + GameObject.Name + " game object!");
        if (_bravikActor.Bridge is { IsIdleState: true })
        {
            StartController();
            return;
        }
        // The check keeps the callback from being registered twice.
        if (!_bravikActor.OnBecomeIdle.Contains(StartController)) _bravikActor.OnBecomeIdle.Add(StartController);
    }

    private void StartController()
    {
        _bravikActor?.OnBecomeIdle.Remove(StartController);
        if (_started || IsDestroyed) return;
        _started = true;
        _enterHouseCall = Tween.DelayedCall(_onEnterHouseDelay, TriggerEnterHouse);
        // The arrival delay is added so the first idle event does not crowd the arrival event: a
        // delay of 3 and a draw of 25 give 28 seconds.
        _currentTimer = _onEnterHouseDelay + _idleCheckTime.GetRandomValue();
        _idleCoroutine = StartCoroutine(Countdown());
        // These events are reached through the type, so they would keep calling this object after
        // its destruction if OnDestroy did not remove the handlers.
        DraggingItemManager.OnItemDragStart += PauseTimer;
        DraggingItemManager.OnItemDragEnd += ResetTimer;
        var messages = MessageCenter.Instance;
        messages.AddEventListener<MinigameEntry>(MessageID.House_Start_GotoPlayables, OnGoToPlayable);
        messages.AddEventListener(MessageID.House_TriggerOnEnterHouseEvent, TriggerEnterHouse);
    }

    protected override void OnDestroy()
    {
        _bravikActor?.OnBecomeIdle.Remove(StartController);
        // Stops a pending arrival event from firing after the scene object is gone.
        _enterHouseCall?.Kill();
        if (!_started) return;
        DraggingItemManager.OnItemDragStart -= PauseTimer;
        DraggingItemManager.OnItemDragEnd -= ResetTimer;
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener<MinigameEntry>(MessageID.House_Start_GotoPlayables, OnGoToPlayable);
        messages.RemoveEventListener(MessageID.House_TriggerOnEnterHouseEvent, TriggerEnterHouse);
    }

    private IEnumerator Countdown()
    {
        // Skips a frame, so a fresh countdown does not lose time in the frame that started it.
        yield return null;
        while (Application.IsPlaying)
        {
            // Frames that fail a condition leave the timer as it is: with 12 seconds left, a
            // dialogue of any length still leaves 12.
            if (RuntimeDialoguePlayer.CurrentActor == null && !ActivityManager.ActivityIsRunning && _bravikActor!.Bridge is { IsIdleState: true })
            {
                _currentTimer -= Time.DeltaTime;
                if (_currentTimer <= 0f)
                {
                    TriggerIdle();
                    // The new draw replaces the timer, so any overshoot below zero is dropped.
                    _currentTimer = _idleCheckTime.GetRandomValue();
                }
            }
            yield return null;
        }
    }

    public void PauseTimer(IReadOnlyList<GameObject> dragged) => PauseTimer();

    private void PauseTimer()
    {
        // Keeps the remaining time, but the way back is ResetTimer, which draws a new one.
        if (_idleCoroutine != null) StopCoroutine(_idleCoroutine);
        _idleCoroutine = null;
    }

    public void ResetTimer()
    {
        // Stopping first ensures that two countdowns do not lower the same timer at double speed.
        PauseTimer();
        _currentTimer = _idleCheckTime.GetRandomValue();
        _idleCoroutine = StartCoroutine(Countdown());
    }

    private void OnGoToPlayable(MinigameEntry entry) => PauseTimer();

    public void TriggerEnterHouse() => Play(_onEnterHouse);

    public void TriggerIdle()
    {
        _weights.Clear();
        // Rebuilt on each draw, so changed weights take effect; if a category id occurs twice, the
        // last weight counts.
        foreach (var category in _weightedCategories) _weights[category.CategoryId] = category.Weight;
        if (_weights.Count == 0) return;
        Play(WeightedRandomizer.From(_weights).TakeOne());
    }

    private static void Play(int categoryIndex)
    {
        // A missing database, an unknown category or one without entries means that nothing
        // happens.
        var category = Database.Resource.PeriodicEventDatabase?.Get(categoryIndex);
        if (category == null || category.Entries.Count == 0) return;
        category.GetRandomEntry().TriggerEvent();
    }
}
