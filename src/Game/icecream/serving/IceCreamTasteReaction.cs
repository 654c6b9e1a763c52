using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// How a customer reacts to what it eats: eaten balls queue their tastes, and each entry of the animation into a
/// state tagged "Reaction" builds one reaction from the queue, runs each layer's actions for its taste and shows
/// the base taste with an animation trigger and a timeline. No ball is taken while a reaction plays.
/// </summary>
public sealed class IceCreamTasteReaction : Behaviour
{
    public const string ICECREAM_REACTION_STATE_NAME = "Reaction";
    public const char TRIGGERNAME_SPLIT = ',';

    public Animator? _animator;
    public Invokable?[] _onTasteTimelineFinish = Array.Empty<Invokable?>();
    public TasteReactionConfig[] _reactionConfigs = Array.Empty<TasteReactionConfig>();
    public TasteTimeLineConfig[] _tasteTimeline = Array.Empty<TasteTimeLineConfig>();
    public TasteReactionLayerConfig?[] _tasteLevelConfigs = Array.Empty<TasteReactionLayerConfig?>();

    private bool _isCanFeed = true;
    private bool _lastUpdateIsReaction;
    private readonly Queue<List<IceCreamTasteType>> _tasteTypesQueue = new();

    public event Action? OnReactionStart;
    public event Action? OnReactionEnd;
    public event Action<bool>? OnCanFeedStateChange;
    public event Action<IceCreamLayerType, IceCreamTasteType>? OnTriggerLayerReaction;
    public event Action<List<IceCreamTasteType>>? OnTriggerTasteTypes;

    public bool IsCanFeed => _isCanFeed;

    /// <summary>Eaten balls waiting for a reaction.</summary>
    public int QueuedCount => _tasteTypesQueue.Count;

    public void SetIsCanFeed(bool canFeed)
    {
        _isCanFeed = canFeed;
        OnCanFeedStateChange?.Invoke(canFeed);
    }

    /// <summary>Queues one eaten ball's tastes, keeping no more entries than there are layers.</summary>
    public void PushBallTaste(List<IceCreamTasteType> tastes)
    {
        _tasteTypesQueue.Enqueue(tastes);
        while (_tasteTypesQueue.Count > _tasteLevelConfigs.Length) _tasteTypesQueue.Dequeue();
    }

    /// <summary>Builds one reaction from the queue: base and ingredient from the oldest entry, one more entry per further layer.</summary>
    public void TriggerTastes()
    {
        // The reaction state reached with nothing eaten (a make-ball reaction sharing the animation) has nothing to show.
        if (_tasteTypesQueue.Count == 0) return;
        var oldest = _tasteTypesQueue.Dequeue();
        var reaction = new List<IceCreamTasteType> { At(oldest, 0), At(oldest, 1) };
        for (int layer = 2; layer < _tasteLevelConfigs.Length; layer++)
        {
            if (_tasteTypesQueue.Count == 0) break;
            reaction.Add(At(_tasteTypesQueue.Dequeue(), layer));
        }
        Extensions.ShowTasteTypeListMessage(reaction, "Reaction: ");
        TriggerTasteTypeList(reaction);
        OnTriggerTasteTypes?.Invoke(reaction);
    }

    public void TriggerTasteTypeList(List<IceCreamTasteType> tastes)
    {
        if (tastes.Count == 0) return;
        for (int i = 0; i < tastes.Count; i++) TriggerTasteType(i, tastes[i]);
        TriggerBaseTasteType(tastes[0]);
    }

    public void TriggerTasteType(int layerIndex, IceCreamTasteType tasteType)
    {
        EngineLog.Info("Wexa2 Trigger LayerIndex:" + layerIndex + " Taste Type:" + tasteType);
        if (layerIndex < 0 || layerIndex >= _tasteLevelConfigs.Length) return;
        _tasteLevelConfigs[layerIndex]?.TriggerTasteType(tasteType);
        OnTriggerLayerReaction?.Invoke((IceCreamLayerType)layerIndex, tasteType);
    }

    /// <summary>The visible reaction: the taste's timeline (or the first one) and its animation triggers.</summary>
    public void TriggerBaseTasteType(IceCreamTasteType tasteType)
    {
        PlayableDirector? timeline = null;
        foreach (var config in _tasteTimeline)
            if (config.TasteType == tasteType) { timeline = config.TasteTimeline; break; }
        if (timeline == null && _tasteTimeline.Length > 0) timeline = _tasteTimeline[0].TasteTimeline;
        if (_animator != null)
            foreach (var config in _reactionConfigs)
                if (config.TasteType == tasteType) _animator.SetTrigger(config.GetTriggerName());
        if (timeline == null) return;
        timeline.Stopped -= HandleTimelineStopped;
        timeline.Stopped += HandleTimelineStopped;
        timeline.Play();
    }

    protected override void Update()
    {
        if (_animator == null) return;
        bool isReaction = _animator.GetCurrentAnimatorStateInfo(0).IsTag(ICECREAM_REACTION_STATE_NAME);
        if (isReaction == _lastUpdateIsReaction) return;
        _lastUpdateIsReaction = isReaction;
        if (isReaction)
        {
            OnReactionStart?.Invoke();
            SetIsCanFeed(false);
        }
        else
        {
            OnReactionEnd?.Invoke();
            SetIsCanFeed(true);
        }
    }

    private static void HandleTimelineStopped(PlayableDirector timeline) => timeline.Stopped -= HandleTimelineStopped;

    private static IceCreamTasteType At(List<IceCreamTasteType> tastes, int index) => index < tastes.Count ? tastes[index] : IceCreamTasteType.None;

    /// <summary>Actions run at once when a layer tastes of one taste.</summary>
    [Serializable]
    public sealed class TasteReactionArray
    {
        public string _name = "";
        public IceCreamTasteType TasteType;
        public Invokable?[] TriggerImmediately = Array.Empty<Invokable?>();
    }

    [Serializable]
    public sealed class TasteReactionLayerConfig
    {
        public TasteReactionArray?[] TasteInvokables = Array.Empty<TasteReactionArray?>();

        /// <summary>Runs the actions of the first entry of this taste.</summary>
        public void TriggerTasteType(IceCreamTasteType taste)
        {
            foreach (var entry in TasteInvokables)
            {
                if (entry == null || entry.TasteType != taste) continue;
                entry.TriggerImmediately.InvokeArray();
                return;
            }
        }
    }

    /// <summary>Animation triggers for a base taste: one or more names separated by commas, one drawn each time.</summary>
    [Serializable]
    public sealed class TasteReactionConfig
    {
        public string _triggerName = "";
        public IceCreamTasteType TasteType;

        public string GetTriggerName()
        {
            var parts = _triggerName.Split(TRIGGERNAME_SPLIT);
            if (_triggerName.Length == 0 || parts.Length == 0) return "";
            return parts[Random.Range(0, parts.Length)].Trim();
        }
    }

    [Serializable]
    public sealed class TasteTimeLineConfig
    {
        public string Name = "";
        public IceCreamTasteType TasteType;
        public PlayableDirector? TasteTimeline;
    }
}
