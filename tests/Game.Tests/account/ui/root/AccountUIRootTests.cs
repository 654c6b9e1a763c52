/*
 * Tests the account UI root, which loads pages on request, finds them again by type and passes the
 * back key on, along with how a page opens, closes and is destroyed. Each test builds its own
 * AccountScreens, takes the root or a page from it, drives it with calls such as Step, PressBack
 * and Press, and then checks state, events and log lines. Destruction is checked after a Step, so
 * a test that destroys a page has to step before it looks the page up again.
 * Input.MultiTouchEnabled is static, so the tests that depend on it assign it first.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI;

public sealed class AccountUIRootTests
{
    [Fact]
    public void The_facade_starts_the_root_which_keeps_a_page_until_it_is_destroyed()
    {
        using var screens = new AccountScreens();
        var root = screens.Root;
        Assert.Equal("KezAccountUIManager", root.GameObject.Name);
        Assert.Same(screens.Account.Transform, root.Transform.Parent);
        // The line is in the log before a page has been requested, so a start without a config is
        // reported and still leaves a usable root.
        Assert.Contains(screens.Lines, static l => l.Contains("No Config Found", StringComparison.Ordinal));
        Assert.False(root.UICamera!.GameObject.ActiveSelf);

        var first = root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        Assert.Same(first, root.GetPanel<KezAccountUIPanelCompletePopup>());
        // A page that was loaded but not opened is inactive and in state None, which differs from
        // the Hidden state that Close sets.
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(KezAccountUIPanel.PanelState.None, first.currentPanelState);
        Assert.True(root.IsLoadedPanel<KezAccountUIPanelCompletePopup>());
        // IsLoadedPanel answers without loading: the popup was not requested in this test, so the
        // result is false.
        Assert.False(root.IsLoadedPanel<KezAccountUIGenericPopup>());

        KezAccountUIPanel? pending = null;
        first.OnPanelDestroyPending += p => pending = p;
        first.DestroyUIPanel();
        // The checks below pin the state one step after DestroyUIPanel, not the state right after
        // the call.
        screens.Step();
        Assert.Same(first, pending);
        Assert.False(root.IsLoadedPanel<KezAccountUIPanelCompletePopup>());
        // With the first page gone, the lookup has to build a new one; a cache that still held the
        // destroyed page would fail the two checks below.
        var second = root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        Assert.NotSame(first, second);
        Assert.True(EngineObject.IsAlive(second));
    }

    [Fact]
    public void New_instances_stand_side_by_side_and_the_first_alive_answers_a_lookup()
    {
        using var screens = new AccountScreens();
        var root = screens.Root;
        var one = root.GetNewPanelInstance<KezAccountUIGenericPopup>()!;
        // GetNewPanelInstance builds a page even though one of that type is already loaded,
        // whereas GetPanel would return the existing one.
        var two = root.GetNewPanelInstance<KezAccountUIGenericPopup>()!;
        Assert.NotSame(one, two);
        Assert.Same(one, root.GetPanel<KezAccountUIGenericPopup>());
        one.DestroyUIPanel();
        screens.Step();
        // The lookup moves on to the remaining instance and does not build a third.
        Assert.Same(two, root.GetPanel<KezAccountUIGenericPopup>());
    }

    [Fact]
    public void A_page_without_a_template_is_reported_and_nothing_is_cached()
    {
        using var screens = new AccountScreens();
        // A missing template gives null and a log line instead of an exception, so callers of
        // GetPanel must be ready for null.
        Assert.Null(screens.Root.GetPanel<PageWithoutTemplate>());
        Assert.Contains(screens.Lines, static l => l.Contains("No panel of type PageWithoutTemplate found", StringComparison.Ordinal));
        Assert.False(screens.Root.IsLoadedPanel<PageWithoutTemplate>());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Opening_turns_multi_touch_off_and_closing_gives_back_what_was_there(bool before, bool after)
    {
        using var screens = new AccountScreens();
        // Set before the page opens, because this is the value that Close must give back.
        Input.MultiTouchEnabled = before;
        var page = screens.Root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        int shown = 0, hidden = 0;
        page.OnPanelShown += () => shown++;
        page.OnPanelHidden += () => hidden++;

        page.Open();
        Assert.False(Input.MultiTouchEnabled);
        // The second Open must neither raise the event again nor save the multi-touch value anew.
        // By now that value is false, so saving it would make Close restore false and fail the row
        // that starts with true.
        page.Open();
        Assert.Equal(1, shown);
        Assert.True(page.IsShowing());
        Assert.True(page.GameObject.ActiveSelf);

        page.Close();
        // Closing twice raises the hidden event once, and the second call leaves the restored
        // multi-touch value alone.
        page.Close();
        Assert.Equal(1, hidden);
        Assert.Equal(after, Input.MultiTouchEnabled);
        Assert.Equal(KezAccountUIPanel.PanelState.Hidden, page.currentPanelState);
        Assert.False(page.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_a_page_that_never_opened_hides_it_and_leaves_multi_touch_off()
    {
        using var screens = new AccountScreens();
        Input.MultiTouchEnabled = true;
        var page = screens.Root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        bool hidden = false;
        page.OnPanelHidden += () => hidden = true;
        // No Open has run, so there is no earlier value to give back: the true set above becomes
        // false, while the event and the Hidden state come as after a normal close.
        page.Close();
        Assert.True(hidden);
        Assert.Equal(KezAccountUIPanel.PanelState.Hidden, page.currentPanelState);
        Assert.False(Input.MultiTouchEnabled);
    }

    [Fact]
    public void The_back_key_reaches_a_showing_page_only_while_no_account_popup_is_loaded()
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        int backs = 0;
        page.OnPanelAndroidBackButtonTapped += () => backs++;

        // The page is loaded but not showing, so the key does not reach it.
        screens.PressBack();
        Assert.Equal(0, backs);
        page.Open();
        screens.PressBack();
        Assert.Equal(1, backs);

        // Loading the popup is enough to cut the page off from the back key, even before it opens.
        // The next press therefore reaches neither: the page stays at 1 and the popup at 0.
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        int popupBacks = 0;
        ((KezAccountUIPanel)popup).OnPanelAndroidBackButtonTapped += () => popupBacks++;
        screens.PressBack();
        Assert.Equal(1, backs);
        Assert.Equal(0, popupBacks);
        popup.Open();
        screens.PressBack();
        Assert.Equal(1, backs);
        Assert.Equal(1, popupBacks);

        popup.Close();
        // Closing the popup and stepping once lifts the block without a call to DestroyUIPanel, so
        // the next press takes the page from 1 to 2.
        screens.Step();
        screens.PressBack();
        Assert.Equal(2, backs);
    }

    [Fact]
    public void Each_page_takes_the_layout_of_the_orientation_it_was_loaded_in()
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        var layout = Assert.IsType<KezAccountUIGenericPopupOrientationComponent>(page.OrientationUiComponent);
        // The test screens are landscape, so the landscape child supplies the layout and the
        // canvas, and its portrait sibling stays inactive.
        Assert.Equal("Landscape", layout.GameObject.Name);
        Assert.Same(layout.GetComponent<Canvas>(), page.panelCanvas);
        Assert.Same(screens.Root.UICamera, page.panelCanvas!.WorldCamera);
        Assert.False(page.Transform.Find("Portrait")!.GameObject.ActiveSelf);
        // A page may have no orientation layout, so code that reads OrientationUiComponent must
        // allow for null.
        Assert.Null(screens.Root.GetPanel<KezAccountUIPanelWelcome>()!.OrientationUiComponent);
    }

    [Fact]
    public void The_camera_toggles_with_the_root()
    {
        using var screens = new AccountScreens();
        screens.Root.ToggleCamera(true);
        Assert.True(screens.Root.UICamera!.GameObject.ActiveSelf);
        screens.Root.ToggleCamera(false);
        Assert.False(screens.Root.UICamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_welcome_configuration_names_the_shipped_body()
    {
        using var screens = new AccountScreens();
        var config = KezAccountWelcomeUIConfig.LoadConfigSetup()!;
        Assert.True(config.isConfigured);
        Assert.NotNull(config.WelcomeUITemplate);
        // Opaque white; the look of the skip button on the welcome page is compared with this same
        // setting.
        Assert.Equal(new Color32(255, 255, 255, 255), config.btnSkipDefaultColor);
        Assert.Contains(screens.Lines, static l => l.Contains("KezAccount Custom WelcomeUI Config Load: KezAccount/KezAccountWelcomeUIConfig", StringComparison.Ordinal));
    }

    [Fact]
    public void A_page_takes_every_account_button_and_closing_it_drops_a_held_buttons_pressed_look()
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        // Both layouts' main and close buttons, the hidden portrait ones included, with the toolkit's own look off.
        Assert.Equal(4, page.AccountButtons.Count);
        Assert.All(page.AccountButtons, static b => Assert.Equal(Transition.None, b.Button!.Transition));
        page.SetMessageAndButtonText(new KezAccountUIPanelCompletePopupConfig("Done", "OK", false, KezAccountUIPanelCompletePopupIconType.BravikAndMobo));
        page.Open();
        screens.Step();
        var main = page.Layout!.CustomBtn!.GetComponent<KezAccountButton>()!;
        var normal = AccountScreens.Look(main);
        Assert.Equal(AccountScreens.DefaultLook(main), normal);
        // Guards the test itself: if both looks were equal, the checks after the press and after
        // the close would prove nothing.
        Assert.NotEqual(normal, AccountScreens.PressedLook(main));

        screens.Press(main);
        Assert.Equal(AccountScreens.PressedLook(main), AccountScreens.Look(main));
        // The flow closes the page while the finger still holds the button; the lift then reaches a hidden page.
        page.Close();
        // Checked before the finger lifts, so the reset must come from Close and not from the
        // release.
        Assert.Equal(normal, AccountScreens.Look(main));
        screens.Lift();
        page.Open();
        screens.Step();
        // The late release on the hidden page must not leave a pressed look behind that would show
        // on reopening.
        Assert.Equal(normal, AccountScreens.Look(main));
    }

    [Fact]
    public void Closing_a_hidden_page_still_resets_a_disabled_button_to_its_default_look()
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        // Brings the page to Hidden first, so that the Close further down acts on a page that is
        // already hidden.
        page.Close();
        var button = page.Layout!.CustomBtn!.GetComponent<KezAccountButton>()!;
        var normal = AccountScreens.Look(button);
        button.ToggleInteractable(false);
        Assert.Equal(button.Effects[0].disabledColor, AccountScreens.Look(button).Item1);

        // A repeated Close raises no second hidden event, yet it must still reset the buttons, so
        // the reset cannot sit behind an early return for hidden pages.
        page.Close();
        Assert.Equal(normal, AccountScreens.Look(button));
        // Just the look is reset; the button stays disabled.
        Assert.False(button.Button!.Interactable);
    }

    /// <summary>
    /// Exists to have a page type with no template behind it; its name appears in the expected log
    /// line, so renaming it means changing that text too.
    /// </summary>
    private sealed class PageWithoutTemplate : KezAccountUIPanel
    {
    }
}
