/*
 * Plays the guided page from the animal's card to the finished picture, one ink and one region at
 * a time, then follows the result into the save data, the island and the animal book. A listener
 * on the finish message collects the announced colours, which are compared with the configured
 * ones as the regions fill up. The other test leaves by the back key and checks that the colouring
 * scene stays active.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>The guided page, reached from an animal's card and coloured region by region with the pointer.</summary>
[Collection("Engine")]
public sealed class GuidedPageTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<Color> _finished = new();

    public GuidedPageTests()
    {
        ColourWorldState.Reset();
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        MessageCenter.Instance.AddEventListener<Color>(MessageID.ColorWorld_Finish_Painting, OnFinished);
    }

    private void OnFinished(Color colour) => _finished.Add(colour);

    public void Dispose()
    {
        // The message centre is a shared instance, so the handler is taken off with the same
        // message and method it was added with; otherwise it would stay subscribed after the test.
        MessageCenter.Instance.RemoveEventListener<Color>(MessageID.ColorWorld_Finish_Painting, OnFinished);
        MenuSession.Close();
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    private void Step(int frames) => _engine.StepSettled(frames);

    [Fact]
    public void Strokes_over_every_region_fill_them_lock_their_inks_and_the_page_closes_with_the_animal_coloured()
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        var visit = new ColouringPageVisit(Step);
        var model = visit.OpenPage(world, ColorWorldPaintType.Normal);
        var page = Assert.IsType<ColorWorldPainting_Normal>(ColouringPageVisit.Page);
        var selector = page.InkSelector!;
        int regions = model.NormalPaintConfig.PaintChannels.Length;
        Assert.Equal(regions, selector.Items.Count);

        // Inks and regions share one index: tapping ink 2 must make channel 2 current before that
        // region is coloured.
        for (int region = 0; region < regions; region++)
        {
            visit.TapInk(selector, region);
            Assert.Equal(region, page.Painting!.CurrentChannelIndex);
            visit.ColourRegion(page.Painting, region);
            // The last region is left out because filling it completes the page, which then
            // closes, so its ink and the painting state can't be relied on. With 4 regions, 0 to 2
            // are checked here.
            if (region < regions - 1)
            {
                Assert.True(selector.Items[region].IsFinish, $"region {region} ink not locked: rates {string.Join(",", page.Painting.GetMinDrewRateOfChannels())}");
                Assert.Contains(model.NormalPaintConfig.ChannelsColors[region], _finished);
                Assert.Equal(ColorWorldDeclare.PaintingState, StackStateMachine.Instance.CurrentState);
            }
        }

        // No button is tapped here: filling the last region must by itself lead back to the map.
        Assert.True(MenuSession.StepUntil(Step, () => StackStateMachine.Instance.CurrentState == ColorWorldDeclare.MapState, 10), "the finished page did not close");
        Assert.Equal(ColorWorldPaintType.Normal, ColorWorldSaveDataController.Instance.GetShownPointType(model.ModelName));
        // Looks in the stored preference text as well, so a result known to the controller alone
        // is not enough.
        Assert.Contains(model.ModelName, Preferences.GetString(ColorWorldSaveDataController.ColorWorldRecordDataKey), StringComparison.Ordinal);

        // On its island the animal now stands in full colour, and so does its card in the book.
        world.WaitForIsland();
        var onMap = ColourWorldVisit.Gather!.CurrentMap!.Models.Single(m => m.ModelName == model.ModelName);
        Assert.Equal(ColorWorldPaintType.Normal, onMap.ShownPaintType);
        Assert.Equal(0f, onMap.CreatedMaterial!.GetFloat(Material.GrayProperty));
        // An animal nobody painted must still be grey, with 1 against the 0 above; otherwise a
        // change that coloured the whole island would pass.
        var other = ColourWorldVisit.Gather.CurrentMap.Models.First(m => m.ModelName != model.ModelName && m.Config != null);
        Assert.Equal(1f, other.CreatedMaterial!.GetFloat(Material.GrayProperty));
        var book = new AnimalBookVisit(Step).Open();
        // Single throws unless exactly one active card shows this animal, so a missing or doubled
        // card fails before its picture is compared.
        var card = book.AnimalCardItems.Single(c => c.GameObject.ActiveSelf && c.ModelConfig?.ModelName == model.ModelName);
        Assert.Equal(ColorWorldPaintType.Normal, card.ShownPaintType);
        Assert.Same(model.FinalTexture, card.Icon!.Picture);
        Assert.Equal(Color.White, card.Icon.Color);
        var uncoloured = book.AnimalCardItems.First(c => c.GameObject.ActiveSelf && c.ModelConfig?.ModelName != model.ModelName);
        Assert.Same(uncoloured.ModelConfig!.AnimalSimpleIcon, uncoloured.Icon!.Picture);
    }

    [Fact]
    public void The_back_key_on_a_page_closes_it_and_stays_in_the_colouring_world()
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        new ColouringPageVisit(Step).OpenPage(world, ColorWorldPaintType.Normal);
        world.PressBack();
        Assert.True(MenuSession.StepUntil(Step, () => StackStateMachine.Instance.CurrentState == ColorWorldDeclare.MapState, 5), "the back key did not close the page");
        // The map state alone would not show that the page object is gone, nor, with the next
        // check, that the back key went no further than the page.
        Assert.Null(ColouringPageVisit.Page);
        Assert.Equal(ColorWorldSceneBuilder.SceneName, SceneManager.GetActiveScene().Name);
    }
}
