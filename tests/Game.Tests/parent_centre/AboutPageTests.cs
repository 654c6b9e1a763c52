/*
 * Tests the parent centre's about page: which buttons it shows, its version popup, its app icon,
 * its links, and its life across unloading and loading. Most tests load a ParentCentreRig, feed
 * the module by publishing backend data as JSON through the event aggregator, and then tap the
 * page's buttons and read its state. Settings needed at start go into the rig's callback, ahead of
 * Load. The page belongs to the AboutUs service and is reached through its Overlay property,
 * whether or not it is open.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the engine,
/// preferences and event aggregator are reached through static members.
/// </summary>
[Collection("Engine")]
public sealed class AboutPageTests
{
    [Theory]
    [InlineData(KezBaseRegion.Global, true, true, true)]
    [InlineData(KezBaseRegion.Global, false, true, false)]
    [InlineData(KezBaseRegion.China, true, false, true)]
    [InlineData(KezBaseRegion.China, false, false, false)]
    public void The_newsletter_shows_only_in_the_global_region_and_the_review_button_as_the_backend_says(KezBaseRegion region, bool review,
        bool newsletterShown, bool reviewShown)
    {
        using var rig = new ParentCentreRig(runtime => runtime.GameInformationData.Region = region).Load();
        // The flag is spelled out by hand because a C# bool turns into "True" or "False", which is
        // not valid JSON.
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{\"aboutData\":{\"showWriteReviewButton\":" + (review ? "true" : "false") + "}}");

        var page = rig.Centre.AboutUs!.Overlay!;
        Assert.Equal(newsletterShown, page.NewsLetterButton!.GameObject.ActiveSelf);
        Assert.Equal(reviewShown, page.WriteReviewButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_last_about_section_is_read_back_at_the_next_start_before_any_fetch()
    {
        // The section is stored under the service's class name before Load, as if an earlier run
        // had saved it.
        using var rig = new ParentCentreRig(static _ => Preferences.SetString(KezMyCenterAboutUsSubService.ClassName,
            """{"appReviewURL":"https://review","showWriteReviewButton":true}"""));
        rig.Load();

        var about = rig.Centre.AboutUs!;
        // No backend data has arrived, so the address and the button below can come only from the
        // preferences.
        Assert.False(about.BackendDataReceived);
        Assert.Equal("https://review", about.AboutData.AppReviewURL);
        Assert.True(about.Overlay!.WriteReviewButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_review_tap_without_an_address_only_logs_and_the_page_stays()
    {
        using var rig = new ParentCentreRig().Load();
        // The data switches the button on but carries no appReviewURL, which leaves a visible
        // button with nothing to open.
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("""{"aboutData":{"showWriteReviewButton":true}}""");
        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        rig.Tap(rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "AboutUs").ObjectTransform.GetComponent<Button>()!);
        var page = rig.Centre.AboutUs!.Overlay!;

        rig.Tap(page.WriteReviewButton!.Button!);

        Assert.Contains(rig.Lines, static l => l.Contains("AppReviewURL is null, please check the backend data!", StringComparison.Ordinal));
        Assert.True(page.IsShowing);
        Assert.True(rig.Centre.AboutUs.IsShowing);
        Assert.False(Input.MultiTouchEnabled);
    }

    /// <summary>
    /// The cases show the rule: a leading "Kez" is dropped, then capitals and digits are kept if
    /// there are at least two of them (MyCenter gives MC, Crosspromotion3 gives C3). With a single
    /// capital the first three letters are taken (Account gives Acc), or fewer if the name is
    /// shorter (Up). "Kez" alone leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("KezMyCenter", "MC")]
    [InlineData("KezAccount", "Acc")]
    [InlineData("KezAnalytics", "Ana")]
    [InlineData("KezCrosspromotion3", "C3")]
    [InlineData("Kez", "")]
    [InlineData("BravikWorldProxy", "BWP")]
    [InlineData("KezUp", "Up")]
    public void A_module_is_named_by_its_capitals_and_digits_or_its_first_three_letters(string key, string identifier)
        => Assert.Equal(identifier, AboutUsVersionInfoPopup.GetModuleIdentifier(key));

    [Fact]
    public void The_version_number_opens_the_version_popup_with_every_enabled_module_and_the_paw_turns_once_data_arrives()
    {
        using var rig = new ParentCentreRig().Load();
        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        rig.Tap(rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "AboutUs").ObjectTransform.GetComponent<Button>()!);
        var page = rig.Centre.AboutUs!.Overlay!;
        var popup = page.VersionInfoPopup!;
        // Read before the data is published, so the change of colour can be put down to its
        // arrival.
        var before = popup.PawIcon!.Color;
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("""{"cmsDataVersion":"41"}""");
        Assert.NotEqual(before, popup.PawIcon.Color);

        rig.Tap(page.VersionButton!);

        Assert.True(popup.IsShowing);
        string content = popup.ContentText!.Text;
        Assert.StartsWith("Platform - ", content, StringComparison.Ordinal);
        Assert.Contains("  |  RM - F  |  Base - ", content, StringComparison.Ordinal);
        // The data version published above stands after the module's own version; a module without
        // one shows dashes, as GS does below.
        Assert.Contains("MC - 1.0.0 <size=45><color=#A2A2A2>| 41</color></size>", content, StringComparison.Ordinal);
        Assert.Contains("GS - 1.0.0 <size=45><color=#A2A2A2>| -----</color></size>", content, StringComparison.Ordinal);
        // The popup is itself a button: a tap on it closes the popup and leaves the page open
        // underneath.
        rig.Tap(popup.GetComponent<Button>()!);
        Assert.False(popup.IsShowing);
        Assert.True(page.IsShowing);
    }

    [Fact]
    public void Unloading_the_parent_centre_takes_the_about_page_away_and_a_new_load_makes_a_new_one()
    {
        using var rig = new ParentCentreRig().Load();
        // The old page is held here because the service drops its reference on unloading, and its
        // end could not be checked otherwise.
        var first = rig.Centre.AboutUs!.Overlay!;
        rig.Centre.UnloadMyCenter();
        Assert.False(EngineObject.IsAlive(first));
        Assert.Null(rig.Centre.AboutUs.Overlay);
        rig.Centre.LoadMyCenter();
        Assert.True(EngineObject.IsAlive(rig.Centre.AboutUs.Overlay));
        Assert.Contains("AboutUs", rig.Rows.Secondary);
    }

    /// <summary>
    /// Needs a loaded rig. Opens the full-screen overlay, gives it two frames, and taps the AboutUs
    /// entry of the secondary row; Single throws if that entry is missing or present twice.
    /// </summary>
    private static AboutUsOverlay OpenAboutPage(ParentCentreRig rig)
    {
        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        rig.Tap(rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "AboutUs").ObjectTransform.GetComponent<Button>()!);
        return rig.Centre.AboutUs!.Overlay!;
    }

    [Theory]
    [InlineData("KezMyCenter/Pictures/AppIcon", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void The_app_icon_of_the_runtime_data_shows_while_the_page_is_open_and_is_let_go_when_it_closes(string path, bool shown)
    {
        using var rig = new ParentCentreRig(runtime => runtime.MyCenterInformationData.AppIconPath = path).Load();
        var page = rig.Centre.AboutUs!.Overlay!;
        // The page already exists but holds no picture: the icon is fetched on opening, not on
        // loading.
        Assert.Null(page.AppIconImage!.Picture);

        OpenAboutPage(rig);

        Assert.Equal(shown, page.AppIconImage.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, page.AppIconImage.Picture != null);
        rig.Tap(page.CloseButton!.Button!);
        // Closing the page lets the picture go although the overlay around it stays open; opening
        // it again must bring the picture back.
        Assert.Null(page.AppIconImage.Picture);
        Assert.True(rig.UI.Overlay!.ActiveSelf);
        OpenAboutPage(rig);
        Assert.Equal(shown, page.AppIconImage.Picture != null);
    }

    [Fact]
    public void The_shipped_runtime_data_names_a_picture_that_exists()
    {
        // The rig gets no callback here, so the path is the one in the runtime data as shipped.
        using var rig = new ParentCentreRig().Load();
        string path = KezBase.Instance!.RuntimeCoreData.MyCenterInformationData.AppIconPath;
        Assert.True(Resources.Exists<SvgPicture>(path), path);
    }

    [Fact]
    public void The_filing_link_opens_the_national_lookup_page_in_the_browser_and_the_page_stays()
    {
        using var rig = new ParentCentreRig().Load();
        var page = OpenAboutPage(rig);
        // Counted after the page is open, so that events sent while opening it do not matter.
        int sent = rig.Analytics.Count;

        rig.Tap(page.ICPLinkButton!);

        Assert.Equal([KezMyCenterAboutUsSubService.ICPFilingLookupUrl], Application.OpenedUrls);
        Assert.True(page.IsShowing);
        Assert.Equal(sent, rig.Analytics.Count);
    }
}
