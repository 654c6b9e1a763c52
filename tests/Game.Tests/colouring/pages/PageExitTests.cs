using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>The Paint and Play tile leads into the colouring world; its page (the painting state over the map's) plays its ambient sound and its back button leads out again.</summary>
[Collection("Engine")]
public sealed class PageExitTests : ColourWorldJourney
{
    [Theory]
    [InlineData(ColorWorldPaintType.Normal)]
    [InlineData(ColorWorldPaintType.Free)]
    public void A_child_taps_paint_and_play_paints_and_taps_the_way_back_to_the_menu(ColorWorldPaintType type)
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        var visit = new ColouringPageVisit(Step);
        visit.OpenPage(world, type);
        var page = ColouringPageVisit.Page!;
        Assert.Equal(ColorWorldDeclare.PaintingState, StackStateMachine.Instance.CurrentState);
        var ambient = page.SoundsHandler?.GetComponent<AudioSource>();
        Assert.True(ambient is { IsPlaying: true, Loop: true }, "the page plays no ambient sound");
        visit.Stroke(page.Painting!, new[] { new Vector2(0.3f, 0.5f), new Vector2(0.7f, 0.5f) });

        var back = page.BackButton!;
        Assert.True(back.GameObject.ActiveInHierarchy, "the page shows no way back");
        MenuSession.Tap(Step, back);
        Assert.True(MenuSession.StepUntil(Step, static () => ColouringPageVisit.Page == null && ColourWorldVisit.MapUI?.BackButton != null, 5), "the page did not close");
        Assert.False(EngineObject.IsAlive(ambient), "the page's ambient sound outlived it");
        Assert.Equal(ColorWorldDeclare.MapState, StackStateMachine.Instance.CurrentState);
        // Back on the map, the white screen fades out before the map takes taps.
        Assert.True(MenuSession.StepUntil(Step, static () => ColourWorldVisit.MapUI?.TransitionUI is { IsShowing: false }, 5), "the map stayed white");
        Step(70);
        // The card the child painted from is open again: its close button, then the map's back button.
        var card = ColourWorldVisit.MapUI!.AnimalCard!;
        Assert.True(card.IsShowing);
        MenuSession.Tap(Step, card.CloseButton!);
        Assert.True(MenuSession.StepUntil(Step, () => !card.IsShowing, 2), "the card did not close");
        MenuSession.Tap(Step, ColourWorldVisit.MapUI!.BackButton!);
        Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName, 10),
            "the map's back button did not bring the child back to the menu");
        Step(30);
        Assert.Empty(_engine.Log.Errors);
    }
}
