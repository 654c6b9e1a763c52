/*
 * Starts the example component on a headless engine and checks the placeholder services it puts
 * into the parent centre's two rows. StartExample builds the component with its templates and
 * steps the engine until the centre is up. Each test then drives the component's add and remove
 * methods and reads the result back from the centre's UI, reached through the KezMyCenter
 * singleton.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ParentCentre;

[Collection("Engine")]
public sealed class ParentCentreExampleTests
{
    private static KezMyCenterExample StartExample(ShellTestState state)
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var go = new GameObject("Example");
        // The object stays inactive until the three fields are set, so the component becomes
        // active with its templates already in place.
        go.SetActive(false);
        var example = go.AddComponent<KezMyCenterExample>();
        example.PrimaryTileTemplate = Resources.Load<Template>("KezMyCenterExamplePrimaryTile");
        example.SecondaryContentTemplate = Resources.Load<Template>("KezMyCenterExampleSecondaryContent");
        example.ExampleServiceOverlay = Resources.Load<Template>("KezMyCenterExampleOverlay")!.Instantiate().GetComponent<ExampleServiceOverlay>();
        go.SetActive(true);
        state.Engine.Step(5);
        return example;
    }

    [Fact]
    public void The_example_starts_the_framework_shows_the_entry_button_and_numbers_its_placeholders()
    {
        using var state = new ShellTestState();
        var example = StartExample(state);
        var ui = (KezMyCenterDefaultUI)KezMyCenter.Instance.UI!;
        Assert.True(ui.EntryButton!.GameObject.ActiveSelf);

        // This first removal meets an empty list and must do nothing. Three additions then give 1,
        // 2 and 3, the removal takes 3 away, and the last addition gets number 3 again rather than
        // 4.
        example.RemoveSecondaryService();
        for (int i = 0; i < 3; i++) example.AddSecondaryService();
        example.RemoveSecondaryService();
        example.AddSecondaryService();

        Assert.Equal(["Small Placeholder 1", "Small Placeholder 2", "Small Placeholder 3"], example.SecondaryExamples.Select(static e => e.Id));
        // The filter leaves other tiles of the row out. Orders run from 90 in step with the
        // numbers, so placeholder 3 has order 92.
        var placed = ui.SecondaryRow!.ServiceObjects.Where(static s => s.ID.StartsWith("Small", StringComparison.Ordinal)).Select(static s => (s.ID, s.Order));
        Assert.Equal([("Small Placeholder 1", 90), ("Small Placeholder 2", 91), ("Small Placeholder 3", 92)], placed);
    }

    [Fact]
    public void A_placeholder_tile_opens_the_example_page_with_its_name_and_unloading_takes_every_placeholder_away_quietly()
    {
        using var state = new ShellTestState();
        var example = StartExample(state);
        example.AddPrimaryService();
        example.AddPrimaryService();
        var centre = KezMyCenter.Instance;
        centre.TryToggleFullScreenOverlay(true);
        state.Engine.Step(2);
        var ui = (KezMyCenterDefaultUI)centre.UI!;
        Assert.Equal([("Big Placeholder 1", 90), ("Big Placeholder 2", 91)], ui.PrimaryRow!.ServiceObjects.Select(static s => (s.ID, s.Order)));

        MenuSession.Tap(n => state.Engine.Step(n), example.PrimaryExamples[0].Button);
        Assert.True(example.ExampleServiceOverlay!.IsShowing);
        Assert.Equal("Big Placeholder 1", example.ExampleServiceOverlay.Title);

        // Destroying the example is what unloads the centre. The two frames let the destruction
        // finish before the checks.
        EngineObject.Destroy(example.GameObject);
        state.Engine.Step(2);
        Assert.False(centre.IsLoaded);
        Assert.Null(centre.UI);
        Assert.Empty(state.Engine.Log.Errors);
    }
}
