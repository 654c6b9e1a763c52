using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.UI;

public sealed class AccountPopupsTests
{
    public static TheoryData<bool, bool> ButtonSets => new() { { false, false }, { true, false }, { false, true }, { true, true } };

    [Theory]
    [MemberData(nameof(ButtonSets))]
    public void A_popup_shows_exactly_the_buttons_it_was_given_and_each_runs_its_own_action(bool one, bool two)
    {
        using var screens = new AccountScreens();
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        var taps = new List<string>();
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = "Pick one",
            ButtonOne = one ? new KezAccountUIGenericPopupButtonConfig { ButtonText = "Yes", OnButtonClick = () => taps.Add("one") } : null,
            ButtonTwo = two ? new KezAccountUIGenericPopupButtonConfig { ButtonText = "No", OnButtonClick = () => taps.Add("two") } : null,
        });
        popup.Open();
        screens.Step();
        var layout = popup.Layout!;
        Assert.Equal(one, layout.ButtonOne.Button!.GameObject.ActiveInHierarchy);
        Assert.Equal(two, layout.ButtonTwo.Button!.GameObject.ActiveInHierarchy);

        if (one)
        {
            Assert.Equal("Yes", layout.ButtonOne.ButtonText!.Text);
            screens.Tap(layout.ButtonOne.Button);
        }
        if (two) screens.Tap(layout.ButtonTwo.Button);
        Assert.Equal((one ? new[] { "one" } : []).Concat(two ? ["two"] : []), taps);
        Assert.True(popup.IsShowing());
    }

    [Fact]
    public void A_button_that_closes_the_popup_destroys_it_and_the_next_request_loads_a_fresh_one()
    {
        using var screens = new AccountScreens();
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig { Message = "Bye", ButtonOne = new() { ButtonText = "OK", AutoClose = true } });
        bool pending = false;
        popup.OnPanelDestroyPending += _ => pending = true;
        popup.Open();
        screens.Step();

        screens.Tap(popup.Layout!.ButtonOne.Button!);
        screens.Step();

        Assert.True(pending);
        Assert.False(EngineObject.IsAlive(popup));
        Assert.False(screens.Root.IsLoadedPanel<KezAccountUIGenericPopup>());
        Assert.NotSame(popup, screens.Root.GetPanel<KezAccountUIGenericPopup>());
    }

    [Theory]
    [InlineData("   ", false, "   ", true)]
    [InlineData("", false, "", false)]
    [InlineData("Oops", true, "Message", true)]
    public void Titles_of_spaces_are_hidden_but_messages_of_spaces_are_shown(string title, bool titleShown, string message, bool messageShown)
    {
        using var screens = new AccountScreens();
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig { Title = title, Message = message });
        Assert.Equal(titleShown, popup.Layout!.Title!.GameObject.ActiveSelf);
        Assert.Equal(messageShown, popup.Layout.Message!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(KezAccountUIGenericPopupIconType.BravikWave, "", false)]
    [InlineData(KezAccountUIGenericPopupIconType.BravikQuestion, "E-1024", true)]
    public void The_icon_of_the_type_and_an_error_code_that_is_given_are_shown(KezAccountUIGenericPopupIconType icon, string code, bool codeShown)
    {
        using var screens = new AccountScreens();
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig { Message = "m", GenericPopupIconType = icon, ErrorCode = code });
        var icons = popup.Layout!.Icons;
        Assert.Equal([icon == KezAccountUIGenericPopupIconType.BravikWave, icon == KezAccountUIGenericPopupIconType.BravikQuestion],
            icons.Select(static i => i.ActiveSelf));
        Assert.Equal(codeShown, popup.Layout.ErrorCode!.GameObject.ActiveSelf);
        Assert.Equal(code, popup.Layout.ErrorCode.Text);
    }

    [Fact]
    public void A_written_line_break_in_the_message_breaks_the_line_and_a_missing_configuration_changes_nothing()
    {
        using var screens = new AccountScreens();
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig { Message = "First sentence.\\nSecond sentence." });
        popup.Open();
        screens.Step();
        var message = popup.Layout!.Message!;
        Assert.Equal("First sentence.\nSecond sentence.", message.Text);
        Assert.Equal(2, message.Lines.Count);
        Assert.True(KezAccountUIGenericPopup.SpansSeveralLines(message));

        popup.SetGenericPopupConfig(null);
        Assert.Equal("First sentence.\nSecond sentence.", message.Text);
        Assert.Contains(screens.Lines, static l => l.Contains("When SetGenericPopupConfig, genericPopupConfig is null!!", StringComparison.Ordinal));
    }

    [Fact]
    public void In_landscape_the_authored_alignment_stays()
    {
        using var screens = new AccountScreens();
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        var authored = popup.Layout!.Message!.Alignment;
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig { Message = "One\\nTwo\\nThree" });
        Assert.Equal(authored, popup.Layout.Message.Alignment);
    }

    [Fact]
    public void A_popup_button_shows_its_pressed_look_while_held_and_closing_the_popup_under_the_finger_resets_it()
    {
        using var screens = new AccountScreens();
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        int taps = 0;
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = "Try again?",
            ButtonOne = new KezAccountUIGenericPopupButtonConfig { ButtonText = "Yes", OnButtonClick = () => taps++ },
            ButtonTwo = new KezAccountUIGenericPopupButtonConfig { ButtonText = "No" },
        });
        popup.Open();
        screens.Step();
        var one = popup.Layout!.ButtonOne.Button!.GetComponent<KezAccountButton>()!;
        var two = popup.Layout.ButtonTwo.Button!.GetComponent<KezAccountButton>()!;
        var normal = (One: AccountScreens.Look(one), Two: AccountScreens.Look(two));

        screens.Press(one);
        Assert.Equal(AccountScreens.PressedLook(one), AccountScreens.Look(one));
        screens.Lift();
        Assert.Equal(normal.One, AccountScreens.Look(one));
        Assert.Equal(1, taps);

        screens.Press(two);
        Assert.Equal(AccountScreens.PressedLook(two), AccountScreens.Look(two));
        popup.Close();
        Assert.Equal(normal.Two, AccountScreens.Look(two));
        screens.Lift();
    }

    [Fact]
    public void The_completion_popups_close_button_raises_the_same_event_as_its_main_button()
    {
        using var screens = new AccountScreens();
        var popup = screens.Root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        int clicks = 0;
        popup.OnBtnPopupClicked += () => clicks++;
        popup.SetMessageAndButtonText(new KezAccountUIPanelCompletePopupConfig("Hooray! Your account is complete.", "OK", false, KezAccountUIPanelCompletePopupIconType.BravikAndMobo));
        popup.Open();
        screens.Step();
        var layout = popup.Layout!;
        Assert.Equal([false, true], layout.CompletePopupIcons.Select(static i => i.ActiveSelf));
        Assert.Equal("OK", layout.CustomBtnText!.Text);

        screens.Tap(layout.CustomBtn!);
        screens.Tap(layout.BtnClose!);
        Assert.Equal(2, clicks);
        Assert.True(popup.IsShowing());

        popup.SetMessageAndButtonText(new KezAccountUIPanelCompletePopupConfig("Done", "Close", true, KezAccountUIPanelCompletePopupIconType.BravikQuestion));
        screens.Tap(layout.BtnClose!);
        Assert.Equal(3, clicks);
        Assert.False(popup.IsShowing());
        Assert.True(EngineObject.IsAlive(popup));
        Assert.Same(popup, screens.Root.GetPanel<KezAccountUIPanelCompletePopup>());
    }

    [Fact]
    public void The_error_strip_closes_once_after_the_first_show_and_runs_the_last_callback()
    {
        using var screens = new AccountScreens(start: false);
        var canvas = UiBuilder.CreateCanvas("Page", new Vector2(1920f, 1080f));
        var strip = UiBuilder.CreateObject("Strip", canvas.Transform);
        var message = UiBuilder.CreateText(strip.Transform, "", 40f);
        var code = UiBuilder.CreateText(strip.Transform, "", 40f);
        var component = strip.AddComponent<KezAccountUIErrorPopupComponent>();
        SetField(component, "_messageText", message);
        SetField(component, "_errorCodeText", code);
        var closed = new List<string>();

        component.Show("Please enter a valid email address", "400", () => closed.Add("first"));
        screens.Seconds(1f);
        component.Show("Your password is incorrect", "401", () => closed.Add("second"));
        Assert.Equal("401", code.Text);
        screens.Seconds(1.2f);
        Assert.Empty(closed);
        screens.Seconds(0.3f);
        Assert.Equal(["second"], closed);
        Assert.False(strip.ActiveSelf);
        Assert.Equal("", message.Text);
        screens.Seconds(3f);
        Assert.Equal(["second"], closed);
    }

    [Fact]
    public void The_welcome_back_toast_greets_the_active_child_and_shows_once_at_a_time()
    {
        using var screens = new AccountScreens();
        AccountSignIn.Email(screens.Scope.Server, screens.Scope.Engine, screens.Account, "parent", "Bearer t", 7);
        screens.Account.AccountManager.CurrentKidProfileData!.name = "Mia";

        KezAccountWelcomeBackToast.Instance.TryShowToast();
        var toast = KezAccountWelcomeBackToast.Instance.Toast!;
        KezAccountWelcomeBackToast.Instance.TryShowToast();
        Assert.Single(EngineObject.FindObjectsByType<KezAccountWelcomeBackToastUI>());
        Assert.Equal("Welcome Back, Mia", toast.WelcomeBackText!.Text);
        var card = toast.Animation!.Target!;
        Assert.Equal(90f, card.AnchoredPosition.Y, 1f);

        screens.Seconds(1.3f);
        Assert.Equal(-125f, card.AnchoredPosition.Y, 1f);
        screens.Seconds(3.6f);
        Assert.False(EngineObject.IsAlive(toast));
        Assert.Null(KezAccountWelcomeBackToast.Instance.Toast);

        KezAccountWelcomeBackToast.Instance.TryShowToast();
        Assert.NotNull(KezAccountWelcomeBackToast.Instance.Toast);
    }

    [Fact]
    public void The_toast_speaks_chinese_on_a_chinese_device()
    {
        using var screens = new AccountScreens(start: false);
        using var language = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        screens.Scope.StartAccount();
        Assert.True(screens.StepUntil(() => KezAccount.IsLocalizationLoaded));
        AccountSignIn.Email(screens.Scope.Server, screens.Scope.Engine, screens.Account, "parent", "Bearer t", 7);
        screens.Account.AccountManager.CurrentKidProfileData!.name = "小米";
        KezAccountWelcomeBackToast.Instance.TryShowToast();
        Assert.Equal("欢迎回来，小米", KezAccountWelcomeBackToast.Instance.Toast!.WelcomeBackText!.Text);
    }

    private static void SetField(object target, string name, object value)
        => target.GetType().GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(target, value);
}
