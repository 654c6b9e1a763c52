/*
 * Follows entries that need an unlock from the five catalogues into the reward offers, the saved
 * rewards and the lists the game draws from. Most tests publish a configuration from arrays of
 * flags through IceCreamTestWorld, while the last one sets up the game and the job commands
 * itself. Earned rewards live in a singleton, so that last test destroys it before and after its
 * run.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.IceCream;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.IceCream;

[Collection("IceCream")]
public sealed class IceCreamCatalogueTests
{
    /// <summary>
    /// True marks an entry that needs an unlock, so index 0 is free and index 1 is locked.
    /// </summary>
    private static readonly bool[] OneFreeOneLocked = { false, true };

    [Fact]
    public void Only_entries_needing_an_unlock_are_offered_as_rewards_in_catalogue_order_and_free_ones_are_always_in_play()
    {
        using var world = new IceCreamTestWorld();
        // The flags go in as cones, base layers, patterns, garnishes and addons, so the single
        // free pattern must add no reward.
        world.Publish(OneFreeOneLocked, new[] { false, true, true }, new[] { false }, OneFreeOneLocked, OneFreeOneLocked);
        var rewards = new List<IceCreamReward>();
        Wexa2DataAdapter.AppendAllLockedBaseLayerReward(rewards);
        Wexa2DataAdapter.AppendAllLockedPatternReward(rewards);
        Wexa2DataAdapter.AppendAllLockedConeReward(rewards);
        Wexa2DataAdapter.AppendAllLockedGarnishReward(rewards);
        Wexa2DataAdapter.AppendAllLockedAddonReward(rewards);

        // Each text is the type number and the index. The order follows the append calls, which is
        // why base layers (1) come before the cone (0).
        Assert.Equal(new[] { "1,1", "1,2", "0,1", "3,1", "4,1" }, rewards.Select(static r => r.ToString()));
        var cones = Wexa.Configuration!.ConeConfigsInTurnList;
        Assert.Equal(new[] { "Cone0" }, cones.GetSource().Select(static c => c.Name));
    }

    [Fact]
    public void After_a_reward_is_granted_the_rebuilt_draw_list_holds_it_beside_the_entries_earned_before()
    {
        using var world = new IceCreamTestWorld();
        var configuration = world.Publish(new[] { false, true, true }, new[] { false }, new[] { false }, new[] { false }, new[] { false });
        Wexa2RewardSaveData.Instance.UnlockReward(IceCreamRewardType.Cone, 1);
        Assert.Equal(new[] { "Cone0", "Cone1" }, configuration.ConeConfigsInTurnList.GetSource().Select(static c => c.Name));

        Wexa2RewardSaveData.Instance.UnlockReward(IceCreamRewardType.Cone, 2);
        // A draw list that was already read does not pick up a later unlock; Cone2 is missing
        // until the lists are reset.
        Assert.Equal(2, configuration.ConeConfigsInTurnList.GetSource().Count);
        configuration.ResetAllUnlockedList();

        Assert.Equal(new[] { "Cone0", "Cone1", "Cone2" }, configuration.ConeConfigsInTurnList.GetSource().Select(static c => c.Name));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void An_index_outside_a_catalogue_finds_nothing(int index, bool found)
    {
        // The pattern catalogue gets three entries, so 0 and 2 are its ends and -1 and 3 lie just
        // outside.
        using var world = new IceCreamTestWorld();
        var configuration = world.Publish(new[] { false }, new[] { false }, new[] { false, false, false }, new[] { false }, new[] { false });
        Assert.Equal(found, configuration.GetPatternConfigByIndex(index) != null);
    }

    [Fact]
    public void The_testers_unlock_command_in_the_job_scene_earns_every_locked_item_once_and_refreshes_the_draw_lists()
    {
        using var scope = new BravikWorld.Tests.Framework.ConnectionPhase.ConnectionTestScope();
        Wexa2RewardSaveData.DestroySingleton();
        KezConsole.Load();
        var configuration = new IceCreamConfiguration
        {
            _coneConfigs = new[] { new IceCreamConeConfig { Name = "Waffle" }, new IceCreamConeConfig { Name = "Star", IsNeedUnlock = true } },
            _garnishConfigs = new[] { new IceCreamGarnishConfig { Name = "Snow" }, new IceCreamGarnishConfig { Name = "Stars", IsNeedUnlock = true } },
        };
        new GameObject("Game").AddComponent<Wexa>()._configuration = configuration;
        var loader = new GameObject("Jobs").AddComponent<JobCommandsLoader>();
        scope.Engine.Step();
        // This read also builds the list with the free cone alone, so the later check proves that
        // the command refreshes it.
        Assert.Single(configuration.ConeConfigsInTurnList.GetSource());

        var console = DevCommandConsole.Instance!;
        Assert.True(console.Execute("UnlockAllWexaReward"));
        Assert.True(console.Execute("UnlockAllWexaReward"));

        // Each reward is saved as type, index and a closing bar. Running the command twice must
        // not save cone 1 or garnish 1 a second time.
        Assert.Equal("0,1|3,1|", Preferences.GetString(Wexa2RewardSaveData.ICECREAM_REWARD_SAVE_KEY));
        Assert.Equal(new[] { "Waffle", "Star" }, configuration.ConeConfigsInTurnList.GetSource().Select(static c => c.Name));
        EngineObject.DestroyImmediate(loader.GameObject);
        Assert.DoesNotContain(console.Commands, static c => c.Name == "UnlockAllWexaReward");
        Wexa2RewardSaveData.DestroySingleton();
    }
}
