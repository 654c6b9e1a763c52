using BravikWorld.Analytics;
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// The gift-box rewards: draws the pending gift for a reward point type, counts won sessions on the stamp card and
/// claims the gift when the card is full or at the first play of a game that gives one at once.
/// </summary>
public static class RewardSystem
{
    public const int NUM_POINTS_FOR_A_REWARD = 3;
    private const string LogTag = "RewardSystem";
    private static readonly PerEngineState<State> _state = new();

    /// <summary>The pending gift: an entry of the loaded game reward database.</summary>
    public static GameRewardEntry? lastRewardBox
    {
        get => _state.Value.LastRewardBox;
        set => _state.Value.LastRewardBox = value;
    }

    public static GameRewardList? LastRewardsGroup
    {
        get => _state.Value.LastRewardsGroup;
        set => _state.Value.LastRewardsGroup = value;
    }

    /// <summary>The stamp card while it plays.</summary>
    public static GameObject? RewardScreen => EngineObject.IsAlive(_state.Value.RewardScreenGo) ? _state.Value.RewardScreenGo : null;

    /// <summary>Counts the win and plays the stamp card when a gift is pending or can be drawn; otherwise calls back at once with false.</summary>
    public static bool CheckRewardingPlayer(MinigameType minigameType, Action<bool>? endPlayable, Transform? parent)
    {
        if (GenerateRewardBox(minigameType))
        {
            int points = BeatGame(minigameType);
            var pointType = Database.Resource.PlayableDatabase?.Find(minigameType)?.GameRewardPointType ?? GameRewardPointType.None;
            var template = Database.Resource.GameRewardDatabase?.GetRewardEndingScreen(pointType);
            if (template != null)
            {
                var copy = EngineObject.Instantiate(template);
                _state.Value.RewardScreenGo = copy;
                if (parent != null)
                {
                    float z = copy.Transform.LocalPosition.Z;
                    copy.Transform.SetParent(parent, false);
                    copy.Transform.LocalPosition = new Vector3(0f, 0f, z);
                }
                _state.Value.OnEndPlayable = endPlayable;
                copy.GetComponent<RewardEndingScreen>()!.PlaySequence(points, endPlayable, HandleRewardScreenPlayEnd);
                return true;
            }
        }
        endPlayable?.Invoke(false);
        return false;
    }

    public static bool GenerateRewardBox(MinigameType minigameType)
    {
        var entry = Database.Resource.PlayableDatabase?.Find(minigameType);
        if (entry == null)
        {
            lastRewardBox = null;
            return false;
        }
        var rewards = Database.Resource.GameRewardDatabase;
        return rewards != null && rewards.IsProvidingRewardPoints(entry.GameRewardPointType) && GenerateRewardBox(entry.GameRewardPointType);
    }

    /// <summary>Keeps the pending gift of the point type, or draws a new one; false when every gift is owned.</summary>
    public static bool GenerateRewardBox(GameRewardPointType rewardPointType)
    {
        var pointType = rewardPointType == GameRewardPointType.MiniGame ? GameRewardPointType.ChineseNewYearMiniGame : rewardPointType;
        // The pending gift is compared with the point type it was drawn for, so a mini-game gift stays until claimed.
        var pending = lastRewardBox;
        if (pending != null && !pending.Rewarded && pending.PointType == pointType) return true;

        var database = Database.Resource.GameRewardDatabase;
        var record = DataManager.Instance.CachedGameData;
        if (database == null) return NoGift("All gifts sent!");
        var ownedRewards = record.GetUnlockedActorRewardIDs();
        var unlocked = record.GetUnlockedUnlockableIDs();

        var actorCandidates = database.GetAllRewardsExcept(pointType, GameRewardType.ActorReward, ownedRewards, out bool actorSequenced).ToList();
        if (actorCandidates.Count == 0 && pointType.ToString().Contains("Adventure", StringComparison.Ordinal))
            actorCandidates = database.GetAllRewardsExcept(GameRewardPointType.DevNormalAdventure, GameRewardType.ActorReward, ownedRewards, out actorSequenced).ToList();
        if (actorCandidates.Count == 0)
        {
            if (pointType == GameRewardPointType.RegisteredAccount) return NoGift("The reward for registered account was already granted!");
            actorSequenced = false;
            actorCandidates = database.GetAllRewardsFromFailbackExcept(GameRewardType.ActorReward, ownedRewards).ToList();
        }

        if (actorCandidates.Count > 0)
            AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.UnlockItemCountInOneSession, CumulativeDataType.DataForNextSession, 1);

        var unlockCandidates = database.GetAllRewardsExcept(pointType, GameRewardType.Unlockable, unlocked, out bool unlockSequenced).ToList();
        if (unlockCandidates.Count == 0)
        {
            unlockSequenced = false;
            unlockCandidates = database.GetAllRewardsFromFailbackExcept(GameRewardType.Unlockable, unlocked).ToList();
        }

        var chosen = Choose(actorCandidates, actorSequenced, unlockCandidates, unlockSequenced);
        if (chosen == null) return NoGift("All gifts sent!");
        lastRewardBox = chosen;
        chosen.PointType = pointType;
        return true;
    }

    private static GameRewardEntry? Choose(List<GameRewardEntry> actors, bool actorSequenced, List<GameRewardEntry> unlockables, bool unlockSequenced)
    {
        if (actorSequenced)
            return actors.Count > 0 ? actors[0] : unlockSequenced ? unlockables.FirstOrDefault() : AtRandom(unlockables);
        if (unlockSequenced)
            return actors.Count > 0 ? AtRandom(actors) : unlockables.FirstOrDefault();
        return AtRandom(actors.Concat(unlockables.Where(u => !actors.Contains(u))).ToList());
    }

    private static GameRewardEntry? AtRandom(List<GameRewardEntry> entries)
        => entries.Count == 0 ? null : entries[Engine.Random.Range(0, entries.Count)];

    private static bool NoGift(string warning)
    {
        KezLogger.LogWarning(LogTag, warning);
        lastRewardBox = null;
        return false;
    }

    /// <summary>Adds a point for the game's point type; claims the gift when the card is full or on a first play that gives one. Returns the points to show.</summary>
    public static int BeatGame(MinigameType minigameType)
    {
        var entry = Database.Resource.PlayableDatabase?.Find(minigameType);
        var pointType = entry?.GameRewardPointType ?? GameRewardPointType.None;
        var record = DataManager.Instance.CachedGameData;
        bool first = false;
        var database = Database.Resource.GameRewardDatabase;
        if (database != null && database.IsProvidingRewardPoints(pointType) && database.ShouldRewardPlayerAtFirstTime(pointType))
            first = !record.GameProgression.HasPlayedGameBefore(minigameType.ToString());
        int count = record.BeatGame(minigameType);
        if (count > 2 || first)
        {
            record.ClearRewardPoints(minigameType);
            ClaimLastRewardBox(GameRewardType.Unlockable);
            return first ? NUM_POINTS_FOR_A_REWARD : count;
        }
        // The card shows this stamp now: it is on disk before the game can end.
        DataManager.Instance.SaveData();
        KezLogger.Log(LogTag, string.Format("{0} more game(s) to get reward!", NUM_POINTS_FOR_A_REWARD - count));
        return count;
    }

    /// <summary>Claims the pending gift: recorded, queued for the house, saved and uploaded.</summary>
    public static void ClaimLastRewardBox(GameRewardType rewardType)
    {
        var gift = lastRewardBox;
        if (gift == null) return;
        gift.Rewarded = true;
        var record = DataManager.Instance.CachedGameData;
        record.RemainRewardData.AddRemainRewardId(gift.ContentID);
        // An unlockable gift is kept as unlocked, so it is not drawn again.
        if (gift.Type == GameRewardType.Unlockable) record.UnlockablesData.Add(gift.ContentID);
        else record.Reward(gift);
        DataManager.Instance.SaveData();
        ZunRemoteData.Instance.UploadRewardData(gift.ContentID);
        GlobalVariables.Set("hasGift", true);
        GlobalVariables.Set("giftIsUnlockable", gift.Type == rewardType);
    }

    public static void SetLastRewardList(GameRewardPointType rewardPointType)
        => LastRewardsGroup = Database.Resource.GameRewardDatabase?.GetRewardList(rewardPointType);

    public static void HandleRewardScreenPlayEnd(bool hasReward) => _state.Value.RewardScreenGo = null;

    private sealed class State
    {
        public GameRewardEntry? LastRewardBox;
        public GameRewardList? LastRewardsGroup;
        public Action<bool>? OnEndPlayable;
        public GameObject? RewardScreenGo;
    }
}
