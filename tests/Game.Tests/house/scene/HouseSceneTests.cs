/*
 * Loads the registered house scene in a headless engine, without the menu or the App, and checks
 * its structure and its furniture data. Each test builds its own Visit, which resets the shared
 * message center, loads the scene and sets the house up; disposing it ends the engine. The tests
 * then look objects up through the engine and through static registries such as HouseArea and
 * ActorBridge, so they need the Visit alive while they run.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Mascots;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseScene;

/// <summary>The house scene file built headless: its floors, rooms, slots, lamps and mascots.</summary>
[Collection("Engine")]
public class HouseSceneTests
{
    private sealed class Visit : IDisposable
    {
        public readonly TestEngine Engine = new();
        public readonly BravikWorld.HouseWorld.House House;

        /// <summary>
        /// The order matters: the engine field is created before this body runs, the scene must be
        /// registered before it can be loaded by name, and the house can be found only after
        /// loading.
        /// </summary>
        public Visit()
        {
            MessageCenter.Instance.ResetForTests();
            HouseSceneBuilder.Register();
            SceneManager.LoadScene(HouseSceneBuilder.SceneName);
            House = EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!;
            // What the scene switcher does once the house is loaded.
            House.SetupScene();
            Engine.Step(2);
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void The_house_has_two_floors_bottom_first_with_the_four_rooms_and_both_mascots_and_builds_without_errors()
    {
        using var visit = new Visit();
        Assert.Empty(visit.Engine.Log.Errors);
        Assert.NotNull(visit.House);
        var floors = EngineObject.FindFirstObjectByType<CameraFloorLevelContainer>()!;
        Assert.Equal(2, floors.FloorLevels.Count);
        // Index 0 must be the lower floor, because floor level IDs elsewhere count 0 for the
        // ground and 1 for upstairs.
        Assert.True(floors.FloorLevels[0].Transform.Position.Y < floors.FloorLevels[1].Transform.Position.Y);
        Assert.Equal(12f, CameraFloorLevelContainer.DistanceBetweenFloors);
        foreach (var type in new[] { HouseAreaType.KITCHEN, HouseAreaType.LIVING_ROOM, HouseAreaType.BEDROOM, HouseAreaType.BATHROOM })
            Assert.NotNull(HouseArea.GetArea(type));
        Assert.NotNull(ActorBridge.GetActor(MascotDefaults.BravikActorId));
        Assert.NotNull(ActorBridge.GetActor(MascotDefaults.MoboActorId));
        Assert.Equal(4, EngineObject.FindObjectsByType<AmbientLightBroadcaster>(true).Length);
        Assert.All(EngineObject.FindObjectsByType<AmbientLightController>(true), c => Assert.True(c.IsInitialized));
    }

    [Fact]
    public void Every_furniture_slot_is_in_the_house_once_with_at_least_three_rewards_one_of_them_owned_from_the_start()
    {
        using var visit = new Visit();
        // Inactive switchers are included, so a slot counts even while its object is hidden.
        var slots = EngineObject.FindObjectsByType<HouseSectionSwitcher>(true).Select(s => s.SwitchableFurniture).ToList();
        var types = Enum.GetValues<SwitchableFurniture>().Where(t => t != SwitchableFurniture.NONE).ToList();
        // Comparing sorted lists catches a missing slot and a doubled one alike, since either
        // changes the sequence.
        Assert.Equal(types.Order(), slots.Order());
        var furniture = Database.Resource.RewardDatabase!.Database.SelectMany(a => a.FurnitureEntries).ToList();
        foreach (var type in types)
        {
            // Only IDs whose last four digits exceed 100 count: 10110 % 10000 = 110 is kept, while
            // 10100 gives 100 and is left out.
            var pieces = furniture.Where(f => f.FurnitureType == type && f.ID % 10000 > 100).ToList();
            Assert.True(pieces.Count >= 3, type + " has " + pieces.Count + " pieces");
            // Exactly one default piece per slot: with none the slot would start without an owned
            // piece, with two the starting piece would be ambiguous.
            Assert.Single(pieces, p => p.UnlockedByDefault);
            Assert.All(pieces, p => Assert.NotNull(p.Icon));
            Assert.All(pieces, p => Assert.All(p.FurnitureAssets, Assert.NotNull));
        }
    }
}
