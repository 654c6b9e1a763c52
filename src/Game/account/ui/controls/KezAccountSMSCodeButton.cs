/*
 * Locks a button for 60 seconds by comparing a stored start second with the current one.
 * StartRetryCountdown records the start and disables the button; Check works out the seconds left,
 * updates the caption and enables the button again at zero. LateUpdate runs Check, and the public
 * countdown methods call it first so that they act on the current time and not on the last frame's
 * state.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The SMS code page's button: after a request it refuses another for a minute and counts the seconds down.</summary>
public sealed class KezAccountSMSCodeButton : KezAccountButton
{
    public const string TimeKey = "[Time]";
    public const int CountdownTime = 60;

    [SerializeField] internal UiText? buttonText;
    private string sendCodeText = "";
    private string remainingTimeForSMSText = "";
    private bool isCountingDown;
    private int startTime;
    /// <summary>
    /// Seconds left at the last check, so that the caption and look are rewritten only when the
    /// number changes.
    /// </summary>
    private int remainingTime;

    public UiText? ButtonText { get => buttonText; set => buttonText = value; }

    public override void Initialize()
    {
        base.Initialize();
        sendCodeText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SendAnotherSMSCode);
        remainingTimeForSMSText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.RemainingTimeToGetSMSCode);
    }

    public void StartRetryCountdown()
    {
        Check();
        isCountingDown = false;
        startTime = Now;
        isCountingDown = true;
        ToggleInteractable(false);
    }

    public bool IsCountingDown()
    {
        Check();
        return isCountingDown;
    }

    public void TryToggleInteractable(bool interactable)
    {
        Check();
        ToggleInteractable(interactable && !isCountingDown);
    }

    protected override void LateUpdate() => Check();

    /// <summary>Whole seconds of unscaled time since start: pauses of game time do not slow the countdown.</summary>
    internal static int Now => (int)Math.Floor(Time.UnscaledTimeAsDouble);

    private void Check()
    {
        if (!isCountingDown) return;
        // A start at second 100 gives 60 at once, 1 at second 159 and 0 at second 160. Seconds are
        // rounded down, so a start at 100.9 waits about 59.1 seconds.
        int remaining = startTime - Now + CountdownTime;
        if (remaining <= 0)
        {
            if (buttonText != null) buttonText.Text = sendCodeText;
            ToggleInteractable(true);
            isCountingDown = false;
        }
        else if (remaining != remainingTime)
        {
            ToggleInteractable(false);
            if (buttonText != null) buttonText.Text = remainingTimeForSMSText.Replace(TimeKey, remaining.ToString(CultureInfo.InvariantCulture));
        }
        remainingTime = remaining;
    }
}
