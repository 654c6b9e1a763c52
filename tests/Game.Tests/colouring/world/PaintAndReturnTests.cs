using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class PaintAndReturnTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public PaintAndReturnTests()
    {
        // Dropping the three singletons makes the next read of each build a new one, so no click
        // state or last painted animal is carried in from an earlier test.
        ColorWorldSession.DestroySingleton();
        ColorWorldSaveDataController.DestroySingleton();
        ColorWorldUnlockAnimalManager.DestroySingleton();
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        // The colouring page's place in the state machine, which its own issue fills.
        ColorWorldLauncher.LaterMediators = [static () => new PaintingPlace()];
    }

    /// <summary>
    /// Claims the painting state and adds nothing else, so the state can be entered while the test
    /// itself decides when to pop it.
    /// </summary>
    private sealed class PaintingPlace : MediatorBase
    {
        public override List<string> GetBelongStates() => [ColorWorldDeclare.PaintingState];
    }

    public void Dispose()
    {
        ColorWorldLauncher.LaterMediators = ColorWorldLauncher.DefaultLaterMediators;
        MenuSession.Close();
        StackStateMachine.DestroySingleton();
        // The colouring singletons save into this test's data folder, not the next test's.
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    [Fact]
    public void The_cards_paint_button_leaves_the_map_and_coming_back_focuses_the_animal_and_opens_its_card_once()
    {
        var visit = new ColourWorldVisit(n => _engine.StepSettled(n));
        visit.EnterFromMenu();
        visit.SwipeToNextIsland();
        var model = visit.OpenCardOfAnAnimal();
        // Kept before the tap because the map and its card go away with the state change; the name
        // identifies the animal afterwards.
        var name = model.Config!.ModelName;
        MenuSession.Tap(n => _engine.StepSettled(n), ColourWorldVisit.MapUI!.AnimalCard!.NormalPaintingButton!);

        Assert.Equal(ColorWorldDeclare.PaintingState, StackStateMachine.Instance.CurrentState);
        // Entering the painting state takes the map down, so the return below has to build it
        // again instead of uncovering it.
        Assert.Null(ColourWorldVisit.Gather);
        Assert.Equal(name, ColorWorldSaveDataController.Instance.LastPaintModelName);
        // The last painted animal reaches the store only with the next save.
        Assert.DoesNotContain(name, Preferences.GetString(ColorWorldSaveDataController.ColorWorldRecordDataKey), StringComparison.Ordinal);

        // The colouring page closes (its own mediator pops the state when this build has it).
        StackStateMachine.Instance.PopState();
        visit.WaitForIsland();
        // Indices start at zero, so 1 is the island reached by the one swipe. A return that forgot
        // the position would show 0.
        Assert.Equal(1, ColourWorldVisit.Gather!.CurrentMapIndex);
        // No tap happens between the return and this wait, so only the remembered animal can open
        // the card.
        Assert.True(MenuSession.StepUntil(n => _engine.StepSettled(n), static () => ColourWorldVisit.MapUI?.AnimalCard?.IsShowing == true, 3), "the card did not open by itself");
        Assert.Equal(name, ColourWorldVisit.MapUI!.AnimalCard!.ModelConfig!.ModelName);
        Assert.True(ColorWorldSaveDataController.Instance.GetClickState(name));

        // Once only: the next return leaves the card closed.
        MenuSession.Tap(n => _engine.StepSettled(n), ColourWorldVisit.MapUI!.AnimalCard!.NormalPaintingButton!);
        // The second trip starts from the card that opened by itself, which shows that its paint
        // button works like that of a tapped card.
        Assert.Equal(ColorWorldDeclare.PaintingState, StackStateMachine.Instance.CurrentState);
        StackStateMachine.Instance.PopState();
        visit.WaitForIsland();
        // A card that stays closed gives nothing to wait for, so 60 more frames leave time for a
        // late opening before the check.
        _engine.StepSettled(60);
        Assert.False(ColourWorldVisit.MapUI!.AnimalCard!.IsShowing);
    }

    [Fact]
    public void Without_a_colouring_page_the_card_offers_no_paint_button_that_would_lead_nowhere()
    {
        // Replaces the list set by the constructor, and has to do so before the world is entered,
        // so that no mediator covers the painting state.
        ColorWorldLauncher.LaterMediators = [];
        var visit = new ColourWorldVisit(n => _engine.StepSettled(n));
        visit.EnterFromMenu();
        visit.OpenCardOfAnAnimal();
        var card = ColourWorldVisit.MapUI!.AnimalCard!;
        Assert.True(card.IsShowing);
        // ActiveInHierarchy also turns false when a parent is hidden, so the check above that the
        // card is showing is needed to give this one meaning.
        Assert.False(card.NormalPaintingButton!.GameObject.ActiveInHierarchy, "the card's paint button shows with no colouring page");
        Assert.Equal(ColorWorldDeclare.MapState, StackStateMachine.Instance.CurrentState);
    }
}
