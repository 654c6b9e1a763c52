/*
 * Offers a console command that deletes the stored consent answers and then asks the player to
 * close the app. Initialize creates and registers the single command object;
 * KezPrivacyPolicyDataHelper.IsChinaCountryCode calls it whenever the country code is CN, so
 * repeated calls must do nothing.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The developer console's command that clears the consent so the next start asks again.</summary>
public sealed class KezPrivacyPolicyConsoleCommand
{
    public const string ResetMessage = "The app will close to reset Privacy Policy Popup.";

    private static readonly Framework.PerEngineState<Holder> _holder = new();

    public static KezPrivacyPolicyConsoleCommand? Instance => _holder.Value.Command;

    public static void Initialize()
    {
        if (Instance != null) return;
        var command = new KezPrivacyPolicyConsoleCommand();
        _holder.Value.Command = command;
        // The console is loaded before its instance is read for the registration; with no instance
        // the registration is skipped.
        Framework.KezConsole.Load();
        DevCommandConsole.Instance?.RegisterCommands(command);
    }

    [DevConsoleCommand("Removes Privacy Policy Popup data.")]
    public void ClearPrivacyPolicyPopupData()
    {
        // The answers are deleted before the play check and the popup, so they are gone even if
        // the player does not confirm; the confirmation only decides whether the app quits.
        KezPrivacyPolicyDataHelper.RemovePrivacyPolicyPopupPreferences();
        if (!Application.IsPlaying) return;
        var popup = new KezGenericPopupConfiguration(ResetMessage, "OK", HeaderIcons.Bravik_Jolly, "", true, false, -1);
        KezGenericPopupManager.ShowPopup(popup, (bool right) =>
        {
            if (right) Application.Quit();
        });
    }

    private sealed class Holder
    {
        public KezPrivacyPolicyConsoleCommand? Command;
    }
}
