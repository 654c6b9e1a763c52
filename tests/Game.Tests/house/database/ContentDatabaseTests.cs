/*
 * Covers how the content databases are loaded, cached, unloaded and edited. Most tests open a
 * ShellTestState, which supplies the engine, and read databases through the static
 * Database.Resource, whose cached instances they compare by reference. Asynchronous loads are
 * coroutines, so they need a behaviour to run on and engine steps to finish. The list editing test
 * works on a database made in memory and needs none of that.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;
using R = BravikWorld.House.Database.Resource;

namespace BravikWorld.Tests.House.Databases;

public sealed class ContentDatabaseTests
{
    [Fact]
    public void Every_database_loads_by_its_fixed_name_and_lists_the_catalogue()
    {
        using var state = new ShellTestState();

        Assert.Equal(new[] { "Bravik", "Mobo" }, R.ActorDatabase!.ListEntryNames());
        // Rewards are kept as one record per mascot, so both databases must have the same length.
        Assert.Equal(R.ActorDatabase.Count(), R.RewardDatabase!.Count());
        Assert.NotNull(R.DialoguesDatabase);
        Assert.NotNull(R.BarkDatabase);
        Assert.NotNull(R.PeriodicEventDatabase);
        Assert.NotNull(R.PropsDatabase);
        Assert.NotNull(R.MiscDatabase);
        Assert.NotNull(R.JobDatabase);
        // Goes one step beyond loading: the mini-game points must also lead to an ending screen.
        Assert.NotNull(R.GameRewardDatabase!.GetRewardEndingScreen(GameRewardPointType.MiniGame));
        Assert.True(R.LanguageDatabase!.SupportsLanguage(KezBaseLanguage.ChineseSimplified));
        Assert.Equal(KezBaseLanguage.English, R.LanguageDatabase.FallBackLanguage);
        // Videos play in the episode template and earn nothing, so they have no playable record.
        var catalogue = World.CategoriesDatas.SelectMany(i => i.Minigames).Where(e => e.MinigamePath.Length > 0).Select(e => (MinigameType)e.Type)
            .Where(static t => !MinigameTypeConstants.IsAVideo(t) && !MinigameTypeConstants.IsOverseaVideo(t)).Distinct().ToList();
        Assert.All(catalogue, type => Assert.NotNull(R.PlayableDatabase!.Find(type)));
        Assert.All(catalogue, type => Assert.NotNull(R.UnlockableDatabase!.FindByContentType(type)));
        Assert.Empty(state.Engine.Log.Errors);
    }

    [Fact]
    public void A_database_is_loaded_once_and_read_again_after_everything_is_unloaded()
    {
        using var state = new ShellTestState();
        var rewards = Database.Resource.RewardDatabase;
        var dialogues = Database.Resource.DialoguesDatabase;

        Assert.Same(rewards, Database.Resource.RewardDatabase);
        Database.Resource.UnloadAllAssets();

        // Unloading drops the reward database, so the next read makes a new object, while the
        // dialogues stay the same object throughout.
        Assert.NotSame(rewards, Database.Resource.RewardDatabase);
        Assert.Same(dialogues, Database.Resource.DialoguesDatabase);
    }

    [Fact]
    public void The_asynchronous_load_fills_the_cache_and_ends_at_once_when_it_is_filled()
    {
        using var state = new ShellTestState();
        var runner = new GameObject("runner").AddComponent<Runner>();
        int calls = 0;

        runner.StartCoroutine(Database.Resource.LoadRewardDatabase(() => calls++));
        // Starting the coroutine must not call back at once: the load finishes only in a later
        // step.
        Assert.Equal(0, calls);
        state.Engine.Step(3);
        Assert.Equal(1, calls);
        var loaded = Database.Resource.RewardDatabase;
        runner.StartCoroutine(Database.Resource.LoadRewardDatabase(() => calls++));
        state.Engine.Step(3);

        // With the cache filled the routine ends without calling back, so a caller must not rely
        // on the callback to learn that the data is there.
        Assert.Equal(1, calls);
        Assert.Same(loaded, Database.Resource.RewardDatabase);
        var routine = Database.Resource.LoadActorDatabase(null);
        // The routine cannot be rewound; a new load needs a new routine.
        Assert.Throws<NotSupportedException>(() => routine.Reset());
    }

    [Fact]
    public void A_missing_database_reads_as_none_and_its_asynchronous_load_still_calls_back()
    {
        using var state = new ShellTestState();
        var runner = new GameObject("runner").AddComponent<Runner>();
        bool called = false;

        Assert.Null(ListGenericDatabase<Actor>.GetDatabase<ActorDatabase>("no_such_database"));
        // The callback marks the end of the load, not its success, so a caller waiting for it is
        // not stuck when the asset is missing.
        runner.StartCoroutine(ListGenericDatabase<Job>.GetDatabaseAsync<JobDatabase>("no_such_database", () => called = true));
        state.Engine.Step(3);

        Assert.True(called);
    }

    [Fact]
    public void With_the_native_shell_menu_the_unlockables_are_an_empty_database_kept_for_the_run()
    {
        using var state = new ShellTestState();
        // Must come before the first read of the unlockables, because the result is then cached.
        RemoteGameStateManager.Instance.NativeToggle();

        var first = Database.Resource.UnlockableDatabase!;
        // An empty database rather than null, so lookups still work and simply find nothing.
        Assert.Equal(0, first.Count());
        Assert.Null(first.FindByContentType(MinigameType.GameMemory));
        Assert.Same(first, Database.Resource.UnlockableDatabase);
    }

    [Fact]
    public void List_edits_keep_their_order_rules_and_a_duplicate_is_an_independent_copy()
    {
        var jobs = new JobDatabase();
        jobs.Add(new Job { Name = "a" });
        jobs.Add(new Job { Name = "b", Outfits = { new JobOutfit { ActorID = 1 } } });

        // Moves past either end are refused and leave the list as it was.
        Assert.False(jobs.MoveEntryUp(0));
        Assert.False(jobs.MoveEntryDown(1));
        // An index beyond the end and a missing predicate both answer null instead of throwing.
        Assert.Null(jobs.Get(2));
        Assert.Null(jobs.Get((Func<Job, bool>?)null));
        // The copy of entry 1 lands at index 2. Its outfits are copied too, so setting actor 5
        // there leaves actor 1 in the source.
        jobs.Duplicate(1);
        jobs.Get(2)!.Outfits[0].ActorID = 5;
        Assert.Equal(1, jobs.Get(1)!.Outfits[0].ActorID);
        // The list goes from a, b, b to b, a, b.
        Assert.True(jobs.MoveEntryUp(1));
        Assert.Equal(new[] { "b", "a", "b" }, jobs.Database.Select(j => j.Name));
    }

    /// <summary>
    /// Has no behaviour of its own; it only gives the tests something to start coroutines on.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }
}
