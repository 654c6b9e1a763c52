/*
 * Offers the answers of a line as bubbles and turns the outcome into the dialogue's next step.
 * DisplayBubbles binds the answers and starts a timer. A tap returns through ReceiveBubbleAnswer,
 * which stops the timer and passes the answer to the dialogue player; if the timer runs out, the
 * bubbles pop and the dialogue ends. _activeBubbles is the shared guard: a tap, ExplodeAll and
 * ForceHideAll do nothing once it is false, and each clears it, so one display is closed once.
 */
using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots.Dialogue;
using BravikWorld.Mascots.RuntimeSystem;
using BravikWorld.Menu;

namespace BravikWorld.Mascots;

/// <summary>Shows up to two answer bubbles above the talking mascot, takes the tap, or pops them when nobody taps in time.</summary>
public class BubblesHandler : Behaviour
{
    public const float BLOCK_INPUT_AFTER_CLOSING_BUBBLES = 0.5f;
    private const string InputKey = "BubblesHandler";

    public SoundInfoReference? _soundPopping;
    private Transform? _actor;
    public Bubble? _leftBubble;
    public Bubble? _rightBubble;
    public RuntimeDialoguePlayer? _dialoguePlayer;
    public MinMaxRange _explosionDelay = new(0.15f, 0.4f);
    public float _waitBeforeCancelDialogue = 6f;
    private Coroutine? _cancelDialogueCoroutine;
    private Dialogue.Chat.Answer? _leftAnswer;
    private Dialogue.Chat.Answer? _rightAnswer;
    private int _actorId;
    /// <summary>
    /// Starts true so that the ForceHideAll call in Start gets past its guard and hides the
    /// bubbles.
    /// </summary>
    private bool _activeBubbles = true;

    public bool AreBubblesActive
    {
        get => _activeBubbles;
        set
        {
            // Switching off also disables both colliders. Switching on changes only the flag,
            // since Bubble.ShowBubble enables its collider itself.
            _activeBubbles = value;
            if (value) return;
            _leftBubble?.DisableBubbleCollider();
            _rightBubble?.DisableBubbleCollider();
        }
    }

    protected override void Awake() => MessageCenter.Instance.AddUniqueEventListener(MessageID.Gameplay_CameraChangedFloor, ForceHideAll);

    protected override void Start() => ForceHideAll();

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_CameraChangedFloor, ForceHideAll);

    protected override void Update() => FollowActor();

    private void FollowActor()
    {
        if (_actor != null) Transform.Position = _actor.Position;
    }

    public void SetActive(bool active)
    {
        if (_activeBubbles != active) AreBubblesActive = active;
    }

    public void ReceiveActor(ActorDecision actor)
    {
        _actor = actor.Transform;
        FollowActor();
        // An actor without a bridge is reported under the id -1.
        _actorId = actor.Bridge?.ActorId ?? -1;
    }

    /// <summary>
    /// The first answer goes left, the second right, and further ones are ignored. Initialize must
    /// come before ShowBubble, because it sets the zero scale the bubble grows from.
    /// </summary>
    public void DisplayBubbles(IList<Dialogue.Chat.Answer> answers)
    {
        _activeBubbles = true;
        FollowActor();
        if (answers.Count >= 1 && _leftBubble != null)
        {
            _leftBubble.Initialize(answers[0], this);
            _leftBubble.ShowBubble();
            _leftAnswer = answers[0];
        }
        if (answers.Count >= 2 && _rightBubble != null)
        {
            _rightBubble.Initialize(answers[1], this);
            _rightBubble.ShowBubble();
            _rightAnswer = answers[1];
        }
        // A timer left from an earlier display would otherwise cut this one short.
        if (_cancelDialogueCoroutine != null) StopCoroutine(_cancelDialogueCoroutine);
        _cancelDialogueCoroutine = StartCoroutine(ExplodeBubblesAndEndDialogue());
    }

    private IEnumerator ExplodeBubblesAndEndDialogue()
    {
        yield return new WaitForSeconds(_waitBeforeCancelDialogue);
        // Passes false because this coroutine is the timer: with true, ExplodeAll would stop the
        // very coroutine that still has to end the dialogue.
        float wait = ExplodeAll(false);
        // Lets the longer pop animation finish before the dialogue closes.
        yield return new WaitForSeconds(wait);
        _cancelDialogueCoroutine = null;
        RuntimeDialoguePlayer.ExitDialogue(null);
        ReportBubbleEvent(null);
    }

    public void ReceiveBubbleAnswer(Dialogue.Chat.Answer answer)
    {
        // The first tap clears the flag on the next line, so a tap on the other bubble has no
        // effect.
        if (!_activeBubbles) return;
        AreBubblesActive = false;
        StartCoroutine(BlockTheInput());
        if (_cancelDialogueCoroutine != null)
        {
            StopCoroutine(_cancelDialogueCoroutine);
            _cancelDialogueCoroutine = null;
        }
        // The tapped bubble pops at once and the other follows after a random delay, 0.15 to 0.4
        // seconds by default.
        foreach (var bubble in new[] { _leftBubble, _rightBubble })
            bubble?.ExplodeBubble(bubble.Answer == answer ? 0f : _explosionDelay.GetRandomValue());
        _dialoguePlayer?.DoTapBubble(answer);
        _soundPopping?.Play();
        ReportBubbleEvent(answer);
    }

    /// <summary>
    /// Holds input back for half a second after a tap. Disabling and enabling must use the same
    /// key, which marks the block as this handler's.
    /// </summary>
    private static IEnumerator BlockTheInput()
    {
        ZunInputManager.Instance?.DisableInput(InputKey, ZunInputManager.KEZINPUT_MAX_DISABLE_DURATION_DEFAULT);
        yield return new WaitForSeconds(BLOCK_INPUT_AFTER_CLOSING_BUBBLES);
        ZunInputManager.Instance?.EnableInput(InputKey);
    }

    /// <summary>Pops both bubbles; the seconds the longer pop takes, 0 when they were not taking taps.</summary>
    public float ExplodeAll(bool bubblesCanceled)
    {
        if (!_activeBubbles) return 0f;
        AreBubblesActive = false;
        _leftBubble?.ExplodeBubble(0f);
        _rightBubble?.ExplodeBubble(0f);
        // A caller that cancels the bubbles passes true to stop the timer too, so it does not end
        // the dialogue later.
        if (bubblesCanceled && _cancelDialogueCoroutine != null)
        {
            StopCoroutine(_cancelDialogueCoroutine);
            _cancelDialogueCoroutine = null;
        }
        // Pops of 0.3 and 0.5 seconds give 0.5; a missing bubble counts as 0.
        return Math.Max(0f, Math.Max(_leftBubble?.TapAnimatorDuration ?? 0f, _rightBubble?.TapAnimatorDuration ?? 0f));
    }

    /// <summary>
    /// Hides the bubbles at once, without the pop animation; also runs when the camera changes
    /// floor.
    /// </summary>
    public void ForceHideAll()
    {
        if (!_activeBubbles) return;
        AreBubblesActive = false;
        _leftBubble?.HideBubble(null);
        _rightBubble?.HideBubble(null);
    }

    /// <summary>Where the bubble holding the answer is; the zero vector when neither holds it.</summary>
    public Vector3 BubblePosition(Dialogue.Chat.Answer? answer)
    {
        if (answer == null) return Vector3.Zero;
        if (_leftBubble != null && _leftBubble.Answer == answer) return _leftBubble.Transform.Position;
        if (_rightBubble != null && _rightBubble.Answer == answer) return _rightBubble.Transform.Position;
        return Vector3.Zero;
    }

    /// <summary>
    /// Logs only when both sides have had an answer and this object is active in the hierarchy. A
    /// null answer means that nobody tapped in time.
    /// </summary>
    public void ReportBubbleEvent(Dialogue.Chat.Answer? answer)
    {
        if (_leftAnswer == null || _rightAnswer == null || !GameObject.ActiveInHierarchy) return;
        // The side is told by comparing icons, not the answer objects.
        string result = answer == null ? "NotClick"
            : answer.icon == _leftAnswer.icon ? "LeftAction"
            : answer.icon == _rightAnswer.icon ? "RightAction"
            : "NotClick";
        string left = Label(_leftAnswer), right = Label(_rightAnswer);
        AnalyticsManager.ActorBehavior.LogDialogue(_actorId, left, right, result);
        AnalHelper.Log(AnalEvent.Suggestion_Action,
            new Dictionary<AnalParam, string> { [AnalParam.BubbleLeftAction] = left, [AnalParam.BubbleRightAction] = right, [AnalParam.BubbleClick] = result },
            AnalyticsType.Flurry | AnalyticsType.Localytics | AnalyticsType.EngineAnalytics);
    }

    /// <summary>
    /// Prefers the answer's text, then the name of its icon, then iconName when there is no icon
    /// name to use.
    /// </summary>
    private static string Label(Dialogue.Chat.Answer answer) => answer.text.Length > 0 ? answer.text : answer.icon?.Name ?? answer.iconName;
}
