/*
 * Checks the island buttons and the pull at the end of the row of islands on a real visit from the
 * menu. The constructor clears the colouring singletons and prepares the visit, each test enters
 * and taps or drags, and the outcome is read from the map gather. Building an island takes several
 * steps, so tests either act during that time or call WaitForIsland before looking.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class IslandButtonsTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ColourWorldVisit _visit;

    public IslandButtonsTests()
    {
        ColorWorldSession.DestroySingleton();
        ColorWorldSaveDataController.DestroySingleton();
        ColorWorldUnlockAnimalManager.DestroySingleton();
        // With 99 stored as the area already presented, no newly released area picks the entry
        // island. As nothing has been painted either, the visit starts on island 0.
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        _visit = new ColourWorldVisit(n => _engine.StepSettled(n));
    }

    public void Dispose()
    {
        MenuSession.Close();
        StackStateMachine.DestroySingleton();
        // The colouring singletons save into this test's data folder, not the next test's.
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    /// <summary>
    /// Finds the button anew on each call; Single throws if the name is missing or occurs twice.
    /// </summary>
    private static SwitchIslandButton Button(string island) => ColourWorldVisit.MapUI!.IslandPage!.Buttons.Single(b => b.IslandName == island);

    [Fact]
    public void An_island_button_builds_its_island_and_buttons_tapped_while_it_builds_do_nothing()
    {
        _visit.EnterFromMenu();
        MenuSession.Tap(n => _engine.StepSettled(n), Button("Farm"));
        // The new map is still being built: the buttons are locked.
        Assert.False(Button("Arctic").UiButton!.Interactable);
        MenuSession.Tap(n => _engine.StepSettled(n), Button("Arctic"));
        _visit.WaitForIsland();
        // Index 3 is the farm, so the tap on Arctic was dropped and not queued for after the
        // build.
        Assert.Equal(3, ColourWorldVisit.Gather!.CurrentMapIndex);
        Assert.Equal("Farm", ColorWorldSession.Instance.EntryCategoryName);
        Assert.True(Button("Arctic").UiButton!.Interactable);
        Assert.True(Button("Farm").Transform.Find("Current")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_current_islands_button_rebuilds_it_once_and_a_second_tap_before_another_island_does_nothing()
    {
        _visit.EnterFromMenu();
        // The map object is kept to compare by reference: a rebuild gives a new object for the
        // same island, which the index alone would not show.
        var firstMap = ColourWorldVisit.Gather!.CurrentMap;
        MenuSession.Tap(n => _engine.StepSettled(n), Button("Rainforest"));
        _visit.WaitForIsland();
        var rebuilt = ColourWorldVisit.Gather!.CurrentMap;
        Assert.NotSame(firstMap, rebuilt);
        MenuSession.Tap(n => _engine.StepSettled(n), Button("Rainforest"));
        // These steps give an unwanted second rebuild time to begin before the map is compared.
        _engine.StepSettled(30);
        Assert.Same(rebuilt, ColourWorldVisit.Gather!.CurrentMap);
    }

    [Fact]
    public void Dragging_against_the_first_islands_left_end_shows_the_sign_and_stays()
    {
        _visit.EnterFromMenu();
        // Two pulls of 0.6 screen widths add up to 1.2, more than a whole screen, and still must
        // not change the island.
        _visit.Drag(Screen.Width * 0.6f);
        _visit.Drag(Screen.Width * 0.6f);
        _engine.StepSettled(40);
        var gather = ColourWorldVisit.Gather!;
        Assert.Equal(0, gather.CurrentMapIndex);
        Assert.False(gather.IsInChangeMap);
        // The lower bound shows that the pull was registered, the upper one that it stops at the
        // scroll factor; 0.001 allows for rounding.
        Assert.InRange(gather.TransitionFactor, 0.2f, ColorWorldMapGather.MapScrollTransitionFactor + 0.001f);
        Assert.True(gather.RootObj!.Transform.Find("NoMoreTips")!.GameObject.ActiveSelf);
    }
}
