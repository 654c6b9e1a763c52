/*
 * Drives whole sign-ins through the user interface and then inspects what they leave behind. Two
 * tests capture the outputs during an e-mail or a phone sign-in and search the collected lines for
 * the typed values, the token and the request keys seen by the backend. A third starts from
 * folders and a key file with wide permissions and checks the Unix modes after the sign-in. The
 * capture must be opened before the sign-in and collected after it, while the rig is still alive
 * to give up its recorded requests.
 */
using BravikWorld.Account;
using BravikWorld.Device;
using BravikWorld.Platform.Credentials;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.DeviceServices;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// A parent signs in by e-mail and by phone against the loopback account backend, by taps from the parent centre;
/// no output the game writes (console, log file, the uploaded report) carries a request's api key, the password, the
/// SMS code, the full phone number, the e-mail address or the token; and the files that hold them are the parent's alone.
/// </summary>
public sealed class SignInOutputsTests
{
    private const string Email = "mum@home.org";
    private const string Password = "Secret-12x";
    /// <summary>
    /// The tests search for the part after the Bearer prefix, so a line that holds the bare token
    /// is caught too. That part is spelled out again in the assertions of both sign-in tests, and a
    /// change to either token constant must be made there as well.
    /// </summary>
    private const string EmailToken = "Bearer t-5c1e0a77";
    private const string Number = "7700900123";
    private const string SmsCode = "864213";
    private const string PhoneToken = "Bearer p-9d4b2f13";

    [Fact]
    public void An_e_mail_sign_in_leaves_no_secret_on_any_output()
    {
        // The rig is declared first and so is disposed last, after the capture.
        using var rig = new AccountCentreRig();
        using var outputs = new CapturedOutputs();
        SignInByEmail(rig);

        AssertNoneHolds(outputs.Collect(), ApiKeys(rig.Scope), Email, Password, "t-5c1e0a77");
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void After_a_sign_in_the_data_folder_log_preferences_and_credentials_are_the_parents_alone()
    {
        using var rig = new AccountCentreRig();
        string data = DataPaths.PersistentDataPath;
        // Left wider by an earlier version or by hand: the folders, a key and an old log.
        File.SetUnixFileMode(data, (UnixFileMode)0b111_101_101);
        string credentials = Path.Combine(data, EncryptedFileCredentialStore.FolderName);
        Directory.CreateDirectory(credentials, (UnixFileMode)0b111_101_101);
        string key = Path.Combine(credentials, EncryptedFileCredentialStore.KeyFileName);
        File.WriteAllBytes(key, new byte[32]);
        // These bits are octal 644, so the 600 expected at the end shows that the read rights of
        // group and others were taken away from a key file that already existed.
        File.SetUnixFileMode(key, (UnixFileMode)0b110_100_100);
        Directory.CreateDirectory(GelqLogger.LogsRoot, (UnixFileMode)0b111_101_101);

        using var outputs = new CapturedOutputs();
        SignInByEmail(rig);
        // Writes the preferences out now, because reading the mode of a file that does not exist
        // throws.
        Preferences.Save();

        // Each entry is the bare name and the mode in octal: the bits 111_000_000 are 448 in
        // decimal and print as 700. Folders need the execute bit to be entered, hence 700 for them
        // and 600 for files.
        var modes = new[]
        {
            data, GelqLogger.LogsRoot, LogFile.CurrentPath!, Preferences.FilePath, credentials, key,
            Path.Combine(credentials, EncryptedFileCredentialStore.StoreFileName),
        }.Select(p => Path.GetFileName(p) + " " + Convert.ToString((int)File.GetUnixFileMode(p), 8)).ToList();
        // The comparison is by position, so the expected list must keep the order of the paths
        // above.
        Assert.Equal(
            [
                Path.GetFileName(data) + " 700", "Logs 700", Path.GetFileName(LogFile.CurrentPath!) + " 600", "preferences.json 600", "Credentials 700",
                "store.key 600", "store.bin 600",
            ], modes);
    }

    // The parent centre's account tile, the welcome page, the e-mail page, typed in and sent.
    private static void SignInByEmail(AccountCentreRig rig)
    {
        rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        rig.OpenCentre();
        rig.TapTile();
        var welcome = rig.OnTop<KezAccountUIPanelWelcome>();
        rig.Tap(welcome.AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
        var layout = rig.OnTop<KezAccountUIPanelSignInEmail>().Layout!;
        rig.Enter(layout.emailInputFieldController!, Email);
        rig.Enter(layout.passwordInputFieldController!, Password);
        // The answer has to be in place before the tap on the sign-in button, since that tap sends
        // the request.
        rig.Backend.Answer(AccountSignIn.LoginPath, 0, AccountBackend.UserData("u1", email: Email, kids: [4]), EmailToken);
        rig.Tap(layout.btnSignIn!);
        rig.OnTop<KezAccountUIGenericPopup>();
        Assert.True(rig.Scope.Manager.IsUserLoggedIn);
    }

    [Fact]
    public void A_phone_sign_in_with_an_sms_code_leaves_no_secret_on_any_output()
    {
        using var rig = new PhoneSignInRig();
        using var outputs = new CapturedOutputs();
        rig.Start(LoginTypes.Email, ",\"uiConfig\":{\"emailOverseaButtonEnabled\":true,\"emailOverseaButtonText\":\"Log in with your mobile number\"}");
        rig.OpenFromParentCentre();
        rig.Tap(rig.Page<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
        rig.Step(2);
        rig.Tap(rig.Page<KezAccountUIPanelSignInEmail>().Layout!.BtnMobileLogin!);
        rig.Step(2);
        var layout = (KezAccountUIPanelMobileSignInOverseaOrientationComponent)rig.Page<KezAccountUIPanelMobileSignInOversea>().OrientationComponent!;
        // The country code has a field of its own, apart from the number; the backend record
        // further down joins the two as +44 and the number.
        rig.Type(layout.MobileNumberInputFieldController!.InputFields[0].GetComponent<InputField>()!, "44");
        rig.Type(layout.MobileNumberInputField!, Number);
        var backend = rig.Scope.Backend;
        // Both answers are set before the SMS button is tapped, as the tap leads to these
        // requests.
        backend.Answer("/account/exist-yaxo", 0, "{\"exist\":true}");
        backend.Answer("/code/send", 0);
        rig.Tap(layout.BtnSMSCode!);
        // Waits for two things: the backend has seen the send request, and the loading popup is
        // gone, so that the code is not typed while the popup is still up.
        Assert.True(rig.StepUntil(() => backend.Requests("/code/send").Any() && !KezLoadingPopup.IsShowing));
        backend.Answer(AccountSignIn.LoginPath, 0, AccountBackend.UserData("o1", phone: "+44" + Number), PhoneToken);
        rig.Type(layout.SMSCodeInputField!, SmsCode);
        rig.Tap(layout.BtnLoginSignUp!);
        Assert.True(rig.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        Assert.True(rig.Scope.Manager.IsUserLoggedIn);

        // The number is searched without its country code, so a line with the full international
        // form matches as well.
        AssertNoneHolds(outputs.Collect(), ApiKeys(rig.Scope), Number, SmsCode, "p-9d4b2f13");
    }

    // The signature of every request the backend took: an MD5 over the address and the body, so a guess at the code.
    private static string[] ApiKeys(AccountScope scope)
    {
        // A request without the header yields an empty string and is dropped; an empty key would
        // otherwise be found in every line.
        var keys = scope.Server.Requests.Select(static r => r.Headers.GetValueOrDefault("x-api-key", "")).Where(static k => k.Length > 0).ToArray();
        // Without at least one key the search for keys would pass with nothing to look for.
        Assert.NotEmpty(keys);
        return keys;
    }

    /// <summary>
    /// Fails when any line contains any of the secrets or keys as a substring.
    /// </summary>
    private static void AssertNoneHolds(IReadOnlyList<string> lines, string[] apiKeys, params string[] secrets)
    {
        // These three checks prove that the console, the log file and the upload each gave at
        // least one line; a capture that recorded nothing would otherwise pass as free of leaks.
        Assert.Contains(lines, static l => l.StartsWith("console: ", StringComparison.Ordinal));
        Assert.Contains(lines, static l => l.StartsWith("file: ", StringComparison.Ordinal));
        Assert.Contains(lines, static l => l.StartsWith("upload ", StringComparison.Ordinal));
        // Pairs each secret with every line that holds it, so one failure message lists all the
        // finds. Case is ignored, so a hexadecimal key is also found when it is written in the
        // other letter case.
        var leaks = secrets.Concat(apiKeys).SelectMany(s => lines.Where(l => l.Contains(s, StringComparison.OrdinalIgnoreCase)).Select(l => s + " in " + l)).ToList();
        Assert.True(leaks.Count == 0, string.Join("\n", leaks));
    }
}
