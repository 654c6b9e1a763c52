/*
 * Opens the colouring world's menu preview inside a stepped engine and checks what it shows and
 * where its taps lead. The constructor clears the colouring state and gives ColourWorldVisit a
 * callback that steps this test's engine, so the visit and the tests advance the same frames.
 * Dispose closes the menu session and clears the state again while the engine still exists,
 * because that state is reached statically and is not tied to one test instance.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>The colouring world's preview in the main menu, reached and left by taps.</summary>
[Collection("Engine")]
public sealed class MenuPreviewTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ColourWorldVisit _visit;

    public MenuPreviewTests()
    {
        ColourWorldState.Reset();
        // Written after the reset, so that the value is in place when the visit starts.
        // SaveShowNewAreaState stores the presented area's index under this key, and 99 lies well
        // above the indices in the test plans.
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        _visit = new ColourWorldVisit(n => _engine.StepSettled(n));
    }

    public void Dispose()
    {
        MenuSession.Close();
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    private void Step(int frames) => _engine.StepSettled(frames);

    [Fact]
    public void The_entry_tile_shows_the_first_island_and_one_translated_tile_per_island()
    {
        var preview = _visit.OpenPreview();
        var database = ColorWorldDatabase.Instance!;
        Assert.Same(database.Get(0), preview.Map!.Category);
        // The root is named after the last segment of the map path plus "Map": a path ending in
        // "/Farm" gives "FarmMap". The "(Clone)" suffix of an instantiated copy is cut off first.
        Assert.Equal(database.Get(0)!.Map.Split('/')[^1] + "Map", preview.Map.RootObj!.Name.Replace("(Clone)", ""));
        Assert.Equal(Vector3.Zero, preview.Map.RootTf!.LocalPosition);
        // Passing true includes inactive children, so a source on a hidden object is checked too.
        Assert.DoesNotContain(preview.Map.RootObj.GetComponentsInChildren<AudioSource>(true), static s => s.IsPlaying);
        var tiles = preview.MenuTiles.Cast<ColorWorldCategoryTile>().ToList();
        Assert.Equal(database.CategoryCount, tiles.Count);
        for (int i = 0; i < tiles.Count; i++)
        {
            var config = database.Get(i)!;
            Assert.Equal(i, tiles[i].Entry!.Index);
            Assert.Equal(LocalizeStringManager.Translate(config.CategoryName), tiles[i].NameText!.Text);
            Assert.Equal(LocalizeStringManager.Translate(config.Detail), tiles[i].DetailText!.Text);
            // The equality above would also hold if Translate handed back its key, so this rules
            // out raw key text on the tile.
            Assert.DoesNotContain("ColorWorld_", tiles[i].DetailText!.Text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Leaving_the_preview_by_its_back_button_closes_it_and_tells_the_guide()
    {
        var preview = _visit.OpenPreview();
        int quits = 0;
        void OnQuit() => quits++;
        MessageCenter.Instance.AddEventListener(MessageID.Menu_Quit_ColorWorld, OnQuit);
        try
        {
            var back = preview.GetComponentsInChildren<BravikWorld.Menu.UiButton>(true).Single(static b => b.GameObject.Name == "Back Button");
            MenuSession.Tap(Step, back);
            // The quit message is awaited before the strip is inspected, and its counter only has
            // to leave zero.
            Assert.True(MenuSession.StepUntil(Step, () => quits > 0, 5), "no quit message");
            var strip = EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuScrollView>()!;
            // The null-conditional makes a strip without a sub-menu controller count as closed
            // too.
            Assert.True(MenuSession.StepUntil(Step, () => strip.SubMenuController?.GetCurrentMenu() == null, 5), "the preview stayed open");
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Menu_Quit_ColorWorld, OnQuit);
        }
    }

    [Fact]
    public void A_tapped_island_tile_opens_the_colouring_world()
    {
        var preview = _visit.OpenPreview();
        MenuSession.Tap(Step, preview.MenuTiles[0]);
        // The tap may only have started the load or may already have finished it, so either state
        // passes; WaitForIsland then requires the arrival.
        Assert.True(SceneSwitcher.IsLoading || SceneManager.GetActiveScene().Name == ColorWorldSceneBuilder.SceneName, "the island tile opened nothing");
        _visit.WaitForIsland();
    }
}
