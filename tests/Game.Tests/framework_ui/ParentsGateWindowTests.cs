/*
 * Photographs the parents' gate and the consent popup in a Raylib window and checks each picture
 * by its number of card-coloured and padlock-coloured pixels. Both tests hand their steps to
 * InWindow, which sets the system language, starts a host on a temporary folder, initialises the
 * framework and cleans up afterwards. The language, the framework's managers and the clear colour
 * are static state, so the order of that set-up and the clean-up in its finally block matter to
 * whatever runs next.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Tests.FrameworkUiWindow;

/// <summary>The three gate kinds in both orientations and the consent popup, in a real window (1280x720).</summary>
[Collection("Engine")]
public sealed class ParentsGateWindowTests
{
    private static readonly Color32 Cream = new(255, 247, 230, 255);
    private static readonly Color32 Sunshine = new(253, 216, 53, 255);

    private static int Count(Texture2D frame, Color32 colour) => WindowShots.Count(frame, colour);

    private static Texture2D Shoot(EngineHost host, int frames, string name) => WindowShots.Shoot(host, frames, name);

    /// <summary>A window with the framework's first stage, in the given language; everything is reset afterwards.</summary>
    private static void InWindow(string language, Action<EngineHost> show)
    {
        // Checked before the folder is made and the language is changed, so a skipped test has
        // nothing to undo.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-gate-shot-").FullName;
        // Set before KezBase.Initialize, so the framework starts up with this language already in
        // place.
        Application.SystemLanguage = language;
        try
        {
            // Declared inside the try, so the host is disposed before the finally block resets the
            // framework and deletes the folder it worked in.
            using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0 });
            Tests.Framework.FrameworkTestState.Reset();
            RenderSystem.DefaultClearColor = new Color(0.99f, 0.91f, 0.6f, 1f);
            KezBase.Initialize();
            show(host);
        }
        finally
        {
            // The language is static, so without this a Chinese case would carry over into later
            // tests.
            Application.SystemLanguage = "English";
            Tests.Framework.FrameworkTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData("English", false)]
    [InlineData("ChineseSimplified", true)]
    public void The_window_shows_each_gate_kind_in_landscape_and_portrait(string language, bool portrait) => InWindow(language, host =>
    {
        KezBaseLanguageManager.Instance.LoadModuleLanguage("KezBase", null);
        if (portrait)
        {
            KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.Portrait, null, null);
            for (int i = 0; i < 5; i++) host.Loop.RunFrame(1.0 / 60.0);
        }
        var runtime = KezBase.Instance!.RuntimeCoreData;
        // Only "settings" gets easy mode; "store" isn't listed. That difference is what separates
        // the easy gate from the hard one in the loop below.
        KezParentsLockManager.Instance!.DataManager!.OnDataReceived("""{"accessPointConfigs":[{"accessPoint":"settings","easyModeEnabled":true}]}""");
        // The country and the access point together choose the gate: CN with "settings" gives
        // easy, CN with "store" gives hard, and US with "store" gives global. The kind string
        // itself is used just to pick the access point and to label pictures and messages.
        foreach (var (country, kind) in new[] { (KezBaseCountryCode.CN, "easy"), (KezBaseCountryCode.CN, "hard"), (KezBaseCountryCode.US, "global") })
        {
            runtime.GameInformationData.CountryCode = country;
            KezParentsLockManager.Show((bool _) => { }, kind == "easy" ? "settings" : "store");
            var shot = Shoot(host, 40, $"parents-gate-{kind}-{(portrait ? "portrait" : "landscape")}-{language}");
            // In landscape a tenth of the 1280x720 frame is 92,160 pixels; taking a share rather
            // than a fixed number lets the same line serve portrait.
            Assert.True(Count(shot, Cream) > shot.Width * shot.Height / 10, kind + ": the gate's card");
            Assert.True(Count(shot, Sunshine) > 1500, kind + ": the padlock");
            // The gate is closed and given three frames to go, so the next kind's picture can't
            // pass on this one's card and padlock.
            KezParentsLockManager.ForceClose();
            for (int i = 0; i < 3; i++) host.Loop.RunFrame(1.0 / 60.0);
        }
    });

    [SkippableTheory]
    [InlineData("English")]
    [InlineData("ChineseSimplified")]
    public void The_window_shows_the_consent_popup_with_its_steps(string language) => InWindow(language, host =>
    {
        // No callback is passed, since this test looks at pictures and not at the outcome.
        KezBase.Instance!.CheckPrivacyPolicy(null);
        var shot = Shoot(host, 60, "consent-first-step-" + language);
        Assert.True(Count(shot, Cream) > shot.Width * shot.Height / 5, "the popup's card");
        // Kept in a local because both the link tap and the button press below act on this same
        // popup.
        var popup = KezBaseLegalAgreementManager.Instance.PrivacyPolicyController!.PopupUI!;
        // A link asks for the parents' gate, which shows over the popup.
        typeof(KezPrivacyPolicyPopupUI).GetMethod("OnPanelHrefTextTapped", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .Invoke(popup, [KezPrivacyPolicyDataHelper.PrivacyHrefText]);
        shot = Shoot(host, 40, "consent-with-gate-" + language);
        // Sunshine is counted here because Cream would prove nothing: the popup underneath is
        // cream too.
        Assert.True(Count(shot, Sunshine) > 1500, "the gate's padlock over the popup");
        KezParentsLockManager.ForceClose();
        // Agreeing to the first step leads to the age step, whose card is smaller; hence the limit
        // of an eighth of the frame instead of a fifth.
        popup.RightButton!.OnClick.Invoke();
        shot = Shoot(host, 10, "consent-age-guard-" + language);
        Assert.True(Count(shot, Cream) > shot.Width * shot.Height / 8, "the smaller age step");
    });
}
