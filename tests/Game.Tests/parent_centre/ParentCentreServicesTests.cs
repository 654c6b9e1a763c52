/*
 * Tests how the parent centre reacts when services announce themselves through the event
 * aggregator. Each test creates a rig, normally loads the centre first, publishes initialisation
 * or removal events, then reads the resulting ids from the rig's rows and the elements from the
 * UI. Publishing takes effect at once, so only the button test steps frames. Loading comes first
 * because the centre listens only while loaded, and loading already fills the secondary row with
 * built-in services that the expected lists must include.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>Services placing, ordering and taking away their elements through the service events.</summary>
[Collection("Engine")]
public sealed class ParentCentreServicesTests
{
    /// <summary>
    /// Builds a loose element with no parent, so a test can tell from Parent whether the centre
    /// adopted it.
    /// </summary>
    private static RectTransform Element(string name)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400, 300);
        return rect;
    }

    /// <summary>
    /// Names the default element after the id, which lets a test compare child names in the
    /// hierarchy directly with service ids.
    /// </summary>
    private static void Primary(string id, int order, RectTransform? element = null)
        => KezBaseEventAggregator.GetEvent<OnPrimaryServiceInitialized>().Publish(id, order, element ?? Element(id));

    /// <summary>
    /// In the first case s0 to s3 arrive with 30, 10, 30, 20. Sorting gives s1 (10), s3 (20), then
    /// s0 before s2, because both have 30 and s0 came first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 10, 30, 20 }, new[] { "s1", "s3", "s0", "s2" })]
    [InlineData(new[] { 5, 5, 5 }, new[] { "s0", "s1", "s2" })]
    [InlineData(new[] { 3, -1, 2 }, new[] { "s1", "s2", "s0" })]
    public void A_row_sorts_by_order_and_keeps_equal_orders_in_order_of_arrival(int[] orders, string[] expected)
    {
        using var rig = new ParentCentreRig().Load();
        for (int i = 0; i < orders.Length; i++) Primary("s" + i, orders[i]);

        Assert.Equal(expected, rig.Rows.Primary);
        // Checks the child order as well as the id list, since the hierarchy could disagree with
        // the list.
        var row = rig.UI.PrimaryRow!.Transform;
        Assert.Equal(expected, Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).GameObject.Name));
        Assert.True(row.GameObject.ActiveSelf);
    }

    [Fact]
    public void Removing_keeps_the_others_in_place_an_unknown_id_changes_nothing_and_a_removed_id_can_come_back()
    {
        using var rig = new ParentCentreRig().Load();
        Primary("a", 1);
        Primary("b", 2);
        Primary("c", 3);
        // Taken before the removal, because afterwards the row no longer leads to b's element.
        var middle = rig.UI.PrimaryRow!.ServiceObjects[1].ObjectTransform;

        KezBaseEventAggregator.GetEvent<OnServiceRemovalRequested>().Publish("b");
        KezBaseEventAggregator.GetEvent<OnServiceRemovalRequested>().Publish("never-added");

        Assert.Equal(["a", "c"], rig.Rows.Primary);
        Assert.False(EngineObject.IsAlive(middle));
        // Order 0 puts the returning b ahead of a, which has 1, so it gets its place from the new
        // order and not from its old position.
        Primary("b", 0);
        Assert.Equal(["b", "a", "c"], rig.Rows.Primary);
    }

    [Fact]
    public void A_second_service_with_a_taken_id_is_refused_with_an_error_and_its_element_is_left_alone()
    {
        using var rig = new ParentCentreRig().Load();
        Primary("Same", 1);
        var second = Element("second");
        // Ids are unique across both rows: "Same" sits in the primary row, yet a secondary service
        // is refused. AboutUs is already taken by the loaded centre itself.
        KezBaseEventAggregator.GetEvent<OnCustomSecondaryServiceInitialized>().Publish("Same", 0, second);
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish("AboutUs", 0, null, () => { });

        Assert.Contains(rig.Lines, static l => l.Contains("A service with the ID: Same already exists in My Center.", StringComparison.Ordinal));
        Assert.Contains(rig.Lines, static l => l.Contains("A service with the ID: AboutUs already exists in My Center.", StringComparison.Ordinal));
        Assert.True(EngineObject.IsAlive(second));
        Assert.Null(second.Parent);
        Assert.Equal(["Same"], rig.Rows.Primary);
        Assert.Equal(["AboutUs", "KezGameSettings", "Support", "PrivacyServices"], rig.Rows.Secondary);
    }

    [Fact]
    public void A_listed_secondary_service_takes_its_listed_order_and_a_custom_one_keeps_what_it_published()
    {
        using var rig = new ParentCentreRig().Load();
        // Listed at 1000: the published 5 does not bring it to the front.
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish("GelqLogUploader", 5, null, () => { });
        // Listed at 30, but a custom element keeps its own 15.
        KezBaseEventAggregator.GetEvent<OnCustomSecondaryServiceInitialized>().Publish("KezAccount", 15, Element("KezAccount"));
        // Not listed: the published order stands.
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish("LessonReport", 50, null, () => { });

        // KezAccount at 15 lands between AboutUs and KezGameSettings, and LessonReport at 50
        // between Support and PrivacyServices. Changing the listed orders of those neighbours can
        // break this expectation.
        Assert.Equal(["AboutUs", "KezAccount", "KezGameSettings", "Support", "LessonReport", "PrivacyServices", "GelqLogUploader"], rig.Rows.Secondary);
    }

    [Fact]
    public void A_standard_button_runs_the_services_tap_action()
    {
        using var rig = new ParentCentreRig().Load();
        int taps = 0;
        var content = Element("content");
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish("Counter", 500, content, () => taps++);
        // The button can take a tap only once the overlay is open and has been stepped.
        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        var button = rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "Counter").ObjectTransform;
        // The scroll view starts at its beginning; bring the button into view as a parent's swipe would.
        rig.UI.ScrollView!.HorizontalNormalizedPosition = 1f;
        // Lets the new scroll position reach the button before the tap is aimed at it.
        rig.Step(2);

        rig.Tap(button.GetComponent<Button>()!);

        Assert.Equal(1, taps);
        Assert.Same(button.Transform, content.Parent);
        Assert.StartsWith(SecondaryServiceObjectController.DefaultSecondaryServiceButtonName, button.GameObject.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Events are not replayed: a service published before loading is absent afterwards, and its
    /// element stays without a parent.
    /// </summary>
    [Fact]
    public void Services_that_publish_while_the_centre_is_not_loaded_are_not_heard()
    {
        using var rig = new ParentCentreRig();
        var element = Element("early");
        Primary("Early", 1, element);
        rig.Load();
        Assert.Empty(rig.Rows.Primary);
        Assert.Null(element.Parent);
    }
}
