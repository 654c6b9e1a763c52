/*
 * Plays whole visits to the colouring world and checks where the child ends up. ColourWorldVisit
 * and MenuSession are handed a step delegate that advances the inherited _engine, so taps, swipes
 * and waits share one clock. Each test enters from the menu first, because the static Gather and
 * MapUI are then read as non-null. Results are read from the live scene, the map objects and
 * ColorWorldSession, and leaving is checked by stepping until the menu scene is active.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the scene
/// manager and the sessions are static and shared between tests.
/// </summary>
[Collection("Engine")]
public sealed class ColourWorldVisitTests : ColourWorldJourney
{
    [Fact]
    public void The_only_tile_of_the_colouring_islands_page_opens_the_colouring_world()
    {
        var visit = new ColourWorldVisit(n => _engine.StepSettled(n));
        visit.EnterFromMenu(GameMenuCategoryType.ColorWorld);
        Assert.Equal(ColorWorldSceneBuilder.SceneName, SceneManager.GetActiveScene().Name);
        Assert.Equal(0, ColourWorldVisit.Gather!.CurrentMapIndex);
    }

    [Fact]
    public void A_child_enters_from_the_menu_swipes_to_the_next_island_opens_a_card_and_leaves_with_the_back_key()
    {
        var visit = new ColourWorldVisit(n => _engine.StepSettled(n));
        visit.EnterFromMenu();
        Assert.Equal(ColorWorldSceneBuilder.SceneName, SceneManager.GetActiveScene().Name);
        Assert.Equal(0, ColourWorldVisit.Gather!.CurrentMapIndex);
        // The page is fetched once and used again after the swipe, so the test also requires the
        // same island page to outlive the change of map.
        var page = ColourWorldVisit.MapUI!.IslandPage!;
        Assert.True(page.Buttons.Single(b => b.IslandName == "Rainforest").GameObject.Transform.Find("Current")!.GameObject.ActiveSelf);
        // The release plan keeps future animals off the map.
        Assert.All(ColourWorldVisit.Gather.CurrentMap!.Models.Where(m => ColorWorldUnlockAnimalManager.Instance.GetLockStateByAnimalName(m.ModelName)),
            m => Assert.False(m.GameObject.ActiveSelf));

        visit.SwipeToNextIsland();
        Assert.Equal("City", ColorWorldSession.Instance.EntryCategoryName);
        Assert.True(page.RootObj!.ActiveSelf);
        Assert.True(page.Buttons.Single(b => b.IslandName == "City").GameObject.Transform.Find("Current")!.GameObject.ActiveSelf);

        var model = visit.OpenCardOfAnAnimal();
        var card = ColourWorldVisit.MapUI!.AnimalCard!;
        // Assert.Same compares references: the card must hold the tapped model's own config
        // object, and an equal copy would fail.
        Assert.Same(model.Config, card.ModelConfig);
        Assert.True(ColorWorldSession.Instance.IsAnimalBookVisible);

        // The back key closes the card, then the animal menu, then leaves for the menu.
        visit.PressBack();
        Assert.False(card.IsShowing);
        Assert.False(ColorWorldSession.Instance.IsAnimalBookVisible);
        visit.PressBack();
        Assert.False(ColourWorldVisit.MapUI!.AnimalMenu!.IsShowing);
        visit.PressBack();
        // The scene is polled because the switch takes a number of steps after the key press;
        // asserting at once would still see the colouring world.
        Assert.True(MenuSession.StepUntil(n => _engine.StepSettled(n), static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName, 10),
            "the back key did not bring the child back to the menu");
        Assert.False(StackStateMachine.HasInstance);
    }

    [Fact]
    public void A_second_animal_tapped_while_the_camera_glides_to_the_first_closes_with_one_back_and_the_next_back_leaves()
    {
        void Step(int n) => _engine.StepSettled(n);
        var visit = new ColourWorldVisit(Step);
        visit.EnterFromMenu();
        // ToList fixes the choice before the first tap. A lazy query would run OnScreen again
        // after the camera had moved and could give other animals.
        var onScreen = ColourWorldVisit.Gather!.CurrentMap!.Models.Where(m => m.GameObject.ActiveInHierarchy && ColourWorldVisit.OnScreen(m)).ToList();
        Assert.True(onScreen.Count >= 2, "fewer than two animals on screen");
        // First and last entry of the list are different models once the count is at least two;
        // with exactly two they are entries 0 and 1.
        var (first, second) = (onScreen[0], onScreen[^1]);
        var menu = ColourWorldVisit.MapUI!.AnimalMenu!;

        MenuSession.Tap(Step, first);
        // The menu still being closed proves the glide is under way, which is the moment the
        // second tap has to hit.
        Assert.False(menu.IsShowing, "the camera did not glide to the first animal");
        MenuSession.Tap(Step, second);
        // The map glides under the finger, so the second tap lands on whichever other animal is there by then.
        var secondName = menu.ModelName;
        Assert.NotEqual(first.Config!.ModelName, secondName);
        Assert.True(MenuSession.StepUntil(Step, () => menu.IsShowing, 3), "the animal menu did not open");
        // The name was read before the menu opened, so this shows that the choice did not change
        // while the glide finished.
        Assert.Equal(secondName, menu.ModelName);
        Step(30);

        visit.PressBack();
        Step(20);
        Assert.False(menu.IsShowing);
        // Had each tap left its own menu to close, this back would only close the second one and
        // the wait for the menu scene below would run out.
        visit.PressBack();
        Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName, 10),
            "the second back did not bring the child back to the menu");
    }

    [Fact]
    public void A_tap_on_the_maps_back_button_brings_the_child_back_to_the_menu()
    {
        var visit = new ColourWorldVisit(n => _engine.StepSettled(n));
        visit.EnterFromMenu();
        var back = ColourWorldVisit.MapUI!.BackButton!;
        Assert.True(back.GameObject.ActiveInHierarchy, "the map shows no back button");
        MenuSession.Tap(n => _engine.StepSettled(n), back);
        Assert.True(MenuSession.StepUntil(n => _engine.StepSettled(n), static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName, 10),
            "the back button did not bring the child back to the menu");
        Assert.False(StackStateMachine.HasInstance);
    }
}
