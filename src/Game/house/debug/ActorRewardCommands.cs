/*
 * Offers console commands that write mascot rewards into the cached game data and then save it,
 * along with the suggestions for their arguments. AddReward takes an actor, a type and an ID as
 * text; the three suggestion classes supply values for these in the same order. The actor number
 * is a position: it bounds the actor suggestions and indexes the reward records directly, so both
 * databases must keep the same order.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Gives the mascots rewards, for testers.</summary>
public class ActorRewardCommands
{
    [DevConsoleCommand("Add Reward")]
    public static void AddReward(
        [DevConsoleSuggestion(typeof(ActorSuggestion))] string actorID,
        [DevConsoleSuggestion(typeof(RewardTypeSuggestion))] string rewardType,
        [DevConsoleSuggestion(typeof(RewardIDSuggestion))] string ID)
    {
        KezLogger.Log(nameof(ActorRewardCommands), string.Format(CultureInfo.InvariantCulture, "AddReward {0} {1} {2}", actorID, rewardType, ID));
        try
        {
            // All three arguments are parsed before the data is touched, so bad text is logged by
            // the catch and neither adds nor saves anything.
            int actor = int.Parse(actorID, NumberStyles.Integer, CultureInfo.InvariantCulture);
            var type = RewardTicketCommands.ParseMember<RewardType>(rewardType);
            int id = int.Parse(ID, NumberStyles.Integer, CultureInfo.InvariantCulture);
            var data = DataManager.Instance;
            data.CachedGameData.AddActorReward(actor, type, id);
            data.SaveData();
        }
        catch (Exception e)
        {
            KezLogger.LogException(e);
        }
    }

    [DevConsoleCommand("Unlock all outfits and furniture")]
    public static void UnlockAllOutfits()
    {
        var data = DataManager.Instance;
        var saved = data.CachedGameData;
        int actors = Database.Resource.ActorDatabase?.Database.Count ?? 0;
        var rewards = Database.Resource.RewardDatabase?.Database ?? new List<ActorReward>();
        // Both counts bound the loop, as the index serves as actor number and as record position:
        // 8 actors with 6 records handle 0 to 5. A missing database counts as empty.
        for (int actor = 0; actor < actors && actor < rewards.Count; actor++)
        {
            var record = rewards[actor];
            void Give(RewardType type, int id)
            {
                // Skips what the actor already owns, so running the command again adds nothing
                // twice.
                if (!saved.ContainsActorReward(actor, type, id)) saved.AddActorReward(actor, type, id);
            }
            foreach (var hat in record.HatsEntries) Give(RewardType.Hat, hat.ID);
            foreach (var clothes in record.ClothesEntries) Give(RewardType.Clothes, clothes.ID);
            foreach (var furniture in record.FurnitureEntries) Give(RewardType.Furniture, furniture.ID);
        }
        // Saves once after all rewards are given, not once per reward.
        data.SaveData();
    }

    /// <summary>"0" to the last actor index.</summary>
    public sealed class ActorSuggestion : IDevConsoleSuggestion
    {
        public List<string> Suggestion(string[] words)
            => Enumerable.Range(0, Database.Resource.ActorDatabase?.Database.Count ?? 0).Select(static i => i.ToString(CultureInfo.InvariantCulture)).ToList();
    }

    /// <summary>The reward types.</summary>
    public sealed class RewardTypeSuggestion : IDevConsoleSuggestion
    {
        /// <summary>
        /// Unassigned is left out because it names no reward that can be given.
        /// </summary>
        public List<string> Suggestion(string[] words) => Enum.GetNames<RewardType>().Where(static n => n != nameof(RewardType.Unassigned)).ToList();
    }

    /// <summary>The first hat or clothes of the typed actor that it does not own yet.</summary>
    public sealed class RewardIDSuggestion : IDevConsoleSuggestion
    {
        public List<string> Suggestion(string[] words)
        {
            try
            {
                // Index 1 holds the actor and index 2 the type, so both must be typed before an ID
                // can be offered. Missing words, bad numbers or an actor outside the records
                // throw, and the catch turns that into an empty list.
                int actor = int.Parse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
                var type = RewardTicketCommands.ParseMember<RewardType>(words[2]);
                var record = Database.Resource.RewardDatabase?.Database[actor];
                var saved = DataManager.Instance.CachedGameData;
                IEnumerable<int> ids = type switch
                {
                    RewardType.Clothes => record?.ClothesEntries.Select(static c => c.ID) ?? Enumerable.Empty<int>(),
                    RewardType.Hat => record?.HatsEntries.Select(static h => h.ID) ?? Enumerable.Empty<int>(),
                    _ => Enumerable.Empty<int>(),
                };
                // Offers one ID at a time: with 10001, 10002 and 10003 listed and 10001 owned, the
                // suggestion is 10002. Furniture has no case above, so it gets no suggestion, just
                // like an actor that owns everything of the type.
                foreach (int id in ids)
                    if (!saved.ContainsActorReward(actor, type, id)) return new List<string> { id.ToString(CultureInfo.InvariantCulture) };
                return new List<string>();
            }
            catch (Exception e)
            {
                KezLogger.LogException(e);
                return new List<string>();
            }
        }
    }
}
