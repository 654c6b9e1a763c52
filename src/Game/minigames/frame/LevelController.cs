/*
 * Runs the timed sequences of one level in answer to the events of MinigameController. Initialize
 * registers this as the current instance, subscribes to the start, goal and end events and
 * prepares the TemplateComponentsCache on the same object, which holds the groups to play. The
 * controller must therefore exist before Initialize is called. Each event starts a coroutine; the
 * one for the end of the level finally hands control back to the controller, which saves the skill
 * level and goes on to the next step.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>On a level template's root: plays the level's intro, game-start, goal-reached and outro groups around the controller's level events.</summary>
public sealed class LevelController : Behaviour, IInitializable
{
    private static readonly PerEngineState<Holder> _holder = new();

    [SerializeField] private float _delayBetweenGroupsOnLevelGoalReached = default;
    [SerializeField] private float _delayToEndLevel = default;
    [SerializeField] private float _delayAfterIntroOut;
    private TemplateComponentsCache? _templateComponentCache;

    /// <summary>
    /// A destroyed controller counts as none, so the next level can register even if the old
    /// reference is still held.
    /// </summary>
    public static LevelController? Instance => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    public bool IsInitialized { get; private set; }

    public float DelayToEndLevel => _delayToEndLevel;

    public TemplateComponentsCache? TemplateComponentCache => _templateComponentCache;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (Instance != null)
        {
            EngineLog.Error("Instance should be null when LevelController is initialized");
            // A second controller stays without subscriptions and without a cache. Its later
            // ClearListeners does no harm, since removing a handler that was never added has no
            // effect in C#.
            return;
        }
        _holder.Value.Instance = this;
        var controller = MinigameController.Instance;
        if (controller != null)
        {
            controller.OnStartLevelAction += OnStartLevel;
            controller.OnReachedGoalAction += OnReachedGoal;
            controller.OnEndLevelAction += OnEndLevel;
        }
        _templateComponentCache = GetComponent<TemplateComponentsCache>();
        _templateComponentCache?.Initialize();
    }

    private void OnStartLevel() => StartCoroutine(StartSequence());

    private void OnReachedGoal() => StartCoroutine(GoalReachedSequence());

    private void OnEndLevel()
    {
        SoundManagerFeedBack.PlayFeedBackGreat();
        // Asked for before the outro starts, so that the reading can use the time the outro takes.
        MinigameController.Instance?.ReadNextLevelAhead();
        StartCoroutine(EndSequence());
    }

    private IEnumerator StartSequence()
    {
        var cache = _templateComponentCache;
        if (cache == null) yield break;
        yield return StartCoroutine(InvokableGroup.PlayInOrder(cache.IntroIn));
        // These are invoked one after another without waiting, once the whole intro has played;
        // inactive ones are skipped.
        foreach (var invokable in cache.OnGameStart)
            if (invokable != null && invokable.IsActiveAndEnabled) invokable.InvokeAction();
    }

    private IEnumerator GoalReachedSequence()
    {
        if (_templateComponentCache != null) yield return StartCoroutine(InvokableGroup.PlayInOrder(_templateComponentCache.OnLevelGoalReached));
        if (_delayBetweenGroupsOnLevelGoalReached > 0f) yield return new WaitForSeconds(_delayBetweenGroupsOnLevelGoalReached);
    }

    private IEnumerator EndSequence()
    {
        if (_templateComponentCache != null) yield return StartCoroutine(InvokableGroup.PlayInOrder(_templateComponentCache.IntroOut));
        // A short or missing outro delay gets half a second more, and keeps it.
        if (_delayAfterIntroOut <= 0.1f)
        {
            _delayAfterIntroOut += 0.5f;
            yield return new WaitForSeconds(_delayAfterIntroOut);
        }
        // Looked up again after the waits, because the controller may have gone in the meantime.
        var controller = MinigameController.Instance;
        if (controller == null) yield break;
        // The finished level's skill is saved before the controller clears the level and moves on.
        controller.SaveSkillLevelAndUpdateDifficulty();
        controller.ClearCurrentAndShowNextStep();
    }

    public void ClearListeners()
    {
        var controller = MinigameController.Instance;
        if (controller != null)
        {
            controller.OnStartLevelAction -= OnStartLevel;
            controller.OnReachedGoalAction -= OnReachedGoal;
            controller.OnEndLevelAction -= OnEndLevel;
        }
        _templateComponentCache?.ClearListeners();
        // Gives up the registration only if it is this controller's own, so a late destroy cannot
        // unregister its successor.
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    protected override void OnDestroy() => ClearListeners();

    private sealed class Holder
    {
        public LevelController? Instance;
    }
}
