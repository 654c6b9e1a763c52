/*
 * Checks how account buttons look and behave when pressed, disabled, reset or counting down.
 * AccountButton builds a button with known colours and a pressed scale, and the tests send touches
 * through the page and read the face's colour and scale back. The countdown tests use StepTo to
 * place single frames at chosen times on the virtual clock, so a minute passes in a handful of
 * frames and the labels can be compared exactly. The page is built anew for each test, so the
 * clock and touches are not shared.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI.Controls;

/// <summary>The account button's looks and the two SMS code buttons' countdowns, pressed by a finger on the virtual clock.</summary>
public sealed class AccountButtonsTests : IDisposable
{
    /// <summary>
    /// The three colours differ from one another, so a colour comparison tells exactly which look
    /// is showing.
    /// </summary>
    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Disabled = new(0.3f, 0.3f, 0.3f, 0.5f);
    private static readonly Color Face = new(1f, 0.55f, 0.16f, 1f);

    private readonly AccountControlsPage _page = new();

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// Builds a button of the requested kind with its look under the test's control. The face gets
    /// its colour before the effects are set and Initialize runs, and that colour is the default
    /// look which lifting or resetting must bring back.
    /// </summary>
    private T AccountButton<T>(out Image face) where T : KezAccountButton, new()
    {
        var button = UiBuilder.CreateButton(_page.Canvas.Transform, "Next");
        face = button.GetComponent<Image>()!;
        face.Color = Face;
        var account = button.GameObject.AddComponent<T>();
        account.SetEffects(new ButtonPressedEffect { targetGraphic = face, pressedColor = Pressed, disabledColor = Disabled, pressedScale = new Vector2(0.9f, 0.9f) });
        account.Initialize();
        return account;
    }

    [Fact]
    public void A_press_shows_the_pressed_look_until_the_finger_lifts_and_the_tap_clicks()
    {
        var button = AccountButton<KezAccountButton>(out var face);
        int clicks = 0;
        button.AddOnClickListener(() => clicks++);

        _page.Press(AccountControlsPage.ScreenCentre(button));
        Assert.Equal(Pressed, face.Color);
        // Only x and y shrink; the effect's scale has two components, and z must stay 1.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), face.Transform.LocalScale);
        _page.Lift();

        Assert.Equal(Face, face.Color);
        Assert.Equal(Vector3.One, face.Transform.LocalScale);
        Assert.Equal(1, clicks);
        // The toolkit button's own transition must be off, leaving the colour to the pressed and
        // disabled effects.
        Assert.Equal(Transition.None, button.Button!.Transition);
    }

    [Fact]
    public void A_disabled_button_ignores_presses_and_a_reset_shows_the_default_look_while_it_stays_disabled()
    {
        var button = AccountButton<KezAccountButton>(out var face);
        int clicks = 0;
        button.AddOnClickListener(() => clicks++);
        button.ToggleInteractable(false);
        Assert.Equal(Disabled, face.Color);

        _page.Press(AccountControlsPage.ScreenCentre(button));
        Assert.Equal(Disabled, face.Color);
        _page.Lift();
        Assert.Equal(0, clicks);

        // Resetting restores the look only: the face shows its default colour while the button
        // still refuses input.
        button.ResetButton();
        Assert.Equal(Face, face.Color);
        Assert.False(button.Button!.Interactable);
    }

    /// <summary>
    /// Reaches the given time in one long frame rather than many short ones, which matters where
    /// reports are counted per frame. A time already reached runs no frame.
    /// </summary>
    private void StepTo(double seconds)
    {
        double now = Time.UnscaledTimeAsDouble;
        if (seconds > now) _page.Step(1, seconds - now);
    }

    [Fact]
    public void The_sms_code_button_counts_a_minute_of_real_time_down_in_whole_seconds()
    {
        var button = AccountButton<KezAccountSMSCodeButton>(out _);
        button.ButtonText = button.GetComponentInChildren<UiText>();
        // Starting at a fraction shows that the countdown follows whole clock seconds: begun at
        // 100.7 it ends at 160.0, not 160.7. The label reads 60 during second 100 and 59 as soon
        // as the clock reaches 101.
        StepTo(100.7);
        button.StartRetryCountdown();
        _page.Step();
        Assert.Equal("Try again after 60 seconds", button.ButtonText!.Text);
        Assert.False(button.Button!.Interactable);

        StepTo(101.0);
        Assert.Equal("Try again after 59 seconds", button.ButtonText.Text);
        // Enabling is refused while the countdown runs. Once it is over, the same method takes
        // effect again, as the call with false shows below.
        button.TryToggleInteractable(true);
        Assert.False(button.Button.Interactable);
        StepTo(159.9);
        Assert.True(button.IsCountingDown());

        StepTo(160.0);
        Assert.Equal("Request new code", button.ButtonText.Text);
        Assert.True(button.Button.Interactable);
        Assert.False(button.IsCountingDown());
        button.TryToggleInteractable(false);
        Assert.False(button.Button.Interactable);
    }

    [Fact]
    public void The_authentication_code_button_counts_down_from_its_own_time_and_reports_its_state_every_frame()
    {
        var toolkit = UiBuilder.CreateButton(_page.Canvas.Transform, "");
        var button = toolkit.GameObject.AddComponent<KezAccountAuthenticationSMSCodeButton>();
        button.Initialize();
        // Here the label is found without the test assigning ButtonText, and it starts with a
        // wording of its own, "Request code".
        Assert.Equal("Request code", button.ButtonText!.Text);
        var reports = new List<bool>();
        button.OnInteractableChanged += reports.Add;
        StepTo(10.2);

        button.StartRetryCountdownWithCountdownTime(5);
        var labels = new List<string>();
        for (int second = 0; second <= 5; second++)
        {
            // Sampling at half seconds keeps clear of the boundaries. Started at 10.2 with 5
            // seconds, the countdown ends at 15: 10.5 shows 5, 14.5 shows 1 and 15.5 shows the
            // request label. Each pass runs one frame, giving six reports after the one at the
            // start.
            StepTo(10.5 + second);
            labels.Add(button.ButtonText.Text);
        }

        Assert.Equal(["Try again after 5 seconds", "Try again after 4 seconds", "Try again after 3 seconds", "Try again after 2 seconds",
            "Try again after 1 seconds", "Request new code"], labels);
        Assert.True(toolkit.Interactable);
        // The start, then every frame of the countdown, the last one reporting the button pressable again.
        Assert.Equal(7, reports.Count);
        Assert.All(reports.Take(6), interactable => Assert.False(interactable));
        Assert.True(reports[^1]);
    }
}
