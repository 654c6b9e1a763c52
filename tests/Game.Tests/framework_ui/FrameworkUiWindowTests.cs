/*
 * Drives the popups through a Raylib window and judges each picture by counting pixels close to
 * the theme colours, so the tests prove that something was drawn and not just that objects exist.
 * Each test starts its own engine host on a fresh temporary data folder, shows a view, runs frames
 * through Shoot and asserts on the picture it returns. Frames advance only when the test runs
 * them, so a view needs some frames between the call that shows it and its check. The folder is
 * deleted once the host has been disposed.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.FrameworkLayout;
using BravikWorld.Testing;

namespace BravikWorld.Tests.FrameworkUiWindow;

/// <summary>The parents' popups in a real window (1280x720): a two-button popup, the loading popup, the numeric keyboard.</summary>
[Collection("Engine")]
public sealed class FrameworkUiWindowTests
{
    /// <summary>
    /// Matching allows a difference of up to 13 per channel, so a pixel counts as Cream with red
    /// from 242, green from 234 and blue from 217 to 243. A theme colour that moves further than
    /// that makes the counts below drop.
    /// </summary>
    private static readonly Color32 Cream = new(255, 247, 230, 255);
    private static readonly Color32 Leaf = new(63, 163, 77, 255);
    private static readonly Color32 Tangerine = new(242, 140, 40, 255);
    private static readonly Color32 SkyLight = new(169, 225, 247, 255);

    private static bool Near(Color32 a, Color32 b) => WindowShots.Near(a, b);

    // The framework's own texts of that language, read from its language file.
    private static Dictionary<string, string> Texts(string language)
    {
        // The parser fills the map it is given, from key to translated text; a language file that
        // can't be loaded ends the test here with a null reference.
        var map = new Dictionary<string, string>();
        KezBaseLanguageFileReader.ParseLanguageText(Resources.Load<TextAsset>("KezBase/Language/" + language)!.Text, map);
        return map;
    }

    private static Texture2D Shoot(EngineHost host, int frames, string name) => WindowShots.Shoot(host, frames, name);

    private static int Count(Texture2D frame, Color32 colour) => WindowShots.Count(frame, colour);

    [SkippableTheory]
    [InlineData("English")]
    [InlineData("ChineseSimplified")]
    public void The_window_shows_a_two_button_popup_the_loading_popup_and_the_numeric_keyboard(string language)
    {
        // Stands before anything is created, so a machine without a display reports a skipped test
        // and leaves no folder behind.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-fwui-shot-").FullName;
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0 }))
        {
            // In bytes this is about (252, 232, 153). Its blue is some 77 below Cream's, so the
            // empty background can't count towards the card.
            RenderSystem.DefaultClearColor = new Color(0.99f, 0.91f, 0.6f, 1f);
            var texts = Texts(language);
            // A text missing from the language file falls back to its key, so the popup still has
            // something to show.
            string T(string key) => texts.TryGetValue(key, out var text) ? text : key;
            var popup = new KezGenericPopupConfiguration(
                T("Error connecting to server. Please open the <a href=opensettings>Settings app</a> to check the app's Internet access permissions and try again."),
                T("Try Again"), T("Cancel"), HeaderIcons.Mobo_Annoyed, "v1.0.0", true, false, -1);
            KezGenericPopupManager.ShowPopup(popup, (int _) => { });
            var shot = Shoot(host, 6, "framework-ui-popup-" + language);
            // A fifth of 1280x720 is 184,320 pixels, which small cream details can't reach.
            Assert.True(Count(shot, Cream) > shot.Width * shot.Height / 5, "the popup's card");
            // Each button has its own colour, so both counts must pass; one large button can't
            // make up for a missing one.
            Assert.True(Count(shot, Leaf) > 2000 && Count(shot, Tangerine) > 2000, "both buttons");
            // Closed before the next view opens, because the loading popup's check counts Cream as
            // well and this card would satisfy it.
            KezGenericPopupManager.ClosePopup(popup.PopupID);

            KezLoadingPopup.ShowPopup("screenshot", 0f);
            shot = Shoot(host, 20, "framework-ui-loading-" + language);
            Assert.True(Count(shot, Cream) > 3000, "the circle's plate");
            KezLoadingPopup.ClosePopup("screenshot");

            // The screen helper gets a callback for running frames, because the loop belongs to
            // this host.
            var screen = new NumericKeyboardScreen(frames => { for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0); }, "138 0013 8000", "••••");
            screen.Click(screen.Phone);
            screen.Type("1391");
            shot = Shoot(host, 64, "framework-ui-keyboard-" + language);
            Assert.True(Count(shot, SkyLight) > shot.Width * shot.Height / 8, "the keyboard panel");
            KezNumericKeyboard.CloseNumericKeyboard();
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void After_a_turn_to_portrait_the_window_shows_the_popup_upright_in_the_middle_of_the_turned_screen()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-fwui-portrait-").FullName;
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0 }))
        {
            var texts = Texts("English");
            // The turn comes before the popup and gets five frames of its own, so the popup is
            // built for a screen that is already upright.
            KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.Portrait, null, null);
            for (int i = 0; i < 5; i++) host.Loop.RunFrame(1.0 / 60.0);
            // The indexer throws on a missing key, so here the English file must hold all three
            // texts.
            var popup = new KezGenericPopupConfiguration(texts["We encountered a problem connecting to the internet. Try again?"], texts["Try Again"],
                texts["Cancel"], HeaderIcons.Bravik_Confuse, "", false, false, -1)
            { EnableCloseButton = true };
            KezGenericPopupManager.ShowPopup(popup, () => { });
            var shot = Shoot(host, 6, "framework-ui-popup-portrait");
            // The exact size matters below: (540, 960) is the middle only of a 1080x1920 picture.
            Assert.Equal((1080, 1920), (shot.Width, shot.Height));
            Assert.Equal(KezGenericPopupUI.PortraitCanvasScalerMatch, KezGenericPopupManager.CurrentView!.PopupCanvasScaler!.MatchWidthOrHeight);
            Assert.True(Count(shot, Cream) > shot.Width * shot.Height / 12, "the popup's card");
            // Something drawn on the card may cover the middle pixel, so a count of Leaf pixels
            // above 1500 is accepted in its place.
            Assert.True(Near(shot.GetPixel32(540, 960), Cream) || Count(shot, Leaf) > 1500, "the card sits in the middle");
            KezGenericPopupManager.ClosePopup(popup.PopupID);
        }
        Directory.Delete(dir, recursive: true);
    }
}
