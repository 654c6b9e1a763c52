/*
 * Drives a job from its first block to its final report. Start fixes the list of blocks for this
 * play and loads the first; each block calls OnFinishCurrentBlock with its output, which loads the
 * next block with that value as input. After the last block the reward check calls EndJob, which
 * announces the end, then records and saves the play. Leaving early goes through AbortGame
 * instead. _current, the index into the chosen list, is shared by the loading, the logs and the
 * rotation saved in OnDestroy.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.NativeShell;
using BravikWorld.Shell;

namespace BravikWorld.Jobs;

/// <summary>
/// A role-play job: plays its block templates one after another, each launched with the output of the one before,
/// asks for a gift after the last, records the play and reports it. A rotating job plays its fixed head of blocks
/// and then a window of the others that moves on each time the child gets past the head.
/// </summary>
public class GenericJob : Behaviour
{
    /// <summary>The first block's input: no block before it collected items.</summary>
    public const int INITIAL_INPUT = int.MinValue;
    public const string StepNameWithoutBlock = "step_null";
    public const string NotReplay = "Not Replay";

    public MessageID _theEndEvent = MessageID.Jobs_Finished;
    public Template?[] _blocks = Array.Empty<Template?>();
    public int _start;
    public Template? _soundsHandler;
    public MinigameType _jobType;
    public bool _isRandom;
    /// <summary>
    /// Index of the last fixed block, not a count: the default 1 keeps blocks 0 and 1 fixed.
    /// </summary>
    public int _startRandomIndex = 1;
    public int _randomCount = 2;
    public Transform? _rewardScreenPoint;

    private SoundManagerGame? _soundManagerGame;
    private int _current;
    private Template?[] _realBlockSteps = Array.Empty<Template?>();
    private bool _isFinishAllStep;
    /// <summary>
    /// Start of the rotated window in _blocks. Adding _randomCount must give the start of the next
    /// window, which is why a wrap changes it.
    /// </summary>
    private int _playedBlockIndex;
    private string _saveBlockData = "";
    private JobBlockInteger? _currentBlock;

    public string JobName => _jobType.ToString();

    public int Current => _current;

    public bool IsFinished => _isFinishAllStep;

    /// <summary>The blocks of this play in order (the fixed head and the rotated window).</summary>
    public IReadOnlyList<Template?> PlayedBlocks => _realBlockSteps;

    /// <summary>
    /// The field can still refer to a block that has been destroyed, so callers get null in that
    /// case.
    /// </summary>
    public JobBlockInteger? CurrentBlock => EngineObject.IsAlive(_currentBlock) ? _currentBlock : null;

    protected override void Start()
    {
        _soundManagerGame = EngineObject.FindFirstObjectByType<SoundManagerGame>();
        _soundManagerGame?.Initialize();
        if (_soundsHandler != null) _soundsHandler.Instantiate(Transform);
        _current = _start;
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, AbortGame);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Job, GenericAnalyticsParam.Time);
        _isFinishAllStep = false;
        _realBlockSteps = (Template?[])_blocks.Clone();
        // The rotation must be settled before the first load, since LoadBlock reads its templates
        // from _realBlockSteps.
        if (_isRandom) RotateBlocks();
        LoadBlock(INITIAL_INPUT);
        AnalHelper.AccumulteMixPanelToLogLater(AnalEvent.Session_Summary, AnalParam.JobName, JobName);
        AnalHelper.Log(AnalEvent.GameSession_Job_Start, new Dictionary<AnalParam, string>
        {
            [AnalParam.ActivityName] = JobName,
            [AnalParam.ActivityLevel] = Decimal(_current),
        }, AnalyticsType.All);
        DataManager.Instance.CachedGameData.UserActivityData.AddPlayedGame(JobName);
    }

    /// <summary>The fixed head, then the stored window of rotated blocks, wrapping to the first rotated block.</summary>
    private void RotateBlocks()
    {
        int fixedCount = _startRandomIndex + 1;
        _saveBlockData = JobName;
        _playedBlockIndex = StoredWindowStart(fixedCount);
        var played = new Template?[fixedCount + _randomCount];
        Array.Copy(_blocks, played, Math.Min(fixedCount, _blocks.Length));
        for (int k = 0; k < _randomCount; k++)
        {
            int index = _playedBlockIndex + k;
            if (index >= _blocks.Length)
            {
                // Moves the start back by the slots already filled, so the next window follows the
                // last block played. With 6 blocks, 2 fixed, a window of 2 and a stored start of
                // 5, slot 0 takes block 5; slot 1 wraps to block 2 and sets the start to 1. The
                // play is 0, 1, 5, 2, and 1 + 2 = 3 is stored for next time.
                _playedBlockIndex = fixedCount - k;
                index = fixedCount;
            }
            played[fixedCount + k] = index < _blocks.Length ? _blocks[index] : null;
        }
        _realBlockSteps = played;
    }

    /// <summary>The stored start of the window; a value no play could have stored counts as the first rotated block.</summary>
    private int StoredWindowStart(int fixedCount)
    {
        int stored = Preferences.GetInt(_saveBlockData, fixedCount);
        // The length itself is valid: a window that ended exactly on the last block stores it, and
        // RotateBlocks then wraps at the first slot.
        if (stored >= fixedCount && stored <= _blocks.Length) return stored;
        if (Preferences.HasKey(_saveBlockData)) EngineLog.Warning(GameObject.Name + ": the stored block rotation of " + _saveBlockData + " is damaged; it starts again at the first rotated block.");
        return fixedCount;
    }

    public void LoadBlock(int input)
    {
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Job_Step, GenericAnalyticsParam.Time);
        var template = _current >= 0 && _current < _realBlockSteps.Length ? _realBlockSteps[_current] : null;
        // An index out of range and an empty slot both stop the job here with an exception.
        if (template == null) throw new InvalidOperationException(GameObject.Name + ": block " + _current + " of the job has no template.");
        var copy = template.Instantiate(Transform);
        _currentBlock = copy.GetComponent<JobBlockInteger>()
            ?? throw new InvalidOperationException(copy.Name + ": the block template carries no job block.");
        _currentBlock.LaunchBlock(input, OnFinishCurrentBlock);
    }

    /// <summary>
    /// Compares with the list of this play, not with _blocks: with 4 steps it is true at index 3.
    /// </summary>
    public bool IsLastBlock() => _current + 1 == _realBlockSteps.Length;

    public void OnFinishCurrentBlock(int outputOfLastBlock)
    {
        if (!IsLastBlock())
        {
            float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Job_Step, GenericAnalyticsParam.Time);
            // The step is logged before _current moves on, because CurrentStepName reads the name
            // of the block at that index.
            AnalHelper.Log(AnalEvent.GameSession_Job_Step, new Dictionary<AnalParam, string>
            {
                [AnalParam.JobName] = JobName,
                [AnalParam.LevelName] = CurrentStepName(),
                [AnalParam.Time] = Decimal(seconds),
            }, AnalyticsType.All);
            _current++;
            LoadBlock(outputOfLastBlock);
            return;
        }
        // Stopping when nothing plays would ask the music player for a nameless track.
        if (!string.IsNullOrEmpty(SoundManagerGame.Instance?.CurrentMusicName)) SoundManagerGame.StopCurrentMusic();
        MessageCenter.Instance.TriggerEvent(MessageID.DES_HideBackButton, MessageReceiverID.DES_MESSAGE);
        var session = GameSession.LastMiniGamePlayed;
        // EndJob runs as the callback of the reward check and learns from it whether there was a
        // reward. Without a session there is nothing to check, so the job ends at once with none.
        if (session != null) RewardSystem.CheckRewardingPlayer(session.Type, EndJob, _rewardScreenPoint);
        else EndJob(false);
    }

    public void EndJob(bool hasReward)
    {
        // Set first, so that a request for the menu from here on is not logged as an abort.
        _isFinishAllStep = true;
        UpdateSkillPoints();
        if (GameSession.LastMiniGamePlayed != null) MessageCenter.Instance.TriggerEvent(_theEndEvent, hasReward, MessageReceiverID.UNLINKED);
        FinishedAllLevels();
        GrowUpDataManager.Instance.AddExpByGameMode(_jobType);
    }

    public void FinishedAllLevels()
    {
        float seconds = JobCompletionReport.Log(JobName, GenericAnalyticsParam.Time);
        AnalHelper.Log(AnalEvent.Complete_Activity, ActivityParameters(seconds), AnalyticsType.Mixpanel);
        var record = DataManager.Instance.CachedGameData;
        // Both records are changed before SaveData, so one save covers them.
        record.UserActivityData.AddCompletedGame(JobName);
        record.GamesPlayedCounter.IncreaseMinigamePlayedCount(_jobType);
        DataManager.Instance.SaveData();
    }

    public void UpdateSkillPoints()
    {
        var session = GameSession.LastMiniGamePlayed;
        if (session != null) DataManager.Instance.CachedGameData.GameProgression.GameSkillMap[session.Type.ToString()] = 0;
    }

    /// <summary>Logs how far the child got; the scene controller does the leaving.</summary>
    public void AbortGame()
    {
        if (_isFinishAllStep) return;
        // Measures the blocks before the current one: leaving during the second of 4 gives 1 / 4 =
        // 0.25. An empty list gives 0 instead of dividing by zero.
        float fraction = _realBlockSteps.Length == 0 ? 0f : (float)_current / _realBlockSteps.Length;
        AnalHelper.AccumulteMixPanelToLogLater(AnalEvent.Session_Summary, AnalParam.JobAbort, JobName);
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Job, GenericAnalyticsParam.Time);
        AnalHelper.Log(AnalEvent.GameSession_Job_Aborted, new Dictionary<AnalParam, string>
        {
            [AnalParam.JobName] = JobName,
            [AnalParam.Time] = Decimal(seconds),
            [AnalParam.StepName] = CurrentStepName(),
            [AnalParam.Percentage] = Decimal(fraction),
        }, AnalyticsType.All);
        AnalHelper.Log(AnalEvent.Quit_Activity, ActivityParameters(seconds), AnalyticsType.Mixpanel);
    }

    protected override void OnDestroy()
    {
        // The shared collector goes with the job, so its contents are not carried into another
        // one.
        ItemCollector.DestroySingleton();
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, AbortGame);
        // The window moves on only once a block after the fixed head was loaded. With a start of 0
        // and a last fixed index of 1, leaving at step 0 or 1 stores nothing and the same window
        // comes again; from step 2 on the next one is stored, even if the job was not finished.
        if (!_isRandom || _current <= _start + _startRandomIndex) return;
        Preferences.SetInt(_saveBlockData, _playedBlockIndex + _randomCount);
        Preferences.Save();
    }

    private string CurrentStepName()
    {
        var template = _current >= 0 && _current < _realBlockSteps.Length ? _realBlockSteps[_current] : null;
        return template?.Root.Name ?? StepNameWithoutBlock;
    }

    private Dictionary<AnalParam, string> ActivityParameters(float seconds) => new()
    {
        [AnalParam.ActivityName] = JobName,
        [AnalParam.Time] = Decimal(seconds),
        [AnalParam.ActivityLevel] = Decimal(_current),
        [AnalParam.ReplayStatus] = NotReplay,
    };

    /// <summary>
    /// The invariant culture writes 0.25 with a point on every device, where some local settings
    /// would write a comma.
    /// </summary>
    private static string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
