/*
 * Covers the account settings page and its neighbours: profile editing, account deletion, the data
 * storage notice, the landing page and the starter page. Tests fetch a panel from the screens'
 * root, set its data, open it, then tap and press back while handlers record the events.
 * OpenSettings does the longer preparation that the settings page needs. Some tests change static
 * state, such as the screen orientation or the platform name, before the panel is loaded, and
 * restore it in a finally block so later tests aren't affected.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Game.Tests.Account.UI;

namespace BravikWorld.Game.Tests.Account.Pages.Settings;

public sealed class SettingsPagesTests
{
    private static KidProfileData Kid(long id, string name, int age, string gender) => new() { id = id, name = name, age = age, gender = gender };

    /// <summary>
    /// Cards are created before one is selected and centred, because both steps work on existing
    /// cards. The first kid becomes the selected one, and with no kids the id is 0.
    /// </summary>
    private static KezAccountUIPanelAccountSettings OpenSettings(AccountScreens screens, params KidProfileData[] kids)
    {
        // The last five log lines go into the exception, so a panel that doesn't load explains
        // itself.
        var page = screens.Root.GetPanel<KezAccountUIPanelAccountSettings>() ?? throw new InvalidOperationException(string.Join("\n", screens.Lines.TakeLast(5)));
        page.EnableGlobalAccountButtons();
        page.ToggleAddProfileButton(true);
        page.SetAccountRegisteredInfoText(LoginTypes.Email, "parent@example.test");
        page.SetAccountFlowTypeAndInfo(LoginTypes.Email, "parent@example.test");
        page.Open();
        page.CreateProfileCards(kids);
        page.SetSelectedProfile(kids.Length > 0 ? kids[0].id : 0);
        page.CenterSelectedProfile();
        screens.Step(2);
        return page;
    }

    [Fact]
    public void The_settings_page_raises_its_events_by_taps_and_the_back_key()
    {
        using var screens = new AccountScreens();
        // Kid 11 comes first and is therefore selected, which leaves card 12 free for a selection
        // tap and shows the edit button on card 11.
        var page = OpenSettings(screens, Kid(11, "Mia", 5, "F"), Kid(12, "Leo", 7, "M"));
        var layout = page.Layout!;
        var raised = new List<string>();
        page.OnBtnCloseClicked += () => raised.Add("close");
        page.OnBtnLogoutClicked += () => raised.Add("logout");
        page.OnBtnEditAccountClicked += () => raised.Add("edit account");
        page.OnBtnAddProfileClicked += () => raised.Add("add");
        page.OnProfileSelected += id => raised.Add("select " + id);
        page.OnBtnProfileEditClicked += id => raised.Add("edit " + id);

        screens.Tap(layout.BtnLogout!);
        screens.Tap(layout.BtnEditAccount!);
        screens.Tap(layout.BtnAddProfile!);
        screens.Tap(page.ProfileCards[12].SelectButton!);
        // Card 11 still takes an edit tap after card 12 was tapped. The tap on 12 only reports the
        // choice, and SetSelectedProfile is what moves the selection.
        screens.Tap(page.ProfileCards[11].EditProfileButton!);
        screens.Tap(layout.BtnClose!);
        screens.PressBack();

        Assert.Equal(["logout", "edit account", "add", "select 12", "edit 11", "close", "close"], raised);
        // The page was given the full address but must display the masked form. The next check
        // rules out a mask that returns its input unchanged.
        Assert.Equal(KezAccountUIUtils.MaskAccountInfo("parent@example.test"), layout.AccoutInfoGroup!.InfoText!.Text);
        Assert.NotEqual("parent@example.test", layout.AccoutInfoGroup.InfoText.Text);
        Assert.False(layout.EmailInfoGroup!.GameObject.ActiveSelf);
        Assert.False(layout.PhoneNumberInfoGroup!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Cards_show_their_kid_rebuild_in_place_and_keep_the_add_button_last()
    {
        using var screens = new AccountScreens();
        // The three kids cover the display cases: a named girl, an unnamed kid with code "N", and
        // a boy. The first is selected.
        var page = OpenSettings(screens, Kid(1, "Mia", 5, "F"), Kid(2, "", 7, "N"), Kid(3, "Leo", 3, "M"));
        var content = page.Layout!.ProfilesScrollRect!.Content!;
        var mia = page.ProfileCards[1];
        Assert.Equal("Mia", mia.NameText!.Text);
        Assert.Equal("Age: 5", mia.AgeText!.Text);
        Assert.Equal("ID: 1", mia.KidIDText!.Text);
        Assert.True(mia.GirlIcon!.ActiveSelf);
        Assert.False(mia.BoyIcon!.ActiveSelf);
        var unnamed = page.ProfileCards[2];
        // An empty name is shown as "Kid", and the code "N" gets neither icon.
        Assert.Equal("Kid", unnamed.NameText!.Text);
        Assert.False(unnamed.GirlIcon!.ActiveSelf || unnamed.BoyIcon!.ActiveSelf);
        Assert.True(page.ProfileCards[3].BoyIcon!.ActiveSelf);
        // The selected card moves to the second place and shows its edit button.
        Assert.Equal(1, mia.Transform.GetSiblingIndex());
        Assert.True(mia.EditProfileButton!.GameObject.ActiveSelf && mia.SelectedIndicator!.ActiveSelf);
        // The selected card can't be selected again, so its select button is off while its edit
        // button is on.
        Assert.False(mia.SelectButton!.Interactable);

        // The new list replaces the old cards and doesn't add to them, so only id 5 may remain.
        page.CreateProfileCards([Kid(5, "Ada", 4, "F")]);
        screens.Step(2);
        Assert.Equal([5L], page.ProfileCards.Keys);
        // One card plus the add button make two children. Old cards left behind in the container
        // would raise the count.
        Assert.Equal(2, content.ChildCount);
        Assert.Same(page.Layout.BtnAddProfile!.Transform, content.GetChild(content.ChildCount - 1));
        // With one kid the list takes its preferred width, and with two, as below, it switches to
        // the minimum size. The fit is chosen again each time the cards are created.
        Assert.Equal(FitMode.PreferredSize, page.Layout.ScrollRectContentSizeFitter!.HorizontalFit);
        page.CreateProfileCards([Kid(5, "Ada", 4, "F"), Kid(6, "Bo", 6, "M")]);
        Assert.Equal(FitMode.MinSize, page.Layout.ScrollRectContentSizeFitter.HorizontalFit);

        page.SetSelectedProfile(6);
        // An id without a card clears the selection. Kid 6, chosen just before, must not stay
        // marked.
        page.SetSelectedProfile(404);
        Assert.Null(page.SelectedCard);
        Assert.All(page.ProfileCards.Values, card => Assert.False(card.SelectedIndicator!.ActiveSelf));
    }

    [Fact]
    public void Upright_the_list_fits_vertically()
    {
        using var screens = new AccountScreens();
        // The orientation has to be simulated before the panel is fetched, because the layout is
        // picked while the panel loads.
        Screen.SimulateOrientation = true;
        Screen.Orientation = ScreenOrientation.Portrait;
        try
        {
            var page = OpenSettings(screens, Kid(1, "Mia", 5, "F"), Kid(2, "Leo", 7, "M"));
            Assert.Equal("Portrait", page.Layout!.GameObject.Name);
            // Upright, the fitting moves to the vertical axis: two kids give the minimum size
            // there, and the width is left unconstrained.
            Assert.Equal(FitMode.MinSize, page.Layout.ScrollRectContentSizeFitter!.VerticalFit);
            Assert.Equal(FitMode.Unconstrained, page.Layout.ScrollRectContentSizeFitter.HorizontalFit);
        }
        finally
        {
            // These settings are static, so the landscape state is put back even when an assertion
            // fails.
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            Screen.SimulateOrientation = false;
        }
    }

    /// <summary>
    /// A page with an upright layout has to be added here to be covered by the orientation test.
    /// </summary>
    public static TheoryData<Type> TwoLayoutPages => new()
    {
        typeof(KezAccountUIPanelAccountSettings), typeof(KezAccountUIPanelProfile), typeof(KezAccountUIPanelDeleteAccount),
        typeof(KezAccountUIPanelDataStorageNotice), typeof(KezAccountUIPanelEditAccount), typeof(KezAccountUIPanelQRCodePopup),
        typeof(KezAccountUIPanelAccountBindingQRCodePage),
    };

    [Theory]
    [MemberData(nameof(TwoLayoutPages))]
    public void Each_page_loads_its_upright_layout_when_the_screen_is_upright(Type pageType)
    {
        using var screens = new AccountScreens();
        Screen.SimulateOrientation = true;
        Screen.Orientation = ScreenOrientation.Portrait;
        try
        {
            // The page type is only known at run time, so GetPanel is closed over it by
            // reflection. An exception inside the call arrives wrapped in a
            // TargetInvocationException.
            var load = typeof(KezAccountUIManager).GetMethod(nameof(KezAccountUIManager.GetPanel))!.MakeGenericMethod(pageType);
            var page = (KezAccountUIPanel)load.Invoke(screens.Root, null)!;
            // The layout is already chosen before Open, so its name can be checked at this point.
            Assert.Equal("Portrait", page.OrientationUiComponent!.GameObject.Name);
            page.Open();
            screens.Step(2);
            Assert.True(page.GameObject.ActiveInHierarchy);
        }
        finally
        {
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            Screen.SimulateOrientation = false;
        }
    }

    [Fact]
    public void On_the_maker_tablet_the_logout_button_is_hidden_and_raises_nothing()
    {
        // The name source is a static delegate. It is kept here and put back at the end, so later
        // tests see the usual platform.
        var before = KezBaseRuntimePlatformHelper.PlatformNameSource;
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "KezPad";
        try
        {
            using var screens = new AccountScreens();
            var page = OpenSettings(screens, Kid(1, "Mia", 5, "F"));
            int logouts = 0;
            page.OnBtnLogoutClicked += () => logouts++;
            Assert.False(page.Layout!.BtnLogout!.GameObject.ActiveSelf);
            // The button is forced visible to show that hiding isn't the only barrier: even a tap
            // that lands on it raises no logout.
            page.Layout.BtnLogout.GameObject.SetActive(true);
            screens.Tap(page.Layout.BtnLogout);
            Assert.Equal(0, logouts);
        }
        finally
        {
            KezBaseRuntimePlatformHelper.PlatformNameSource = before;
        }
    }

    /// <summary>
    /// Plus stops at 99 and minus stops at 0, while 5 goes to 6. A start above the range isn't
    /// pulled back: 120 is shown as 120, plus leaves it there and minus gives 119.
    /// </summary>
    [Theory]
    [InlineData(99, "plus", 99)]
    [InlineData(0, "minus", 0)]
    [InlineData(120, "minus", 119)]
    [InlineData(120, "plus", 120)]
    [InlineData(5, "plus", 6)]
    public void The_age_stepper_keeps_within_0_to_99_by_its_buttons(int start, string tap, int expected)
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelProfile>()!;
        // The starting values are handed over before Open, and the label must show them as soon as
        // the page is up.
        page.SetDefaultUIData("Mia", start, "F");
        page.Open();
        screens.Step();
        var age = page.Layout!.ProfileAgeComponet!;
        Assert.Equal(start.ToString(), age.AgeText!.Text);
        screens.Tap(tap == "plus" ? age.PlusButton! : age.MinusButton!);
        // The value that is reported and the label are checked separately, since one could change
        // without the other.
        Assert.Equal(expected, page.GetInputAge());
        Assert.Equal(expected.ToString(), age.AgeText.Text);
    }

    /// <summary>
    /// A tap on the boy selects "M", unless "M" is already set, in which case it falls back to "N".
    /// So "F" goes to "M" and then "N", while "M" goes to "N" and back to "M".
    /// </summary>
    [Theory]
    [InlineData("F", "M", "N")]
    [InlineData("N", "M", "N")]
    [InlineData("M", "N", "M")]
    public void Tapping_the_boy_twice_walks_the_gender_codes(string start, string afterOne, string afterTwo)
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelProfile>()!;
        page.SetDefaultUIData("Leo", 4, start);
        page.Open();
        screens.Step();
        var gender = page.Layout!.ProfileGenderComponet!;
        screens.Tap(gender.BoyButton!);
        Assert.Equal(afterOne, page.GetInputGender());
        screens.Tap(gender.BoyButton!);
        Assert.Equal(afterTwo, page.GetInputGender());
        // The button colours have to follow the code: the boy is highlighted only when the final
        // code is "M".
        var boy = gender.BoyButton!.GetComponent<SvgImage>()!.Color;
        var girl = gender.GirlButton!.GetComponent<SvgImage>()!.Color;
        Assert.Equal((Color)(afterTwo == "M" ? gender.SelectedColor : gender.DeselectedColor), boy);
        // The girl ends up deselected in all three rows, including the one that starts with "F",
        // because choosing the boy takes the mark away from her.
        Assert.Equal((Color)gender.DeselectedColor, girl);
    }

    [Fact]
    public void The_profile_page_reports_what_was_typed_and_raises_close_and_finish()
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelProfile>()!;
        page.SetDefaultUIData("Mia", 5, "F");
        page.Open();
        screens.Step();
        var raised = new List<string>();
        page.OnBtnCloseClicked += () => raised.Add("close");
        page.OnBtnContinueClicked += () => raised.Add("finish");
        // Nothing here taps skip. The handler is attached so that a finish or close that also
        // raised skip would show up in the list.
        page.OnBtnSkipClicked += () => raised.Add("skip");
        var field = page.Layout!.inputField_Nickname!.InputFields[0].InputField!;
        Assert.Equal("Mia", page.GetInputName());
        // The tap gives the field focus, without which the typed character would not reach it. It
        // is added after the default name, giving "Mia!".
        screens.Tap(field);
        InputSimulator.Type("!");
        screens.Step();
        screens.Tap(page.Layout.btnFinish!);
        screens.Tap(page.Layout.btnClose!);
        // The page stays open after finish and close, since the back key still raises a second
        // close. Hiding it is left to the subscriber.
        screens.PressBack();
        Assert.Equal("Mia!", page.GetInputName());
        Assert.Equal(["finish", "close", "close"], raised);
        Assert.Same(page.Layout.ErrorPopupComponent, page.ErrorPopup);
    }

    [Fact]
    public void Delete_opens_cleared_and_untappable_and_takes_the_password_once_the_word_matches_in_any_case()
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelDeleteAccount>()!;
        page.Open();
        screens.Step();
        var layout = page.Layout!;
        var confirmed = new List<string>();
        int closes = 0;
        page.OnBtnConfirmClicked += confirmed.Add;
        page.OnBtnCloseClicked += () => closes++;
        var password = layout.passwordInputFieldController!.InputFields[0].InputField!;
        var word = layout.deleteTextInputFieldController!.InputFields[0].InputField!;
        // With both fields empty the delete button must be off from the start.
        Assert.False(layout.deleteAccountButton!.Interactable);

        screens.Tap(word);
        InputSimulator.Type("DELETE");
        screens.Step();
        // Moving to the password field ends editing of the word. The right word without a password
        // isn't enough to enable the button.
        screens.Tap(password);
        Assert.False(layout.deleteAccountButton.Interactable);
        InputSimulator.Type("secret12");
        screens.Step();
        // Tapping the other field ends the password edit before the check, so the button is judged
        // on finished input in both fields.
        screens.Tap(word);
        Assert.True(layout.deleteAccountButton.Interactable);
        screens.Tap(layout.deleteAccountButton);
        // The event hands over the password and not the confirmation word.
        Assert.Equal(["secret12"], confirmed);

        screens.Tap(word);
        // Removing one letter breaks the match, and the button must switch off again although the
        // password is still there.
        InputSimulator.PressKey(KeyCode.Backspace);
        screens.Step();
        InputSimulator.ReleaseKey(KeyCode.Backspace);
        screens.Tap(password);
        Assert.False(layout.deleteAccountButton.Interactable);

        screens.PressBack();
        Assert.Equal(1, closes);
        // The back key only raised the event, so the test closes the page itself. Reopening must
        // then start with both fields empty and the button off.
        page.Close();
        page.Open();
        screens.Step();
        Assert.Equal("", layout.passwordInputFieldController.GetText());
        Assert.Equal("", layout.deleteTextInputFieldController.GetText());
        Assert.False(layout.deleteAccountButton.Interactable);
    }

    /// <summary>
    /// Each row pairs a link id with the one event it should raise, and an empty expectation means
    /// no event. The id "tos-and-pp" contains both short ids but must raise only the terms event.
    /// </summary>
    public static TheoryData<string, string> Links => new()
    {
        { "tos", "terms" },
        { "\"tos\"", "terms" },
        { "pp", "privacy" },
        { "\"pp\"", "privacy" },
        { "childrenprotection", "children" },
        { "\"childrenprotection\"", "" },
        { "tos-and-pp", "terms" },
        { "faq", "" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Notice_links_raise_by_their_id(string id, string expected)
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelDataStorageNotice>()!;
        var raised = new List<string>();
        page.OnTermsOfServiceClicked += () => raised.Add("terms");
        page.OnPrivacyPolicyClicked += () => raised.Add("privacy");
        page.OnChildProtectionClicked += () => raised.Add("children");
        // The handler is called directly on a page that was never opened, so ids that the page's
        // own text doesn't contain can be tried too.
        page.HandleLinkClicked(id);
        // The whole list is compared, so an id that raised two events would fail as well as one
        // that raised the wrong event.
        Assert.Equal(expected == "" ? [] : new[] { expected }, raised);
    }

    [Fact]
    public void The_notice_agrees_and_cancels_by_taps_closing_itself_only_on_cancel()
    {
        using var screens = new AccountScreens();
        var page = screens.Root.GetPanel<KezAccountUIPanelDataStorageNotice>()!;
        page.Open();
        screens.Step();
        var raised = new List<string>();
        // Whether the page is showing is recorded at the moment of the event. Agreeing leaves it
        // open for the subscriber to close, while cancelling hides it before the event is raised.
        page.OnBtnAgreeClicked += () => raised.Add("agree " + page.IsShowing());
        page.OnBtnCancelClicked += () => raised.Add("cancel " + page.IsShowing());
        // The back key does nothing on this page: no entry is recorded for it, and the page is
        // still showing for the agree tap.
        screens.PressBack();
        screens.Tap(page.Layout!.BtnAgree!);
        screens.Tap(page.Layout.BtnCancel!);
        Assert.Equal(["agree True", "cancel False"], raised);
        Assert.Contains("<a href=childrenprotection>", page.Layout.BtnAgreement!.Text, StringComparison.Ordinal);

        // Cancelling closed the page, so it has to be opened again before its links can be tapped.
        page.Open();
        page.OnTermsOfServiceClicked += () => raised.Add("terms");
        page.OnPrivacyPolicyClicked += () => raised.Add("privacy");
        page.OnChildProtectionClicked += () => raised.Add("children");
        // The index follows the order of links in the page's text: 0 is terms, 1 is privacy and 2
        // is child protection.
        for (int link = 0; link < 3; link++) SettingsPageTaps.TapLink(screens, page.Layout.BtnAgreement, link);
        Assert.Equal(["agree True", "cancel False", "terms", "privacy", "children"], raised);
    }

    [Fact]
    public void The_landing_page_button_raises_account_settings_and_the_starter_text_fades_in()
    {
        using var screens = new AccountScreens();
        var landing = screens.Root.GetPanel<KezAccountUIPanelLandingPage>()!;
        landing.Open();
        screens.Step();
        int clicks = 0;
        landing.OnBtnAccountSettingsClicked += () => clicks++;
        screens.Tap(landing.AccountSettingsButton!);
        // The back key must not count as a click on the settings button, so the total stays at 1.
        screens.PressBack();
        Assert.Equal(1, clicks);
        // The page counts as hidden immediately after the call, without a frame being stepped.
        landing.AnimateOut();
        Assert.False(landing.IsShowing());

        var starter = screens.Root.GetPanel<KezAccountUIPanelStarter>()!;
        starter.Open();
        // Setting the text starts the fade from fully transparent, which is checked before any
        // frame passes.
        starter.SetInformationText("Hello");
        Assert.Equal(0f, starter.InformationText!.Color.A);
        screens.Seconds(0.5f);
        // Half a second in, the text must be partly visible. The wide range allows for frame steps
        // and still rules out an instant jump to full opacity.
        Assert.InRange(starter.InformationText.Color.A, 0.2f, 0.8f);
        Assert.True(screens.StepUntil(() => starter.InformationText.Color.A >= 1f, 3));
        Assert.Equal("Hello", starter.InformationText.Text);
    }
}
