/*
 * Runs the Colors game from picture to picture. GenerateLevel prepares the loader, squids and
 * session, then NextLevel picks a name and loads it in a coroutine that ends in
 * CompleteLoadingCanvas, where a Level is made and run. DoLevelEnded starts the ending routine,
 * which either disposes of that level and calls NextLevel again or finishes the session. The
 * loading coroutine, the current level and the ending flag are shared by these steps, so their
 * order matters. OnDestroy undoes the registrations and drops whatever is still loading.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Painting;

/// <summary>
/// The Colors game inside the mini-game frame: loads one picture after another with its squids, counts right and
/// wrong colours as skill, and reports the game done when the frame has played its levels or no unplayed picture
/// is left.
/// </summary>
public sealed class Colors : Behaviour, ILevelListener, IInitializable, IBuildsLevelOverFrames
{
    public const float ENDING_FEEDBACK_DURATION = 0.5f;
    public static readonly string CLASS_NAME = nameof(Colors);

    [SerializeField] private PaintCanvasLoader? _paintCanvasLoader;
    [SerializeField] private Squids? _squids;
    [SerializeField] private TransitionAnimationBase? _transitionAnimation;
    [SerializeField] private TweenAnimationSettings? _canvasShakingAnimation;
    [SerializeField] private Transform? _startPosition;
    [SerializeField] private Transform? _selectedPosition;
    private Coroutine? _coroutineHandle;
    private readonly ColorsMinigameSession _session = new();
    private Level? _level;
    private ICanvas? _canvas;
    private bool _doingEnding;
    /// <summary>
    /// The controller subscribed to, kept so that OnDestroy unsubscribes from that same one even if
    /// the current instance has changed.
    /// </summary>
    private MinigameController? _goalSource;
    private bool _loadingCanvas;

    public bool IsInitialized { get; private set; }

    public ColorsMinigameSession Session => _session;

    /// <summary>The picture being played, or none between pictures.</summary>
    public Level? CurrentLevel => _level;

    public ICanvas? Canvas => _canvas;

    /// <summary>A picture is being loaded and set up.</summary>
    public bool IsBuildingLevel => _loadingCanvas;

    public bool IsDoingEnding => _doingEnding;

    public Squids SquidSet => _squids ?? throw new InvalidOperationException($"{GameObject.Name}: the Colors game has no squids.");

    public PaintCanvasLoader Loader => _paintCanvasLoader ?? throw new InvalidOperationException($"{GameObject.Name}: the Colors game has no canvas loader.");

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Align(_startPosition);
        Align(_selectedPosition);
    }

    /// <summary>
    /// A missing node, or one without a ScreenHelper, is left where it is.
    /// </summary>
    internal static void Align(Transform? node)
    {
        if (node?.GetComponent<ScreenHelper>() is not { } helper) return;
        helper.CameraToAlignTo = Camera.Main;
        helper.Align();
    }

    public void GenerateLevel(ColorLevelGenerator generator, ColorsConfigManager? colorsConfig)
    {
        ColorsCommands.Register();
        Loader.Initialize();
        _transitionAnimation?.Initialize();
        SquidSet.Initialize(colorsConfig);
        var controller = MinigameController.Instance;
        // Subscribes once, however often a level is generated; a second handler would raise the
        // goal twice.
        if (controller != null && _goalSource == null)
        {
            _goalSource = controller;
            controller.OnSetupLevelGoalsAction += OnSetupLevelGoalsAction;
        }
        _session.SetSessionData(generator);
        NextLevel();
    }

    public void NextLevel()
    {
        // A picture forced by a tester bypasses the session, so it is not recorded as played.
        string name = string.IsNullOrEmpty(ColorsCommands.NextShape) ? _session.GetNextCanvas() : ColorsCommands.NextShape!;
        if (string.IsNullOrEmpty(name))
        {
            FinishSession();
            return;
        }
        // Must come before the flag is set, because KillCoroutines clears it along with any load
        // still under way.
        KillCoroutines();
        _loadingCanvas = true;
        _coroutineHandle = StartCoroutine(LoadCanvas(name));
    }

    // One frame first: the game's sound lists join the sound manager as its objects start, before the squids speak.
    private IEnumerator LoadCanvas(string name)
    {
        yield return null;
        yield return Loader.LoadCanvas(Loader.Transform, name, CompleteLoadingCanvas);
    }

    /// <summary>
    /// The loader calls this when it is done, with null when there is no picture to play.
    /// </summary>
    public void CompleteLoadingCanvas(ICanvas? canvas)
    {
        _loadingCanvas = false;
        if (canvas == null)
        {
            // A picture that cannot be loaded (a tester's mistyped name) ends the game rather than leaving it empty.
            KezLogger.LogError(CLASS_NAME, "The picture to colour could not be loaded.");
            FinishSession();
            return;
        }
        // -1 means no override. With SquidNumber at 3 the level gets 3 squids, whatever the
        // session says.
        int squidCount = ColorsCommands.SquidNumber != -1 ? ColorsCommands.SquidNumber : _session.NumberOfSquids;
        _canvas = canvas;
        canvas.SetCanvasShakingAnimation(_canvasShakingAnimation);
        _level = new Level(canvas, SquidSet, squidCount, this);
        _level.Run();
    }

    public void DoLevelEnded()
    {
        if (_doingEnding) return;
        // This routine is not kept in the coroutine handle, so the KillCoroutines call inside
        // NextLevel does not stop the ending that called it.
        StartCoroutine(EndLevelRoutine());
    }

    public void DoWrongAnswer() => PlayerSkillPointsToAdd.Instance?.OnWrongAction();

    public void DoRightAnswer() => PlayerSkillPointsToAdd.Instance?.OnCorrectAction();

    /// <summary>
    /// Setup raises the goal by one and FinishSession raises the score by one, so the whole game
    /// counts as a single goal, not one per picture.
    /// </summary>
    public void OnSetupLevelGoalsAction() => LevelGoalTracker.Instance?.IncreaseGoal();

    public void FinishSession() => LevelGoalTracker.Instance?.IncreaseScore();

    public void KillCoroutines()
    {
        if (_coroutineHandle != null) StopCoroutine(_coroutineHandle);
        _coroutineHandle = null;
        // A stopped coroutine never reaches CompleteLoadingCanvas, so the flag has to be cleared
        // here.
        _loadingCanvas = false;
        // A picture stopped halfway is not left on the table.
        if (EngineObject.IsAlive(_paintCanvasLoader)) _paintCanvasLoader!.DiscardPending();
    }

    private IEnumerator EndLevelRoutine()
    {
        // Stays set until the transition out is over, so a repeated DoLevelEnded in the meantime
        // is ignored.
        _doingEnding = true;
        if (_level != null) yield return StartCoroutine(_level.EndLevel());
        SoundManagerFeedBack.PlayFeedBackGreat();
        var controller = MinigameController.Instance;
        controller?.OnLevelEnds();
        yield return new WaitForSeconds(ENDING_FEEDBACK_DURATION);
        // HasCanvas tells that the session's list still holds names, not that one is unplayed. If
        // all were played, NextLevel gets an empty name and finishes the session itself.
        if (_session.HasCanvas && controller != null && controller.LevelsToPlay > 0)
        {
            if (_transitionAnimation != null)
            {
                _transitionAnimation.StartTransition();
                // The old picture is removed only after the transition in has run its time.
                yield return new WaitForSeconds(_transitionAnimation.AnimInTime);
            }
            // The old level goes before NextLevel, since CompleteLoadingCanvas overwrites the
            // field and the level could no longer be disposed of.
            _level?.Dispose();
            _level = null;
            _canvas = null;
            controller.SaveSkillLevelAndUpdateDifficulty();
            // The generator is read after the difficulty update and before NextLevel, so the next
            // picture and squid count come from the generator current at that point.
            if (controller.LevelGenerator is ColorLevelGenerator generator) _session.SetSessionData(generator);
            else KezLogger.LogWarning(CLASS_NAME, "The next level generator is not a Colors generator; the pictures stay as they were.");
            NextLevel();
            controller.OnLevelStart();
        }
        else
        {
            FinishSession();
        }
        float outTime = _transitionAnimation != null ? _transitionAnimation.AnimOutTime : 0f;
        if (outTime > 0f) yield return new WaitForSeconds(outTime);
        _doingEnding = false;
    }

    protected override void OnDestroy()
    {
        ColorsCommands.Unregister();
        _level?.Dispose();
        _level = null;
        if (_goalSource != null) _goalSource.OnSetupLevelGoalsAction -= OnSetupLevelGoalsAction;
        _goalSource = null;
        // Runs during destruction, when the loader may already be gone; hence the IsAlive test in
        // KillCoroutines.
        KillCoroutines();
    }
}
