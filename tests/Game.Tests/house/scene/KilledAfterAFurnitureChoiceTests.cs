using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseScene;

/// <summary>
/// A piece of furniture picked in the house's collection book, then the game killed: what is on disk at that moment
/// is all the next start has, and the slot shows the picked piece.
/// </summary>
[Collection("Engine")]
public sealed class KilledAfterAFurnitureChoiceTests
{
    private const int TableA = 10110, TableB = 10111;

    [Fact]
    public void A_table_picked_in_the_book_is_on_the_kitchen_floor_at_the_next_start_after_a_kill()
    {
        string killed = Directory.CreateTempSubdirectory("bw-house-killed-").FullName;
        using (var house = new HouseFromMenu(beforeTheHouse: OwnASecondTable))
        {
            Assert.Same(Asset(TableA), ShownTable());
            house.OpenCollectionBook();
            house.TapBookTile(HouseFromMenu.Book.ScrollViewPages.SelectMany(static p => p.CollectionTiles).Single(static t => t.OutfitEntry.OutfitID == TableB));
            // The switch waits for the camera's jump; then the writes on workers land.
            house.Host.StepSettled(120);
            Assert.Same(Asset(TableB), ShownTable());

            // A kill leaves the folder as it is on disk once the writes under way are through.
            Preferences.WaitForWrites();
            CopyFolder(house.DataDirectory, killed);
        }

        using var again = new HouseFromMenu(killed);
        Assert.Same(Asset(TableB), ShownTable());
    }

    // Earned in an earlier session: the child owns two tables.
    private static void OwnASecondTable()
    {
        DataManager.Instance.CachedGameData.AddActorReward(0, RewardType.Furniture, TableB);
        Assert.True(DataManager.Instance.SaveData());
    }

    private static SvgPicture Asset(int id) => Database.Resource.RewardDatabase!.FindByID(id).Furniture!.FurnitureAssets[0];

    private static SvgPicture? ShownTable()
        => EngineObject.FindObjectsByType<HouseSectionSwitcher>(true).Single(static s => s.SwitchableFurniture == SwitchableFurniture.KITCHEN_TABLE)
            .HouseSwitchables[0].PartToSwitch!.Picture;

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
