/*
 * Plays a first visit to the house through the whole app, from splash to menu to house, then goes
 * back and enters again. It compares the count of main-thread preference writes around the first
 * entry, reads the stored file once the worker is done, and checks that the second visit keeps the
 * same choices.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellScenes;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>
/// The house from the menu's house tile on a fresh device, in the whole App: the furniture slots' first choices are
/// stored on a worker, so no frame of the switch waits for the disk, and the next visit shows them from the store.
/// </summary>
[Collection("Engine")]
public sealed class FurnitureChoiceSaveTests
{
    [Fact]
    public void The_first_visits_choices_reach_the_disk_off_the_main_thread_and_hold_on_the_next_visit()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-furniture-save-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);

        // Taken after the menu has settled, so that writes made during start-up do not count
        // against the house.
        int mainThreadWrites = Preferences.MainThreadWrites;
        EnterTheHouse(host);
        Assert.Equal(mainThreadWrites, Preferences.MainThreadWrites);
        // The file is written on a worker, so reading it before this wait could find it missing or
        // stale.
        Preferences.WaitForWrites();
        var slots = Enum.GetNames<SwitchableFurniture>().Where(Preferences.HasKey).ToDictionary(static k => k, static k => Preferences.GetInt(k));
        // Assert.All passes on an empty set, so without this check a visit that stored nothing
        // would go unnoticed.
        Assert.NotEmpty(slots);
        string stored = File.ReadAllText(Preferences.FilePath);
        Assert.All(slots, slot => Assert.Contains($"\"{slot.Key}\"", stored));

        host.Step(60);
        MenuFromSplash.Tap(host, EngineObject.FindObjectsByType<Button>(true).Single(static b => b.GameObject.Name == "Home Button"));
        // The scene name changes while the loader may still cover the screen, so both conditions
        // are needed before the next tap.
        Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName
            && EngineObject.FindFirstObjectByType<LwLoader>() == null, 900), "the menu never showed again");
        host.Step(180);
        // The house tile must be active to be found, so the main category is shown first.
        EngineObject.FindFirstObjectByType<MenuScrollView>()!.SwitchMenuCategory(GameMenuCategoryType.Main, true);
        host.Step(60);
        EnterTheHouse(host);
        Assert.All(slots, slot => Assert.Equal(slot.Value, Preferences.GetInt(slot.Key)));
        Application.Quit();
    }

    /// <summary>
    /// Expects exactly one active house tile; Single throws on none or several. It returns once the
    /// house is the active scene and the loader is gone, or fails after 900 frames.
    /// </summary>
    private static void EnterTheHouse(EngineHost host)
    {
        MenuFromSplash.Tap(host, EngineObject.FindObjectsByType<HouseTile>().Single(static t => t.GameObject.ActiveInHierarchy));
        Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == "House"
            && EngineObject.FindFirstObjectByType<LwLoader>() == null, 900), "the house never showed uncovered");
    }
}
