/*
 * Walks through the shipped databases and cross-checks their IDs: game rewards against mascot
 * rewards and unlockables, playables against reward lists, and jobs, events, barks and dialogues
 * against mascots and each other. Each test gathers its findings as sentences in a problems list
 * and fails once at the end with all of them. RewardEntries flattens the mascots' rewards into one
 * sequence, while Duplicates and IsDialogue hold the rules shared between tests.
 */
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;
using R = BravikWorld.House.Database.Resource;

namespace BravikWorld.Tests.House.Databases;

/// <summary>
/// The shipped databases as the game reads them: every ID a lookup takes is unique where the lookup needs it, and
/// every ID one database names in another is there. Each test names all offenders at once.
/// </summary>
public sealed class ShippedContentIntegrityTests
{
    /// <summary>
    /// Groups equal values and reports each value once with its count: 3, 5, 3 gives one line
    /// saying that 3 appears 2 times.
    /// </summary>
    private static IEnumerable<string> Duplicates<T>(string what, IEnumerable<T> ids)
        => ids.GroupBy(static i => i).Where(static g => g.Count() > 1).Select(g => $"{what} {g.Key} appears {g.Count()} times");

    /// <summary>
    /// Furniture entries have no dialogues, so they carry -1 for both and pass the dialogue check.
    /// </summary>
    private static IEnumerable<(ActorReward Actor, int Id, int Comment, int Gift)> RewardEntries(RewardDatabase rewards)
        => rewards.Database.SelectMany(a => a.HatsEntries.Select(h => (a, h.ID, h.CommentDialogueID, h.GiftDialogueID))
            .Concat(a.ClothesEntries.Select(c => (a, c.ID, c.CommentDialogueID, c.GiftDialogueID)))
            .Concat(a.FurnitureEntries.Select(f => (a, f.ID, -1, -1))));

    /// <summary>
    /// A dialogue ID is a position in the dialogue list, so it must lie below the count; -1 means
    /// none and is allowed.
    /// </summary>
    private static bool IsDialogue(int id) => id == -1 || (id >= 0 && id < R.DialoguesDatabase!.Count());

    [Fact]
    public void Every_game_reward_is_listed_once_and_names_a_reward_or_unlockable_that_exists()
    {
        using var state = new ShellTestState();
        var lists = R.GameRewardDatabase!.Database;
        var entries = lists.SelectMany(static l => l.Rewards).ToList();
        var problems = new List<string>();
        problems.AddRange(Duplicates("point type", lists.Select(static l => l.GameRewardPointType)));
        problems.AddRange(Duplicates("game reward entry ID", entries.Select(static e => e.ID)));
        // The menu finds a waiting gift by its content ID alone, across all lists.
        problems.AddRange(Duplicates("game reward content ID", entries.Select(static e => e.ContentID)));
        foreach (var entry in entries)
        {
            bool found = entry.Type switch
            {
                GameRewardType.ActorReward => R.RewardDatabase!.FindByID(entry.ContentID).Type != RewardType.Unassigned,
                GameRewardType.Unlockable => R.UnlockableDatabase!.FindByID(entry.ContentID) != null,
                _ => false,
            };
            if (!found) problems.Add($"game reward {entry.ID} ({entry.Type}) names {entry.ContentID}, which is not there");
        }
        // The next ID is the one a new entry would take, so with an entry 12 it must be at least
        // 13, or a new reward would repeat an ID.
        problems.AddRange(entries.Where(static e => e.ID >= R.GameRewardDatabase.nextGameRewardID).Select(static e => $"game reward ID {e.ID} is not below the next ID"));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // GetRewardById takes the content ID, not the entry's own ID. Getting the very same entry
        // back proves that no other one hides it.
        Assert.All(entries, static e => Assert.Same(e, R.GameRewardDatabase.GetRewardById(e.ContentID)));
    }

    [Fact]
    public void Every_mascot_reward_has_its_own_ID_its_mascot_and_dialogues_that_exist()
    {
        using var state = new ShellTestState();
        var rewards = R.RewardDatabase!;
        var problems = new List<string>();
        // Hats, clothes and furniture of all mascots share one range of IDs, so they are checked
        // together.
        problems.AddRange(Duplicates("reward ID", RewardEntries(rewards).Select(static e => e.Id)));
        for (int i = 0; i < rewards.Database.Count; i++)
        {
            var actor = rewards.Database[i];
            // A record's position doubles as its actor ID, so reordering the list would give
            // rewards to the wrong mascot.
            if (actor.ActorId != i) problems.Add($"the rewards of {actor.Name} stand at {i} but name actor {actor.ActorId}");
            // The defaults belong to the mascot's record, not to a single reward, so they are
            // checked here and the per-reward IDs below.
            if (!IsDialogue(actor.DefaultCommentDialogueID) || !IsDialogue(actor.DefaultGiftDialogueID)) problems.Add($"{actor.Name} names a dialogue that is not there");
        }
        problems.AddRange(RewardEntries(rewards).Where(static e => !IsDialogue(e.Comment) || !IsDialogue(e.Gift)).Select(static e => $"reward {e.Id} names a dialogue that is not there"));
        if (rewards.Count() != R.ActorDatabase!.Count()) problems.Add($"{rewards.Count()} reward records for {R.ActorDatabase.Count()} mascots");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Unlockables_playables_and_jobs_are_each_listed_once_and_name_what_exists()
    {
        using var state = new ShellTestState();
        var problems = new List<string>();
        var unlockables = R.UnlockableDatabase!.Database;
        problems.AddRange(Duplicates("unlockable ID", unlockables.Select(static u => u.ID)));
        // Unlockables are also looked up by content type, where a second entry for the same game
        // could not be told apart from the first.
        problems.AddRange(Duplicates("unlockable content", unlockables.Select(static u => u.ContentType)));
        problems.AddRange(unlockables.Where(static u => !IsDialogue(u.GiftDialogueID)).Select(static u => $"unlockable {u.ID} names a dialogue that is not there"));

        // Playables are stored in several lists; flattening them first also catches a game listed
        // in two of them.
        var playables = R.PlayableDatabase!.Database.SelectMany(static l => l.Playables).ToList();
        problems.AddRange(Duplicates("playable", playables.Select(static p => p.Type)));
        // None means that the game earns nothing, so it needs no list. Any other point type must
        // have one, since asking for a missing list throws.
        problems.AddRange(playables.Where(static p => p.GameRewardPointType != GameRewardPointType.None && !R.GameRewardDatabase!.IsProvidingRewardPoints(p.GameRewardPointType))
            .Select(static p => $"{p.Type} earns points of {p.GameRewardPointType}, which has no reward list"));

        var jobs = R.JobDatabase!.Database;
        problems.AddRange(Duplicates("job", jobs.Select(static j => j.Type)));
        // Actor IDs are positions, so the valid range runs from 0 to the count less one.
        problems.AddRange(jobs.SelectMany(static j => j.Outfits.Where(static o => o.ActorID < 0 || o.ActorID >= R.ActorDatabase!.Count()).Select(o => $"job {j.Name} dresses actor {o.ActorID}, who is not there")));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_house_events_and_barks_name_dialogues_barks_and_mascots_that_exist()
    {
        using var state = new ShellTestState();
        var problems = new List<string>();
        int actors = R.ActorDatabase!.Count();
        foreach (var category in R.PeriodicEventDatabase!.Database)
            foreach (var entry in category.Entries)
            {
                // Only the ID that belongs to the event's type is checked; a bark event's dialogue
                // ID is not used here, and the reverse.
                if (entry.EventType == PeriodicEventType.Dialogue && R.DialoguesDatabase!.Get(entry.DialogueId) == null) problems.Add($"{category.Name}: {entry.Description} plays dialogue {entry.DialogueId}, which is not there");
                if (entry.EventType == PeriodicEventType.Bark && R.BarkDatabase!.Get(entry.BarkId) == null) problems.Add($"{category.Name}: {entry.Description} plays bark {entry.BarkId}, which is not there");
            }
        // The speakers are checked for every bark and dialogue, including those that no event
        // plays.
        problems.AddRange(R.BarkDatabase!.Database.Where(b => b.ActorId < 0 || b.ActorId >= actors).Select(static b => $"bark {b.Name} is said by actor {b.ActorId}, who is not there"));
        problems.AddRange(R.DialoguesDatabase!.Database.Where(d => d.ActorId < 0 || d.ActorId >= actors).Select(static d => $"dialogue {d.Name} is said by actor {d.ActorId}, who is not there"));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
