/*
 * Runs a dialogue graph as a chain of timed coroutines on a single scene-wide player. Loading a
 * graph restarts it and calls ReadCurrentNode, which starts DisplayNodeSequence for the graph's
 * current line. That coroutine plays the line, schedules its bubbles and, once the play time is
 * over, moves the graph on; a tap moves it on earlier through DoTapBubble. ExitInternal tears down
 * the shared talking state, and Exit adds the message that announces the end.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots.Dialogue;

namespace BravikWorld.Mascots;

/// <summary>
/// The house scene's dialogue player: says a graph's lines on one mascot (text, timeline, play time) and offers
/// their answers as bubbles; a tap goes on from the answer's port, the time-out or a state change ends it.
/// </summary>
public class RuntimeDialoguePlayer : Behaviour
{
    public const int MAX_BUBBLE = 2;

    public BubblesHandler? _bubblesHandler;
    public TextMesh? _questionText;
    private ActorDecision? _actor;
    private DialogueGraph? _graph;
    private AudioSource? _source;
    private bool _isTalking;
    /// <summary>
    /// ExitInternal does not clear this, so LastTappedBubblePosition can still look up the bubble
    /// after the dialogue has ended.
    /// </summary>
    private Dialogue.Chat.Answer? _currentAnswer;
    private Coroutine? _displayNodeSequenceCoroutine;
    private Coroutine? _waitToShowBubble;
    private bool _isDialogueActive;
    private static RuntimeDialoguePlayer? _instance;

    public static RuntimeDialoguePlayer? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public static bool IsTalking => Instance?._isTalking ?? false;

    public static ActorDecision? CurrentActor => Instance?._actor;

    public static Vector3 LastTappedBubblePosition =>
        Instance is { } player && player._bubblesHandler != null ? player._bubblesHandler.BubblePosition(player._currentAnswer) : Vector3.Zero;

    public DialogueGraph? Graph => _graph;

    public string QuestionText => _questionText?.Text ?? "";

    public bool IsDialogueActive
    {
        get => _isDialogueActive;
        // The handler is written to only when its own value differs, so setting the same value
        // again does not reach it.
        set
        {
            _isDialogueActive = value;
            if (_bubblesHandler != null && _bubblesHandler.AreBubblesActive != value) _bubblesHandler.AreBubblesActive = value;
        }
    }

    protected override void Awake()
    {
        // The first living player keeps the role; a later one destroys its own object before it
        // registers for messages.
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        _source = GameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
        _source.Loop = false;
        MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMovementEnds);
    }

    protected override void OnDisable() => StopAllCoroutines();

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMovementEnds);
        if (_instance == this) _instance = null;
    }

    public void LoadDialogueGraph(DialogueGraph? graph, ActorDecision actor)
    {
        if (graph == null) return;
        LoadGraphInternal(graph, actor);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueStarted);
    }

    private void LoadGraphInternal(DialogueGraph graph, ActorDecision actor)
    {
        _actor = actor;
        if (_bubblesHandler != null)
        {
            _bubblesHandler.ReceiveActor(actor);
            _bubblesHandler.ForceHideAll();
        }
        _isTalking = true;
        LoadActorText("");
        _graph = graph;
        // Restart picks the current line, and ReadCurrentNode returns early while the dialogue is
        // inactive, so both this and the activation must come before it.
        graph.Restart();
        IsDialogueActive = true;
        ReadCurrentNode();
    }

    public void LoadSubGraph(DialogueGraph graph)
    {
        // ExitInternal clears _actor, so it is saved first. Neither the end message nor the start
        // message is sent, so listeners see one continuous dialogue.
        var actor = _actor;
        ExitInternal();
        if (actor != null) LoadGraphInternal(graph, actor);
    }

    /// <summary>Ends the running dialogue when the given mascot is the one talking, or whoever talks with none.</summary>
    public static void ExitDialogue(ActorDecision? relatedActor)
    {
        var player = Instance;
        if (player == null) return;
        if (relatedActor == null || relatedActor == player._actor) player.Exit();
    }

    public void Exit()
    {
        if (ExitInternal()) MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueEnds);
    }

    /// <summary>
    /// Returns false when nobody is talking, which keeps a repeated Exit from sending the end
    /// message again.
    /// </summary>
    private bool ExitInternal()
    {
        if (!_isTalking) return false;
        var bridge = _actor?.Bridge;
        if (bridge != null)
        {
            bridge.StopTimeline();
            bridge.InteruptVoice();
        }
        _actor = null;
        _isTalking = false;
        LoadActorText("");
        StopRoutine(ref _displayNodeSequenceCoroutine);
        _bubblesHandler?.ExplodeAll(true);
        IsDialogueActive = false;
        return true;
    }

    public void DoTapBubble(Dialogue.Chat.Answer answer)
    {
        _currentAnswer = answer;
        _graph?.Current?.AnswerQuestion(answer);
        // Restarting the sequence also cancels the old line's time-out. If the answer ended the
        // dialogue, this call does nothing.
        ReadCurrentNode();
    }

    public void ReadCurrentNode()
    {
        if (!_isDialogueActive) return;
        StopRoutine(ref _displayNodeSequenceCoroutine);
        _displayNodeSequenceCoroutine = StartCoroutine(DisplayNodeSequence());
    }

    public void LoadActorText(string question)
    {
        if (_questionText != null) _questionText.Text = question;
    }

    /// <summary>
    /// The bubble delay and the play time run side by side, both after the initial delay. With a
    /// delay of 1, a bubble delay of 2 and a play time of 4, the line starts at 1 s, bubbles appear
    /// at 3 s and the time-out comes at 5 s.
    /// </summary>
    private IEnumerator DisplayNodeSequence()
    {
        StopRoutine(ref _waitToShowBubble);
        var graph = _graph;
        var chat = graph?.Current;
        if (graph == null || chat == null) yield break;
        if (chat.Delay > 0f) yield return new WaitForSeconds(chat.Delay);
        // Must come before the IsVoiced test, which looks at the timeline the director holds now.
        // A voiced line does not write its text.
        TryPlayTimeline(chat);
        if (!IsVoiced(chat.GetLocalizedPlayable())) LoadActorText(chat.text);
        var answers = chat.AvailableAnswers;
        if (answers.Count > 0)
        {
            _waitToShowBubble = StartCoroutine(WaitAndShowBubbles(chat.BubbleDelay));
            yield return new WaitForSeconds(chat.GetNodePlayTime);
            // Cleared before the graph moves on, so that an Exit or a new read reached from there
            // does not stop the coroutine still running this code.
            _displayNodeSequenceCoroutine = null;
            chat.TriggerOutNode();
            yield break;
        }
        yield return new WaitForSeconds(chat.GetNodePlayTime);
        _displayNodeSequenceCoroutine = null;
        chat.AnswerQuestionWithFirstEntry();
        // If moving on loaded another graph, that load has already started its own sequence, and
        // reading here would restart it.
        if (_graph == graph) ReadCurrentNode();
    }

    /// <summary>Whether the mascot's timeline player plays this timeline with a voice track bound to an output.</summary>
    private bool IsVoiced(TimelineAsset? timeline)
        => timeline != null && _actor?.Bridge?.ModelInfo?.Director is { } director && director.Asset == timeline && director.HasAudioOutput;

    public void TryPlayTimeline(Dialogue.Chat chat)
    {
        // An exception leaving this method would end DisplayNodeSequence, and with it the line's
        // text, bubbles and time-out; it is logged instead and the line goes on.
        try
        {
            if (chat.Timeline.Count == 0) return;
            var timeline = chat.GetLocalizedPlayable();
            if (timeline != null) _actor?.Bridge?.PlayTimeline(timeline);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, this);
            EngineLog.Error(string.Format("Error while playing {0} in {1}", chat.Name, _graph?.Name), this);
        }
    }

    private IEnumerator WaitAndShowBubbles(float timeToWait)
    {
        yield return new WaitForSeconds(timeToWait);
        _waitToShowBubble = null;
        var chat = _graph?.Current;
        // ExitInternal does not stop this wait, so the dialogue may be over by the time it wakes.
        if (!_isTalking || chat == null || _bubblesHandler == null) yield break;
        _bubblesHandler.DisplayBubbles(chat.AvailableAnswers.ToList().RandomEntries(MAX_BUBBLE));
    }

    public void OnCameraMovementEnds(int floor)
    {
        // The floor is not used; what counts is whether the talking mascot is still in the camera
        // zone. Null ends the dialogue whoever is talking.
        if (_isTalking && _actor?.Bridge != null && !_actor.Bridge.IsIn(VisibilityZone.CAMERA)) ExitDialogue(null);
    }

    private void StopRoutine(ref Coroutine? routine)
    {
        if (routine == null) return;
        StopCoroutine(routine);
        routine = null;
    }
}
