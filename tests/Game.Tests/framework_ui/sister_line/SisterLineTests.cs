/*
 * Takes the sister line's interface through its consent popup, parents' gate, customer service,
 * screen cover, shake, generic popup and network permission step. Each case gets its own
 * ConsentScreen, and the constructor puts two JSON assets into that screen's assets directory
 * before the test body runs. Tests press buttons by invoking OnClick, step time with Frames, and
 * read the outcome from callbacks and from static state such as Preferences and
 * Application.OpenedUrls. Because CustomerService is static too, Dispose resets it before the
 * screen goes.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Consent;

namespace BravikWorld.Tests.SisterLine;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// share static engine state.
/// </summary>
[Collection("Engine")]
public sealed class SisterLineTests : IDisposable
{
    private readonly ConsentScreen _framework;

    public SisterLineTests()
    {
        // The screen comes first because its State names the directory that the copies below go
        // to.
        _framework = new ConsentScreen();
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        File.Copy(Path.Combine(source, "GelqPrivacyPolicy.json"), Path.Combine(_framework.State.AssetsDirectory, "GelqPrivacyPolicy.json"));
        // File.Copy creates no directories, so Utils must exist before the cover's file is copied
        // into it.
        Directory.CreateDirectory(Path.Combine(_framework.State.AssetsDirectory, "Utils"));
        File.Copy(Path.Combine(source, "Utils", "ScreenCover.json"), Path.Combine(_framework.State.AssetsDirectory, "Utils", "ScreenCover.json"));
    }

    public void Dispose()
    {
        CustomerService.ResetForTests();
        _framework.Dispose();
    }

    /// <summary>
    /// Presses one of the popup's two buttons and then runs 60 frames, so whatever the answer sets
    /// going has had that time before the caller looks. A missing button fails here with a null
    /// reference.
    /// </summary>
    private static void Answer(KezPrivacyPolicyPopupUI popup, bool right, ConsentScreen screen)
    {
        (right ? popup.RightButton : popup.LeftButton)!.OnClick.Invoke();
        screen.Frames(60);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_a_stored_agreement_skips_the_sister_lines_consent(int? stored, bool shows)
    {
        // The null case leaves the key unwritten. Of the stored values only 1 skips the consent; 0
        // and 2 show the popup just as a missing value does.
        if (stored is int value) Preferences.SetInt(PrivacyPolicyHelper.StatusOfPrivacyPolicyKey, value);
        var helper = new PrivacyPolicyHelper();
        var results = new List<bool>();

        helper.CheckPrivacyPolicy(results.Add);

        Assert.Equal(shows, helper.Popup != null);
        // No frame has run since the check, so a stored agreement must answer true within the
        // call, while a shown popup must not have answered yet.
        Assert.Equal(shows ? [] : [true], results);
    }

    [Fact]
    public void An_agreement_stores_the_status_and_saves_it_at_once()
    {
        var helper = new PrivacyPolicyHelper();
        var results = new List<bool>();
        helper.CheckPrivacyPolicy(results.Add);
        _framework.Frames(60);

        Answer(helper.Popup!, true, _framework);
        // The second press checks that a repeated answer stays silent: the result list must still
        // hold a single true.
        Answer(helper.Popup!, true, _framework);

        Assert.Equal([true], results);
        // Reading the file rather than the Preferences API proves that the status reached the
        // disk, not just memory.
        Assert.Contains("\"StatusOfPrivacyPolicyKey\"", File.ReadAllText(Preferences.FilePath));
        Assert.False(PrivacyPolicyHelper.ShouldShow);
    }

    [Fact]
    public void Two_wrong_answers_then_the_right_one_open_the_link_once_and_a_second_link_skips_the_gate()
    {
        var helper = new PrivacyPolicyHelper();
        helper.CheckPrivacyPolicy(_ => { });
        _framework.Frames(60);
        var popup = helper.Popup!;
        var gate = popup.ParentsLock!;
        // The handler is not public and is found by its name as a string, so renaming it still
        // compiles and fails only when the tests run.
        var tap = typeof(KezPrivacyPolicyPopupUI).GetMethod("OnPanelHrefTextTapped", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

        tap.Invoke(popup, [PrivacyPolicyHelper.PrivacyHrefText]);
        Assert.True(gate.IsVisible);
        // Picks a button that is surely wrong for the current question: 2 when the answer is 1,
        // otherwise 1. Answers count from 1 and the button list from 0, so an answer of 6 sits at
        // index 5.
        int wrong = gate.Result == 1 ? 2 : 1;
        for (int i = 0; i < 2; i++)
        {
            gate.NumberButtons[wrong - 1].OnClick.Invoke();
            _framework.Frames(30);
        }
        Assert.Empty(Application.OpenedUrls);
        gate.NumberButtons[gate.Result - 1].OnClick.Invoke();
        Assert.False(gate.IsVisible);
        Assert.Equal([PrivacyPolicyHelper.PPURL], Application.OpenedUrls);

        // No button is pressed between this tap and the check, so the second address can open only
        // if the gate stays passed for this popup.
        tap.Invoke(popup, [PrivacyPolicyHelper.TermsHrefText]);
        Assert.Equal([PrivacyPolicyHelper.PPURL, PrivacyPolicyHelper.TOSURL], Application.OpenedUrls);
        helper.Dispose();
    }

    [Fact]
    public void Closing_the_gate_opens_nothing()
    {
        var helper = new PrivacyPolicyHelper();
        helper.CheckPrivacyPolicy(_ => { });
        _framework.Frames(60);
        var tap = typeof(KezPrivacyPolicyPopupUI).GetMethod("OnPanelHrefTextTapped", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        tap.Invoke(helper.Popup!, [PrivacyPolicyHelper.ChildrenAgeProtectionHrefText]);
        // The tap has raised the gate; closing it without an answer must drop the waiting link.
        helper.Popup!.ParentsLock!.CloseButton!.OnClick.Invoke();
        Assert.Empty(Application.OpenedUrls);
    }

    /// <summary>
    /// For 12 the divisors below the number itself are 1, 2, 3, 4 and 6, so 6 is expected. A prime
    /// such as 7 has only 1.
    /// </summary>
    [Theory]
    [InlineData(12, 6)]
    [InlineData(9, 3)]
    [InlineData(7, 1)]
    [InlineData(2, 1)]
    public void The_product_form_shows_the_largest_proper_factor(int answer, int factor) => Assert.Equal(factor, GelqParentsLockUI.LargestProperFactor(answer));

    [Fact]
    public void Every_question_of_the_gate_has_its_answer_on_a_button()
    {
        var helper = new PrivacyPolicyHelper();
        helper.CheckPrivacyPolicy(_ => { });
        var gate = helper.Popup!.ParentsLock!;
        // One question proves little, so 200 are generated and each is solved again from its
        // displayed text.
        for (int i = 0; i < 200; i++)
        {
            gate.GenerateFormula();
            // Cuts the trailing blanks and equals sign, then splits at the operator: "6x2 ="
            // becomes 6 and 2, giving 12.
            var parts = gate.QuestionText!.Text.TrimEnd(' ', '=').Split('x', '÷');
            int a = int.Parse(parts[0]), b = int.Parse(parts[1]);
            int result = gate.QuestionText.Text.Contains('x') ? a * b : a / b;
            Assert.Equal(gate.Result, result);
            // An answer above the button count could not be given, since answer n is pressed at
            // index n - 1.
            Assert.InRange(result, 1, gate.NumberButtons.Count);
            if (result == 1) Assert.Contains('÷', gate.QuestionText.Text);
        }
        helper.Dispose();
    }

    [Theory]
    [InlineData("", "/kf/7rivaza.html?bundleId=com.bravikworld.game")]
    [InlineData("u 1&x=2", "/kf/7rivaza.html?bundleId=com.bravikworld.game&userid=u%201%26x%3D2")]
    public void The_customer_service_address_carries_the_ids_escaped_and_drops_the_user_without_an_account(string account, string pathAndQuery)
    {
        CustomerService.GetAccountId = () => account;
        Assert.Equal(KezFrameworkUISettings.Current.CustomerServiceBaseUrl + pathAndQuery, CustomerService.GetUrl());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_refused_permission_shows_the_permission_popup_whose_close_calls_back_once(bool camera, bool photos)
    {
        CustomerService.AskForCameraPermission = (_, answer) => answer(camera);
        CustomerService.AskForPhotoLibraryPermission = (_, answer) => answer(photos);
        int calls = 0;
        CustomerService.Open("myCenter", () => calls++);
        _framework.Frames(2);

        Assert.Equal("需要权限", KezGenericPopupManager.CurrentConfiguration!.TitleText);
        Assert.True(Tests.PopupService.GenericPopupDriver.PressButton(Tests.PopupService.GenericPopupDriver.Right));
        _framework.Frames(30);
        Assert.Equal(1, calls);
        Assert.Empty(Application.OpenedUrls);
    }

    [Fact]
    public void With_both_permissions_the_page_opens_portrait_and_the_callback_waits_for_its_close_or_comes_at_once_when_refused()
    {
        CustomerService.AskForCameraPermission = (_, answer) => answer(true);
        CustomerService.AskForPhotoLibraryPermission = (_, answer) => answer(true);
        int calls = 0;
        CustomerService.Open("KezAccount", () => calls++);
        // Both permissions are already granted, yet the callback must not come inside Open; it
        // arrives with the next frame.
        Assert.Equal(0, calls);
        _framework.Frames(1);
        Assert.Equal(1, calls);
        Assert.Single(Application.OpenedUrls);

        // A plain http link is refused: the count goes from 1 to 2 without a frame, and the list
        // of opened pages stays at one.
        CustomerService.SetH5Link("http://kf.bravikworld.example/kf");
        CustomerService.Open("KezAccount", () => calls++);
        Assert.Equal(2, calls);
        Assert.Single(Application.OpenedUrls);
    }

    [Fact]
    public void The_cover_shows_its_text_hides_its_background_on_request_and_a_message_slides_in_and_out()
    {
        ScreenCover.ShowCover("正在提交日志", hasBackground: false);
        Assert.True(ScreenCover.IsShowing);
        Assert.Equal("正在提交日志", ScreenCover.Instance.Message!.Text);
        Assert.Equal(0f, ScreenCover.Instance.Background!.Color.A);
        // Asks again while the first cover is still up, so a repeated request must update the
        // background as well.
        ScreenCover.ShowCover("正在提交日志", hasBackground: true);
        Assert.True(ScreenCover.Instance.Background!.Color.A > 0f);
        ScreenCover.HideCover();
        _framework.Frames(1);
        Assert.Equal(0, ScreenCover.GetShowingTimeInSeconds());

        bool done = false;
        ScreenCover.ShowMessage("OK", 0.5f, () => done = true);
        // The message's callback must come after frame 55 and by frame 67, when the cover must
        // also have stopped showing.
        _framework.Frames(55);
        Assert.False(done);
        _framework.Frames(12);
        Assert.True(done);
        Assert.False(ScreenCover.IsShowing);
    }

    [Fact]
    public void A_cover_asked_while_covers_may_not_show_waits_until_they_may()
    {
        ScreenCover.SetCanShowScreenCover(false);
        ScreenCover.ShowCover("wait", true);
        Assert.False(ScreenCover.IsShowing);
        var cover = ScreenCover.Instance;
        ScreenCover.SetCanShowScreenCover(true);
        // No frame runs after covers are allowed again, so the waiting text must be in place when
        // that call returns.
        Assert.Equal("wait", cover.Message!.Text);
    }

    [Fact]
    public void A_shake_moves_six_times_in_three_tenths_of_a_second_and_a_second_one_completes_the_first()
    {
        var target = new GameObject("target").Transform;
        int first = 0;
        InteractTweener.Shake(target, () => first++);
        _framework.Frames(6);
        Assert.True(TweenerDestroyHelper.IsTweening(target.GameObject));
        InteractTweener.Shake(target, () => { });
        // The first shake was still running after six frames, so its callback can only have come
        // from the second Shake, which must finish it at once rather than drop it.
        Assert.Equal(1, first);
        _framework.Frames(25);
        Assert.False(TweenerDestroyHelper.IsTweening(target.GameObject));
        // The target must end where it began, so neither the interrupted shake nor the full one
        // may leave an offset.
        Assert.Equal(0f, target.LocalPosition.X, 3);
    }

    [Fact]
    public void The_sister_lines_popup_shows_one_ok_button_transparent_with_the_waving_header()
    {
        GelqGenericPopup.Show(new GelqGenericPopup.Configuration { messageText = "提交成功" });
        var shown = (KezGenericPopupConfiguration)KezGenericPopupManager.CurrentConfiguration!;
        Assert.Equal(("确定", "", true, HeaderIcons.Bravik_Mobo_Wave), (shown.RightButtonText, shown.LeftButtonText, shown.IsTransparent, shown.HeaderIcon));
    }

    [Fact]
    public async Task The_network_permission_step_answers_yes_at_once()
    {
        var answer = iOSInternetPermission.CheckPermission();
        // Checked before the await, which would otherwise hide a task that finishes only later.
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.True(await answer && iOSInternetPermission.HasPermission);
    }
}
