using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs;

public sealed class JobRunTests
{
    private static JobBlockInteger[] Blocks(GenericJob job) => job.GetComponentsInChildren<JobBlockInteger>(true);

    private static IEnumerable<GameObject> ItemsOn(JobBlockInteger block)
        => block.Transform.Children.Where(static c => c.Name.StartsWith("Holder", StringComparison.Ordinal)).SelectMany(static h => h.Children).Select(static t => t.GameObject);

    [Fact]
    public void A_job_started_from_its_menu_tile_hands_its_items_from_block_to_block_and_ends_with_the_gift_request()
    {
        using var scene = new JobScene();
        var finished = new List<bool>();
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
            var cupcakes = ItemsOn(bake).ToList();
            Assert.Equal(3, cupcakes.Count);
            Assert.All(cupcakes, static c => Assert.True(c.ActiveInHierarchy));

            scene.TapBellOf(bake);
            Assert.True(scene.StepUntil(() => job.Current == 1), scene.Trace);
            var decorate = job.CurrentBlock!;
            Assert.Equal(ItemCollector.COLLECTOR_ID_START + 1, decorate.JobInput);
            Assert.Equal(cupcakes, ItemsOn(decorate));
            Assert.All(cupcakes, static c => Assert.True(c.ActiveInHierarchy));
            Assert.Empty(ItemsOn(bake));
            scene.StepSeconds(0.6);
            Assert.False(bake.GameObject.ActiveSelf);

            scene.TapBellOf(decorate);
            Assert.True(scene.StepUntil(() => job.Current == 2), scene.Trace);
            var serve = job.CurrentBlock!;
            Assert.Equal(ItemCollector.COLLECTOR_ID_START + 2, serve.JobInput);
            Assert.Equal(cupcakes, ItemsOn(serve));
            Assert.Empty(finished);

            scene.TapBellOf(serve);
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
            Assert.Empty(scene.State.Engine.Log.Errors.Where(static e => e.Contains("Job", StringComparison.Ordinal)));
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }
}
