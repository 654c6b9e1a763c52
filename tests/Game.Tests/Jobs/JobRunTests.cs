/*
 * Plays jobs on the headless job scene, from the tap on a menu tile to the return to the menu, and
 * checks what the rest of the game sees on the way. JobScene launches, taps and steps; the tests
 * watch the job object, the message centre and the cached game data. Engine time moves on only
 * when a test steps it, so each wait is a stepping loop with a limit in simulated seconds.
 * Listeners and catalogue outfits are registered outside the scene object, so finally blocks take
 * them back.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs;

public sealed class JobRunTests
{
    private static JobBlockInteger[] Blocks(GenericJob job) => job.GetComponentsInChildren<JobBlockInteger>(true);

    /// <summary>
    /// Looks one level below the direct children whose names start with "Holder", in holder order.
    /// The query is lazy: each enumeration reads the block's holders as they are at that moment.
    /// </summary>
    private static IEnumerable<GameObject> ItemsOn(JobBlockInteger block)
        => block.Transform.Children.Where(static c => c.Name.StartsWith("Holder", StringComparison.Ordinal)).SelectMany(static h => h.Children).Select(static t => t.GameObject);

    [Fact]
    public void A_job_started_from_its_menu_tile_hands_its_items_from_block_to_block_and_ends_with_the_gift_request()
    {
        using var scene = new JobScene();
        var finished = new List<bool>();
        // Kept in a local so that the finally block removes the very delegate that was added.
        Action<bool> onFinished = finished.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Finished, onFinished);
        try
        {
            scene.LaunchFromMenu();
            var job = scene.Job!;
            Assert.Equal(new[] { "BakeBlock", "DecorateBlock", "ServeBlock" }, job.PlayedBlocks.Select(static t => t!.Root.Name));

            // The first block, launched alone, fills its three holders with its test items.
            var bake = job.CurrentBlock!;
            Assert.Equal(GenericJob.INITIAL_INPUT, bake.JobInput);
            // ToList fixes the three items now; the bare query would come up empty once they have
            // moved to the next block.
            var cupcakes = ItemsOn(bake).ToList();
            Assert.Equal(3, cupcakes.Count);
            Assert.All(cupcakes, static c => Assert.True(c.ActiveInHierarchy));

            scene.TapBellOf(bake);
            Assert.True(scene.StepUntil(() => job.Current == 1), scene.Trace);
            var decorate = job.CurrentBlock!;
            // The input of a later block is a collector id counted from COLLECTOR_ID_START: 1
            // above it for the second block, 2 for the third.
            Assert.Equal(ItemCollector.COLLECTOR_ID_START + 1, decorate.JobInput);
            // Compares the objects themselves and their order, so the items must have been moved
            // holder by holder and not made anew.
            Assert.Equal(cupcakes, ItemsOn(decorate));
            Assert.All(cupcakes, static c => Assert.True(c.ActiveInHierarchy));
            Assert.Empty(ItemsOn(bake));
            // The block left behind may stay visible for a moment after the hand-over; it has to
            // be off 0.6 seconds later.
            scene.StepSeconds(0.6);
            Assert.False(bake.GameObject.ActiveSelf);

            scene.TapBellOf(decorate);
            Assert.True(scene.StepUntil(() => job.Current == 2), scene.Trace);
            var serve = job.CurrentBlock!;
            Assert.Equal(ItemCollector.COLLECTOR_ID_START + 2, serve.JobInput);
            Assert.Equal(cupcakes, ItemsOn(serve));
            Assert.Empty(finished);

            scene.TapBellOf(serve);
            // A reward screen may come up before the finish message, so either one ends this wait
            // and the next line allows 30 more seconds for the message.
            Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null || finished.Count > 0), scene.Trace);
            Assert.True(scene.StepUntil(() => finished.Count > 0, 30), scene.Trace);
            Assert.True(job.IsFinished);
            var record = DataManager.Instance.CachedGameData;
            Assert.Contains("JobBakery", record.UserActivityData.PlayedGameName);
            Assert.Contains("JobBakery", record.UserActivityData.CompletedGameName);
            Assert.Equal(1, record.GamesPlayedCounter.GetPlayedCount(MinigameType.JobBakery));
            Assert.Equal(0, record.GameProgression.GameSkillMap["JobBakery"]);

            // The end message leads back to the menu after the job's delay, and the collector goes with the job.
            Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), scene.Trace);
            Assert.False(ItemCollector.HasInstance);
            Assert.All(cupcakes, static c => Assert.False(EngineObject.IsAlive(c)));
            // Checked last, so that errors logged while the job was being torn down count too.
            Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }

    [Fact]
    public void The_job_dresses_its_mascots_again_once_it_runs_in_the_job_scene()
    {
        using var scene = new JobScene();
        var sent = new List<(int Actor, string Cloth, bool InJobs)>();
        // One listener for each of the actors 0 and 1, noting whether the job scene was already
        // active when the message came.
        var handlers = new[] { 0, 1 }.Select(actor => (actor, handler: (Action<JobOutfitEntry>)(e => sent.Add((actor, e.ClothTexturePath, scene.InJobs))))).ToList();
        foreach (var (actor, handler) in handlers) MessageCenter.Instance.AddEventListener(MessageID.Gameplay_ChangeJobOutfit, handler, actor);
        var jobs = Database.Resource.JobDatabase!;
        // Only actor 1 gets an outfit, so the listener of actor 0 must stay silent.
        jobs.Database.Single(static j => j.Type == MinigameType.JobBakery).Outfits.Add(new JobOutfit { ActorID = 1, ClothTexturePath = "apron" });
        try
        {
            scene.LaunchFromMenu();

            // The menu's message goes out before the switch, when no mascot of the job exists yet; the job's own reaches them.
            Assert.Equal(new[] { (1, "apron", false), (1, "apron", true) }, sent);
        }
        finally
        {
            jobs.Database.Single(static j => j.Type == MinigameType.JobBakery).Outfits.Clear();
            foreach (var (actor, handler) in handlers) MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_ChangeJobOutfit, handler, actor);
        }
    }

    [Fact]
    public void A_job_whose_pack_is_not_built_yet_brings_the_child_back_to_the_menu()
    {
        using var scene = new JobScene();
        // Every job of the catalogue is built, so a tile is pointed at a pack that is not there.
        JobScene.PointTileAt(MinigameType.JobWexa, "Jobs/Missing/JobMissing");
        // LaunchFromMenu would wait for a first block, which a missing pack cannot give, so the
        // menu is opened and tapped step by step.
        BravikWorld.Tests.Minigames.Frame.MenuSession.Open(scene.Step);

        BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(scene.Step, MinigameType.JobWexa);

        Assert.True(scene.StepUntil(() => scene.InJobs), scene.Trace);
        Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), scene.Trace);
        Assert.Contains(scene.State.Engine.Log.Errors, static e => e.Contains("Jobs/Missing/JobMissing", StringComparison.Ordinal));
        // The failed start must not leave a play session open behind the menu.
        Assert.False(GameSession.SessionStarted);
    }
}
