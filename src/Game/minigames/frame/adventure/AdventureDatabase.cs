using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// The adventure's run state: the step reached and the aborts (both saved), the mini-game drawn for the current
/// step, the map to show and the draw pool of the games allowed in adventures.
/// </summary>
public static class AdventureDatabase
{
    public const int START_ADVENTURE_YEAR = 2019;
    public const int START_ADVENTURE_MONTH = 11;
    public const int START_ADVENTURE_DAY = 25;
    public const int END_ADVENTURE_YEAR = 2020;
    public const int END_ADVENTURE_MONTH = 1;
    public const int END_ADVENTURE_DAY = 5;

    /// <summary>Games too free-form or too long for a step of the map.</summary>
    public static readonly IReadOnlyList<MinigameType> ExcludedTypes = new[]
    {
        MinigameType.GameTapBeats, MinigameType.GameTapBalloon, MinigameType.GamePaintAndPlay,
        MinigameType.GameTapAlphaBalloon, MinigameType.GameGetHome, MinigameType.GameTapNumberBalloon,
    };

    private static readonly PerEngineState<State> _state = new();

    private static AdventureData Saved => DataManager.Instance.CachedGameData.AdventureLockData;

    public static MinigameType LastAbortMinigameType { get => _state.Value.LastAbortMinigameType; set => _state.Value.LastAbortMinigameType = value; }

    /// <summary>The game of the last finished step, for the completion report.</summary>
    public static MinigameType LastPlayedMinigameType => _state.Value.LastPlayedMinigameType;

    public static AdventureModeEnum AdventureMode { get => _state.Value.AdventureMode; set => _state.Value.AdventureMode = value; }

    public static bool IsInitialized => _state.Value.Initialized;

    /// <summary>The step reached, 0 before the first mini-game; setting it forgets the drawn game and saves.</summary>
    public static int CurrentStep
    {
        get => _state.Value.CurrentStep;
        set
        {
            var state = _state.Value;
            state.CurrentStep = value;
            if (state.LastAbortMinigameType != MinigameType.Unassigned) state.LastPlayedMinigameType = state.LastAbortMinigameType;
            state.LastAbortMinigameType = MinigameType.Unassigned;
            Saved.CurrentStep = value;
            DataManager.Instance.SaveData();
        }
    }

    public static int AbortCount
    {
        // The save's count: finishing a run resets it there.
        get => Saved.AbortCount;
        set
        {
            _state.Value.AbortCount = value;
            Saved.AbortCount = value;
            DataManager.Instance.SaveData();
        }
    }

    public static bool FirstClickButton
    {
        get => Saved.FirstClickButton;
        set
        {
            Saved.FirstClickButton = value;
            DataManager.Instance.SaveData();
        }
    }

    public static bool FinishOnceAdventure => Saved.RewardDays.Count > 0;

    public static bool IsLockAdventure => Saved.IsLock(_state.Value.StartAdventureTime, _state.Value.EndAdventureTime);

    /// <summary>The saved record's finish step: true from the last step on, recording the finish once per rest.</summary>
    public static bool IsFinishAdventure => Saved.FinishAdventure();

    public static DateTime NextUnlockTime => Saved.NextUnlockTime;

    /// <summary>Reads the saved step and builds the draw pool; only the first call does anything.</summary>
    public static void Initilized()
    {
        var state = _state.Value;
        if (state.Initialized) return;
        state.Initialized = true;
        state.CurrentStep = Saved.CurrentStep;
        state.AbortCount = Saved.AbortCount;
        state.StartAdventureTime = new DateTime(START_ADVENTURE_YEAR, START_ADVENTURE_MONTH, START_ADVENTURE_DAY);
        state.EndAdventureTime = new DateTime(END_ADVENTURE_YEAR, END_ADVENTURE_MONTH, END_ADVENTURE_DAY);
        var allowed = World.CategoriesMinigameTypes
            .Where(static type => MinigameTypeConstants.IsAMinigame(type) && !ExcludedTypes.Contains(type) && CanBePlayed(type))
            .Distinct()
            .ToList();
        state.RandomMinigame = new RandomList<MinigameType>(allowed);
    }

    /// <summary>A step must open a game: the catalogue names its template and this build has it.</summary>
    public static bool CanBePlayed(MinigameType type)
        => World.TryFindMinigameData(type, out var data) && !string.IsNullOrEmpty(data!.MinigamePath) && Resources.Exists<Template>(data.MinigamePath);

    /// <summary>The game of the current step: the one drawn already, or a new draw from the pool.</summary>
    public static MinigameType GetRandomMinigame()
    {
        var state = _state.Value;
        if (state.LastAbortMinigameType != MinigameType.Unassigned) return state.LastAbortMinigameType;
        if (state.RandomMinigame == null || state.RandomMinigame.GetSource().Count == 0)
        {
            EngineLog.Error("The adventure has no mini-game to draw.");
            return MinigameType.Unassigned;
        }
        state.LastAbortMinigameType = state.RandomMinigame.GetAny();
        return state.LastAbortMinigameType;
    }

    /// <summary>Launch requests the adventure plays in order before it draws from its own pool (a lesson's adventure step).</summary>
    public static void SetMinigameEntries(List<MinigameEntry> entries) => _state.Value.MinigameEntries = new Queue<MinigameEntry>(entries);

    /// <summary>Takes the next queued launch request, if any is left.</summary>
    public static bool TryTakeMinigameEntry(out MinigameEntry entry)
    {
        var queue = _state.Value.MinigameEntries;
        entry = null!;
        return queue != null && queue.TryDequeue(out entry!);
    }

    public static void ClearMinigameEntries() => _state.Value.MinigameEntries = null;

    /// <summary>The end-of-adventure gift: back to step 0, and a new gift box of the adventure claimed.</summary>
    public static void AdventureReward()
    {
        CurrentStep = 0;
        RewardSystem.lastRewardBox = null;
        bool generated = RewardSystem.GenerateRewardBox(GameRewardPointType.ChineseNewYearAdventure);
        var box = RewardSystem.lastRewardBox;
        var kind = GameRewardType.Unlockable;
        if (generated && box != null
            && BravikWorld.House.Database.Resource.RewardDatabase?.FindByID(box.ContentID) is { Type: not RewardType.Unassigned } reward)
        {
            kind = reward.Type == RewardType.Furniture ? GameRewardType.ActorReward : GameRewardType.Unlockable;
        }
        RewardSystem.ClaimLastRewardBox(kind);
    }

    private sealed class State
    {
        public int CurrentStep;
        public int AbortCount;
        public MinigameType LastAbortMinigameType;
        public MinigameType LastPlayedMinigameType;
        public AdventureModeEnum AdventureMode = AdventureModeEnum.Normal;
        public RandomList<MinigameType>? RandomMinigame;
        public Queue<MinigameEntry>? MinigameEntries;
        public bool Initialized;
        public DateTime StartAdventureTime;
        public DateTime EndAdventureTime;
    }
}
