/*
 * Plays through the animal book as a child would: enters the colouring world from the menu, opens
 * the book, switches to another island's tab and uses an uncoloured animal's go-to button. It then
 * follows the map to that animal's island and checks which animal bounces. Taps and waits go
 * through Step, which advances the shared engine, so each check sees the state after the frames
 * have run.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>The animal book's tabs and its go-to button for an animal not yet coloured.</summary>
[Collection("Engine")]
public sealed class AnimalBookTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public AnimalBookTests()
    {
        ColourWorldState.Reset();
        // Written after the reset, so that the value is in place when the test enters the world.
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
    }

    public void Dispose()
    {
        // The menu session closes while the engine is still running; the engine goes last.
        MenuSession.Close();
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    private void Step(int frames) => _engine.StepSettled(frames);

    [Fact]
    public void An_uncoloured_animals_button_leads_to_it_on_its_island()
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        var book = new AnimalBookVisit(Step).Open();
        Assert.Equal("Rainforest", book.IslandName);
        Assert.Equal(6, book.AnimalCardItems.Count(static c => c.GameObject.ActiveSelf));

        MenuSession.Tap(Step, book.BarItems.Single(static t => t.IslandName == "Farm"));
        Assert.Equal("Farm", book.IslandName);
        Assert.True(book.BarItems.Single(static t => t.IslandName == "Farm").IsSelected);
        // Cards can be inactive, as the count of active ones above shows, so the first active card
        // is picked rather than the first in the list.
        var card = book.AnimalCardItems.First(static c => c.GameObject.ActiveSelf);
        Assert.Equal(ColorWorldPaintType.None, card.ShownPaintType);
        MenuSession.Tap(Step, card);
        Assert.True(card.SkipButton!.GameObject.ActiveSelf, "the go-to button did not show");
        // A touch elsewhere hides it again; a second tap on the card brings it back.
        var empty = new Vector2(Screen.Width * 0.75f, Screen.Height * 0.25f);
        // Up, down and up again, each with a frame of its own, so that the touch is seen as a
        // fresh press and release.
        MenuSession.Press(empty, false);
        Step(1);
        MenuSession.Press(empty, true);
        Step(1);
        MenuSession.Press(empty, false);
        Step(1);
        Assert.Equal("Farm", book.IslandName);
        Assert.False(card.SkipButton.GameObject.ActiveSelf, "a touch elsewhere left the go-to button shown");
        MenuSession.Tap(Step, card);
        // Read before the tap, because the tap closes the book and the name is needed to recognise
        // the animal on the map.
        var name = card.ModelConfig!.ModelName;
        MenuSession.Tap(Step, card.SkipButton);

        Assert.False(book.IsShowing);
        // Waits for both the model with its config on the current map and the end of the map
        // change; either alone could hold too early.
        Assert.True(MenuSession.StepUntil(Step, () => ColourWorldVisit.Gather?.CurrentMap?.Models.Any(m => m.ModelName == name && m.Config != null) == true
                                                      && ColourWorldVisit.Gather.IsInChangeMap == false, 15), "the map did not go to the animal's island");
        // The map focuses the chosen animal once its models are up, and forgets the choice.
        Assert.True(MenuSession.StepUntil(Step, static () => ColorWorldSaveDataController.Instance.SelectModelName == "", 5), "the map never focused the chosen animal");

        // The map's word that it has brought an animal up bounces that animal alone.
        BravikWorld.Core.MessageCenter.Instance.TriggerEvent(BravikWorld.Core.MessageID.ColorWorld_MoveToAnimalAfterMap, name);
        // Gives the message's receivers two frames before the bounce is read.
        Step(2);
        var models = ColourWorldVisit.Gather!.CurrentMap!.Models;
        Assert.True(models.Single(m => m.ModelName == name).IsBouncing);
        Assert.DoesNotContain(models, m => m.ModelName != name && m.IsBouncing);
    }
}
