/*
 * Checks when the marketing popup of the parent centre appears: the runtime switch must be on, the
 * parent logged out and no earlier showing counted in Preferences. Rig puts the switch, the
 * counter and the login state in place before it loads the centre; each test then opens the
 * full-screen overlay and looks at the popup and the counter. Engine, Preferences and account
 * manager are shared state, so the class sits in the "Engine" collection, whose tests do not run
 * in parallel.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.DeviceServices;

namespace BravikWorld.Tests.ParentCentre;

[Collection("Engine")]
public sealed class MarketingPopupTests
{
    // The account module of this build is not switched on yet; a stand-in account answers for a parent.
    private static ParentCentreRig Rig(bool enabled, int? shownBefore = null, bool loggedIn = false)
    {
        var rig = new ParentCentreRig(runtime =>
        {
            runtime.MyCenterInformationData.MarketingPopupEnabled = enabled;
            // With null the key stays absent, which the tests tell apart from a stored count by
            // HasKey.
            if (shownBefore != null) Preferences.SetInt(MyCenterMarketingPopup.SHOW_POPUP_COUNT_KEY, shownBefore.Value);
        });
        KezBaseAccountProxyManager.Instance.UseProxy(new FakeAccountProxy(new List<string>()) { LoggedIn = loggedIn });
        return rig.Load();
    }

    [Fact]
    public void The_first_opening_shows_the_popup_once_and_counts_it_and_the_back_key_closes_the_popup_before_the_overlay()
    {
        using var rig = Rig(enabled: true);
        var popup = Assert.IsType<MyCenterMarketingPopup>(rig.Centre.MarketingPopup);
        // The game's texts are read by the time a parent reaches the parent centre.
        BravikWorld.Shell.LanguageManager.Instance.ClearCache();
        BravikWorld.Shell.LocalizeStringManager.Initialize();
        // Texts load over several frames, and the title and content checks below would compare
        // unloaded texts without this wait.
        Assert.True(BravikWorld.Tests.Minigames.Frame.MenuSession.StepUntil(rig.Step, static () => BravikWorld.Shell.LocalizeStringManager.IsLoaded));

        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);

        Assert.True(popup.IsOnScreen);
        Assert.True(popup.PopupUI!.GameObject.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(MyCenterMarketingPopup.SHOW_POPUP_COUNT_KEY));
        Assert.Equal("Create  a  free  account", popup.PopupUI.TitleText!.Text);
        Assert.Contains("Bravik  World", popup.PopupUI.ContentText!.Text, StringComparison.Ordinal);
        // A close tap while it grows in does nothing.
        Assert.False(popup.PopupUI.CloseButtons[0].Interactable);

        // The key goes down in one frame and up in the next. The popup is still on screen after
        // both, because closing takes time; the 0.6 seconds let it finish.
        InputSimulator.PressKey(KeyCode.Escape);
        rig.Step(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        rig.Step(1);
        Assert.True(popup.IsOnScreen);
        rig.Seconds(0.6f);

        Assert.False(popup.IsOnScreen);
        Assert.True(rig.UI.Overlay!.ActiveSelf);
        // Opening again in the same run finds the count at 1, so the popup stays away and the
        // count is not raised to 2.
        rig.Centre.CloseMyCenter();
        rig.Centre.TryToggleFullScreenOverlay(true);
        Assert.False(popup.IsOnScreen);
        Assert.Equal(1, Preferences.GetInt(MyCenterMarketingPopup.SHOW_POPUP_COUNT_KEY));
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(null, true, null)]
    public void A_popup_already_shown_on_this_device_or_a_logged_in_parent_keeps_it_away(int? shownBefore, bool loggedIn, int? countAfter)
    {
        using var rig = Rig(enabled: true, shownBefore, loggedIn);
        rig.Centre.TryToggleFullScreenOverlay(true);
        Assert.False(rig.Centre.MarketingPopup!.IsOnScreen);
        Assert.Equal(countAfter, Preferences.HasKey(MyCenterMarketingPopup.SHOW_POPUP_COUNT_KEY) ? Preferences.GetInt(MyCenterMarketingPopup.SHOW_POPUP_COUNT_KEY) : null);
    }

    [Fact]
    public void Without_the_runtime_switch_there_is_no_popup()
    {
        using var rig = Rig(enabled: false);
        rig.Centre.TryToggleFullScreenOverlay(true);
        // With the switch off no popup object exists at all, while a popup kept away by count or
        // login exists but is off screen.
        Assert.Null(rig.Centre.MarketingPopup);
        Assert.False(Preferences.HasKey(MyCenterMarketingPopup.SHOW_POPUP_COUNT_KEY));
    }
}
