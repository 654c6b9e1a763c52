/*
 * Shows the privacy panels inside the About page as their owner would, then taps their links and
 * buttons. Panel switches the centre's overlay on through the rig, taps the AboutUs tile and finds
 * the wanted panel among the page's children. TapLink presses a link with simulated pointer input,
 * and OpenedInWebView reads the rig's log lines to learn which address was opened. Each test
 * builds its own rig and calls Show before it taps.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>The small privacy panels the About page carries: shown by their owner, answered by a parent's taps.</summary>
[Collection("Engine")]
public sealed class PrivacyPanelsTests
{
    /// <summary>
    /// Inactive children are searched as well, so a panel is found before anything has shown it.
    /// </summary>
    private static T Panel<T>(ParentCentreRig rig) where T : Component
    {
        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        rig.Tap(rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "AboutUs").ObjectTransform.GetComponent<Button>()!);
        return rig.Centre.AboutUs!.Overlay!.GetComponentInChildren<T>(includeInactive: true)!;
    }

    /// <summary>A finger on the first glyph box of the text's only link, through the event system.</summary>
    private static void TapLink(ParentCentreRig rig, UIClickableText text)
    {
        var box = Assert.Single(text.HrefInfos).boxes[0];
        var screen = RectTransformUtility.UiToScreenPoint(text.Transform, text.Transform.TransformPoint(new Vector3(box.Center.X, box.Center.Y, 0f)));
        // Up, down, up, with a step after each, so a frame sees every pointer state and the
        // sequence counts as one click.
        MenuSession.Press(screen, false);
        rig.Step(1);
        MenuSession.Press(screen, true);
        rig.Step(1);
        MenuSession.Press(screen, false);
        rig.Step(1);
    }

    private static bool OpenedInWebView(ParentCentreRig rig, string url)
        => rig.Lines.Any(l => l.EndsWith("Open " + url, StringComparison.Ordinal));

    /// <summary>
    /// Null keeps the panel's own text, whose link must open the policy. The other rows replace the
    /// text, and the policy address must then not turn up in the log.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("Read the <a href=\"tos\">terms</a> too.", false)]
    [InlineData("Read the <a href=privacy>policy</a> too.", false)]
    public void The_notices_privacy_link_opens_the_privacy_policy_and_other_links_open_nothing(string? text, bool opens)
    {
        using var rig = new ParentCentreRig().Load();
        var panel = Panel<ChinaPrivacyPolicyPanel>(rig);
        if (text != null) panel.Text!.Text = text;

        panel.Show();
        rig.Step(2);
        TapLink(rig, panel.Text!);

        Assert.Equal(opens, OpenedInWebView(rig, KezPrivacyPolicy.PrivaryPolicyURL));
        Assert.True(panel.IsShowing);
    }

    [Fact]
    public void The_notices_close_button_hides_it_and_the_about_page_stays()
    {
        using var rig = new ParentCentreRig().Load();
        var panel = Panel<ChinaPrivacyPolicyPanel>(rig);
        panel.Show();
        rig.Step(2);

        rig.Tap(panel.CloseButton!);

        Assert.False(panel.IsShowing);
        Assert.True(rig.Centre.AboutUs!.Overlay!.IsShowing);
    }

    /// <summary>
    /// Showing the panel twice before the taps would expose a handler added on each Show: the
    /// single tap with a callback would then count 2 instead of 1.
    /// </summary>
    [Fact]
    public void The_opt_out_button_runs_the_owners_callback_once_per_tap_however_often_the_panel_was_shown()
    {
        using var rig = new ParentCentreRig().Load();
        var panel = Panel<ChinaPrivacyPolicyOptOutPanel>(rig);
        int optedOut = 0;
        panel.Show();
        panel.Hide();
        panel.Show();
        rig.Step(2);

        // With no callback set the tap must pass without an exception, and it is not kept for
        // later: the next tap gives 1.
        rig.Tap(panel.OptOutButton!);
        Assert.Equal(0, optedOut);
        panel.OnOptOutClicked = () => optedOut++;
        rig.Tap(panel.OptOutButton!);
        Assert.Equal(1, optedOut);
        TapLink(rig, panel.Text!);
        Assert.True(OpenedInWebView(rig, KezPrivacyPolicy.PrivaryPolicyURL));

        rig.Tap(panel.CloseButton!);
        Assert.False(panel.IsShowing);
    }

    [Fact]
    public void The_overseas_report_panels_ok_button_hides_it()
    {
        using var rig = new ParentCentreRig().Load();
        var panel = Panel<OverseaReportContentContactWaysPanel>(rig);
        panel.Show();
        rig.Step(2);
        Assert.True(panel.IsShowing);

        rig.Tap(panel.OkButton!);

        Assert.False(panel.IsShowing);
        Assert.True(rig.Centre.AboutUs!.Overlay!.IsShowing);
    }
}
