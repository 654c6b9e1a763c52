/*
 * Models one spoken line, with its timing, its timeline for each language and the answers that
 * lead on from it. Trigger passes no flow on: it makes this node the graph's current one, and the
 * conversation moves when AnswerQuestion, TriggerNode or TriggerOutNode is called. Timelines are
 * looked up through a cache filled on first use.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>One line a mascot says, with its per-language timeline and the answers it offers.</summary>
public class Chat : DialogueBaseNode
{
    public const string OUTPUT_LABEL = "output";

    public enum AnswerType
    {
        Other = 0,
        Playable = 1,
    }

    [Serializable]
    public class Answer
    {
        public string text = "";
        public SvgPicture? icon;
        public string iconName = "";
        public string portName = "";
        public AnswerType answerType;
        public MinigameType minigameType;
    }

    [Serializable]
    public class LocalizedTimeline
    {
        public KezBaseLanguage Language;
        public TimelineAsset? TimelineAsset;
    }

    /// <summary>The language an editor shows the line in; not read at run time.</summary>
    public KezBaseLanguage LanguageSelected;
    public int ActorId;
    public string text = "";
    public List<LocalizedTimeline> Timeline = new();
    public float Length = 0.5f;
    public float BubbleDelay = 0.5f;
    public float Delay;
    public List<Answer> answers = new();
    private readonly List<Answer> _availableAnswers = new();
    private readonly Dictionary<KezBaseLanguage, TimelineAsset?> _cachedTimeline = new();
    private KezBaseLanguage _fallbackLanguage;

    /// <summary>Whether a playable answer's game may be offered; the content catalogue and save record answer it.</summary>
    public static Func<MinigameType, bool> IsPlayableOffered = static type => World.CategoriesMinigameTypes.Contains(type);

    protected override void DeclarePorts()
    {
        Input("input");
        Output(OUTPUT_LABEL);
    }

    /// <summary>
    /// Gives each answer an output under its portName, the same name AnswerQuestion later looks up.
    /// An answer without a name gets no port.
    /// </summary>
    protected internal override void AddDynamicPorts()
    {
        foreach (var answer in answers)
            if (!string.IsNullOrEmpty(answer.portName)) Output(answer.portName);
    }

    public override void Trigger()
    {
        if (Graph != null) Graph.Current = this;
    }

    public void TriggerNode(NodePort? port) => TriggerAllConnections(port);

    public void TriggerOutNode() => TriggerAll(OUTPUT_LABEL);

    public void AnswerQuestion(Answer answer) => TriggerAllConnections(GetPort(answer.portName));

    /// <summary>
    /// Moves on without a choice from the child: the first answer offered now is taken, or the
    /// plain output when none is offered.
    /// </summary>
    public void AnswerQuestionWithFirstEntry()
    {
        var available = AvailableAnswers;
        if (available.Count > 0) AnswerQuestion(available[0]);
        else TriggerOutNode();
    }

    /// <summary>The answers offered now, rebuilt on every read.</summary>
    public IReadOnlyList<Answer> AvailableAnswers
    {
        get
        {
            _availableAnswers.Clear();
            foreach (var answer in answers)
            {
                if (answer.answerType == AnswerType.Other) _availableAnswers.Add(answer);
                else if (answer.answerType == AnswerType.Playable && IsPlayableOffered(answer.minigameType)) _availableAnswers.Add(answer);
            }
            // Hands out a copy, because the next read clears and refills the shared list.
            return _availableAnswers.ToArray();
        }
    }

    /// <summary>
    /// A 2 second timeline with the default Length of 0.5 gives 2.5; without a timeline only Length
    /// remains.
    /// </summary>
    public override float GetNodePlayTime => (float)(GetLocalizedPlayable()?.Duration ?? 0) + Length;

    public void CheckLanguageCached() => _fallbackLanguage = Database.Resource.LanguageDatabase?.FallBackLanguage ?? KezBaseLanguage.English;

    /// <summary>
    /// Fills the cache while it is empty, so edits to Timeline after that are not seen. When a
    /// language is listed twice, TryAdd keeps the first entry.
    /// </summary>
    public void CheckCache()
    {
        if (_cachedTimeline.Count > 0) return;
        foreach (var entry in Timeline) _cachedTimeline.TryAdd(entry.Language, entry.TimelineAsset);
    }

    public TimelineAsset? GetLocalizedPlayable()
    {
        CheckLanguageCached();
        CheckCache();
        var language = LanguageUtility.CurrentLanguageExceptTraditionalChinese;
        // A language that is listed but has no asset goes to the fallback language too, just like
        // one that is not listed.
        if (_cachedTimeline.TryGetValue(language, out var timeline) && timeline != null) return timeline;
        return _cachedTimeline.TryGetValue(_fallbackLanguage, out var fallback) ? fallback : null;
    }
}
