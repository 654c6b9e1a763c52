using System.Collections;
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// On the tracing mini-game level: loads the session's trace levels one at a time, never one already played,
/// reports each finished one to the frame as a level, and ends the mini-game level when none is left to play.
/// </summary>
public sealed class TracesSequence : Behaviour
{
    public static readonly string CLASS_NAME = nameof(TracesSequence);
    public const float DELAY_TRANSITION_TIME = 1.5f;
    private const int PreparationFrames = 30;
    public const string NotEnoughTraces = "Not enough traces was found for the session!";

    private List<string> _templateLibrary = new();
    [SerializeField] private float _delayToTraceNext = 1f;
    [SerializeField] private TransitionAnimationBase? _transition = default;
    [SerializeField] private BcUpdateGoal? _goal = default;
    private Transform? _previousTrace;
    private readonly List<string> _playedTraces = new();

    public IReadOnlyList<string> PlayedTraces => _playedTraces;

    public IReadOnlyList<string> TemplateLibrary => _templateLibrary;

    public TraceLevel? CurrentLevel => _previousTrace != null && !_previousTrace.IsDestroyed ? _previousTrace.GetComponent<TraceLevel>() : null;

    /// <summary>Scoring the mini-game level's one goal ends it.</summary>
    private void ScoreGoal() => _goal?.OnReceiveTap();

    public void InjectLevelList(string[] levels) => _templateLibrary = new List<string>(levels);

    public void LoadNextTrace()
    {
        _transition?.Initialize();
        while (_templateLibrary.Count > 0 && _playedTraces.Contains(_templateLibrary[0])) _templateLibrary.RemoveAt(0);
        if (_templateLibrary.Count == 0)
        {
            KezLogger.LogError(CLASS_NAME, NotEnoughTraces);
            ScoreGoal();
            return;
        }
        string path = _templateLibrary[0];
        _playedTraces.Add(path);
        CheckPrevious();
        StartCoroutine(LoadTrace(path));
    }

    // The level's pictures are parsed on workers for up to half a second of frames, then taken (or parsed, those the
    // workers have not reached) a few a frame, so no frame stalls while the level is built.
    private IEnumerator LoadTrace(string path)
    {
        yield return Resources.LoadReferencedPictures(path, Resources.PrepareReferencedPictures(path), PreparationFrames);
        var request = Resources.LoadAsync<Template>(path);
        request.Completed += _ => OnTraceLoaded(path, request.Asset as Template);
    }

    private void OnTraceLoaded(string path, Template? template)
    {
        _templateLibrary.Remove(path);
        if (IsDestroyed) return;
        if (template == null)
        {
            // A path that loads nothing would leave the child on an empty screen: end the level as when none is left.
            KezLogger.LogError(CLASS_NAME, "Could not load the trace level " + path);
            ScoreGoal();
            return;
        }
        var level = template.Instantiate();
        _previousTrace = level.Transform;
        var traceLevel = level.GetComponent<TraceLevel>()
            ?? throw new InvalidOperationException($"Trace level template '{path}' has no {nameof(TraceLevel)} at its root.");
        traceLevel.Setup(this);
    }

    public void CheckPrevious()
    {
        if (_previousTrace != null && !_previousTrace.IsDestroyed) Destroy(_previousTrace.GameObject);
        _previousTrace = null;
    }

    public void CheckNext() => StartCoroutine(TransitionRoutine());

    public void OnFinishTrace() => StartCoroutine(TransitionRoutine());

    private IEnumerator TransitionRoutine()
    {
        yield return new WaitForSeconds(_delayToTraceNext);
        var controller = MinigameController.Instance;
        controller?.OnLevelEnds();
        SoundManagerFeedBack.PlayFeedBackGreat();
        yield return new WaitForSeconds(DELAY_TRANSITION_TIME);
        if (controller != null && controller.LevelsToPlay > 0)
        {
            controller.SaveSkillLevelAndUpdateDifficulty();
            InjectLevelList((controller.LevelGenerator as TracingLevelBuilder)?.TraceLevels ?? Array.Empty<string>());
            if (_templateLibrary.Count > 0)
            {
                if (_transition != null)
                {
                    _transition.StartTransition();
                    yield return new WaitForSeconds(_transition.AnimInTime);
                }
                LoadNextTrace();
                controller.OnLevelStart();
                if (_transition != null)
                {
                    _transition.StartTransition();
                    yield return new WaitForSeconds(_transition.AnimOutTime);
                }
                yield break;
            }
            KezLogger.LogError(CLASS_NAME, NotEnoughTraces);
        }
        ScoreGoal();
        if (_transition == null) yield break;
        _transition.StartTransition();
        yield return new WaitForSeconds(_transition.AnimOutTime);
    }

    protected override void OnDestroy() => CheckPrevious();
}
