/*
 * Runs the whole game from Program.Start to its splash and uses the language picker there, mostly
 * through simulated touches on a headless backend. Each test prepares a data folder with consent
 * already given, starts a host, waits with WaitForPicker until the picker exists and input is on,
 * and then taps and steps frames. Results are read from the picker, from the texts drawn in the
 * last frame, and from the saved language file. The game keeps its state in statics, so the device
 * language is set before a start and restored in Dispose. One test opens a real window instead and
 * looks at the pixels of a screenshot.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

/// <summary>The language picker on the splash, used by taps as a parent does: open the list, tap a language.</summary>
[Collection("Engine")]
public sealed class SplashLanguagePickerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the language from before
    /// the constructor sets English.
    /// </summary>
    private readonly string _previousSystemLanguage = Application.SystemLanguage;

    public SplashLanguagePickerTests() => ShellTestState.SetDeviceLanguage("English", "en_US");

    public void Dispose()
    {
        ShellTestState.Reset();
        // Only the language name was stored; the locale is rebuilt from the current UI culture,
        // with "en-US" turned into the "en_US" form used here.
        ShellTestState.SetDeviceLanguage(_previousSystemLanguage, System.Globalization.CultureInfo.CurrentUICulture.Name.Replace('-', '_'));
    }

    [Fact]
    public void Tapping_a_language_in_the_splash_picker_shows_and_saves_it_and_the_next_start_keeps_it()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-picker-").FullName);
        var backend = new HeadlessBackend();
        using (var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, backend, out _)!)
        {
            var picker = WaitForPicker(host);
            Assert.Equal("English", picker.CaptionTextMesh!.Text);
            // Checks what is drawn and not which objects exist, as the closed list must not show
            // its rows.
            Assert.DoesNotContain("Deutsch", DrawnTexts(backend));

            Tap(host, picker);
            // Lets the list finish opening, so that the rows are at their final places when the
            // next tap aims at one.
            host.Step(40);
            Assert.True(picker.IsShown);
            Assert.Contains("Deutsch", DrawnTexts(backend));
            Assert.Contains("繁體中文", DrawnTexts(backend));
            var german = picker.DropdownItems.Single(static i => i.ItemLanguage == KezBaseLanguage.German);
            Tap(host, german);
            host.Step(40);

            Assert.False(picker.IsShown);
            Assert.Equal("Deutsch", picker.CaptionTextMesh.Text);
            var texts = DrawnTexts(backend);
            Assert.Contains("Deutsch", texts);
            // French was one of the other rows, so its absence shows that the list has gone from
            // the screen and not merely that the caption changed.
            Assert.DoesNotContain("Français", texts);
            Assert.Equal(KezBaseLanguage.German, LanguageUtility.MiniBookLanguage);
            Assert.Equal("Tangram", LocalizeStringManager.Translate(KezBaseLanguage.German, "GameTangram"));
            // Unlike "Tangram", which reads the same in English, this text proves that the German
            // table has been loaded.
            Assert.Equal("Zähne putzen", LocalizeStringManager.Translate(KezBaseLanguage.German, "JobBrushTeeth"));
            var file = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "SaveData", LanguageSaver.FileName)))!;
            Assert.Equal((int)KezBaseLanguage.German, (int)file["BookLanguage"]!);
            Application.Quit();
        }

        // Reset between the two runs leaves the data folder as the link from one start to the
        // next: the second start is given the same folder and has to find German in the saved
        // file.
        ShellTestState.Reset();
        using (var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, backend, out _)!)
        {
            Assert.Equal("Deutsch", WaitForPicker(host).CaptionTextMesh!.Text);
            Application.Quit();
        }
    }

    [Theory]
    [InlineData(KezBaseLanguage.ChineseTraditional)]
    [InlineData(KezBaseLanguage.Turkish)]
    public void Every_row_of_the_open_list_takes_its_tap_over_the_parents_button_and_the_bushes(KezBaseLanguage language)
    {
        var data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-picker-").FullName);
        var backend = new HeadlessBackend();
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, backend, out _)!;
        var picker = WaitForPicker(host);
        // The parents' button shares the splash with the picker, so the test waits until it takes
        // taps; before that it could not compete with a row for the touch.
        var entry = ((BravikWorld.ParentCentre.KezMyCenterDefaultUI)BravikWorld.ParentCentre.KezMyCenter.Instance.UI!).EntryButton!;
        // The button grows in once the start-up's steps, which poll on real time, are through.
        Assert.True(BravikWorld.Tests.Minigames.Frame.MenuSession.StepUntilWorkerDone(n => host.Step(n), () => entry.IsInteractable), "the parents' button never took taps");

        Tap(host, picker);
        host.Step(40);
        var row = picker.DropdownItems.Single(i => i.ItemLanguage == language);
        var place = RectTransformUtility.UiScreenRect((RectTransform)row.Transform);
        // A row partly outside the screen could not be fully seen or tapped, so both its edges are
        // checked.
        Assert.True(place.YMin >= 0f && place.YMax <= Screen.Height, $"the row {place} leaves the screen");
        // Nothing is drawn over the row's name: not the parents' button, not the foreground.
        var frame = backend.Recorder.LastFrame.ToList();
        // Later commands are painted over earlier ones, so the search takes the last drawing of
        // the name, and whatever follows it in the frame may cover it.
        int name = frame.FindLastIndex(c => c.Kind == DrawCommandKind.Text && c.Text == LanguagePickerBuilder.OwnNames[language]);
        Assert.True(name >= 0, "the row's name is not drawn");
        // Commands with an alpha of 0.01 or less cannot be seen and are ignored, as are those
        // whose bounds do not touch the name.
        var over = frame.Skip(name + 1).Where(c => c.Color.A > 0.01f && c.Bounds.Overlaps(frame[name].Bounds)).ToList();
        Assert.True(over.Count == 0, "drawn over the row: " + string.Join(", ", over.Select(static c => c.Kind + " " + (c.TextureName ?? c.Text))));
        Tap(host, row);
        host.Step(40);

        // Had the button taken the tap, the parents' lock would be showing now. This is checked
        // first so that a failure names the cause.
        Assert.False(BravikWorld.FrameworkUI.KezParentsLockManager.IsActiveAndVisible, "the tap went to the parents' button");
        Assert.Equal(language, LanguageUtility.MiniBookLanguage);
        Assert.Equal(LanguagePickerBuilder.OwnNames[language], picker.CaptionTextMesh!.Text);
        Application.Quit();
    }

    [Fact]
    public void The_closed_picker_shows_only_its_caption_and_a_tap_beside_it_opens_nothing()
    {
        var backend = new HeadlessBackend();
        var data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-picker-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, backend, out _)!;
        var picker = WaitForPicker(host);

        // Where the open list's third row would be: nothing there takes the tap while the list is closed.
        var rect = (RectTransform)picker.Transform;
        // The point lies two and a half row heights below the middle of the caption, given in the
        // picker's local space and then converted to screen coordinates for the touch.
        var below = RectTransformUtility.LocalToScreenPoint(rect, new Vector2(rect.Rect.Center.X, rect.Rect.Center.Y - 2.5f * LanguagePickerBuilder.RowHeight));
        TapAt(host, below);
        host.Step(40);

        Assert.False(picker.IsShown);
        var texts = DrawnTexts(backend);
        Assert.Contains("English", texts);
        Assert.DoesNotContain("Deutsch", texts);
        // The options are all present even though only the caption is drawn, so the missing texts
        // are due to the closed list and not to an empty one.
        Assert.Equal(LanguagePickerBuilder.OfferedLanguages().Count(), picker.OptionDatas.Length);
        Application.Quit();
    }

    [SkippableTheory]
    [InlineData("English", "en_US")]
    [InlineData("ChineseSimplified", "zh_CN")]
    public void The_window_shows_the_open_list_below_the_caption(string language, string locale)
    {
        // Without a display no window can open, so the test is reported as skipped and not as
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // Replaces the English set by the constructor, and must come before the start, which reads
        // the device language.
        ShellTestState.SetDeviceLanguage(language, locale);
        var data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-picker-").FullName);
        var backend = new RaylibBackend();
        using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = data, WindowWidth = 1280, WindowHeight = 720 }, backend, out _)!;
        var picker = WaitForPicker(host);
        host.Step(20);
        Assert.True(backend.SaveScreenshot(Path.Combine(AppContext.BaseDirectory, "TestResults", "splash-language-picker-closed-" + language + ".png")));
        // The window backend reads the real pointer each frame; the taps themselves are driven headless above.
        picker.Show();
        host.Step(40);

        string shot = Path.Combine(AppContext.BaseDirectory, "TestResults", "splash-language-picker-" + language + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        Assert.True(backend.SaveScreenshot(shot));
        // The size of 1 by 1 is only a start value; LoadImage gives the texture the size of the
        // picture.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        // The list's light rows run down the left side, well below the caption, where the sky was.
        var pixels = picture.GetPixels32();
        // One column at a tenth of the width is sampled, which is x = 128 in a picture 1280 wide.
        int x = picture.Width / 10;
        // Looks at the middle half of the height. For a picture 720 high that is y from 180 to
        // 539, and more than 240 of those 360 pixels have to be light.
        int cream = Enumerable.Range(picture.Height / 4, picture.Height / 2).Count(y =>
        {
            // GetPixels32 starts with the bottom row, while y counts from the top, so the row is
            // flipped: y = 0 reads row Height - 1.
            var p = pixels[x + (picture.Height - 1 - y) * picture.Width];
            return p.R > 230 && p.G > 230;
        });
        Assert.True(cream > picture.Height / 3, $"the open list covers {cream} rows");
        Application.Quit();
    }

    private static DropdownMenu WaitForPicker(EngineHost host)
    {
        DropdownMenu? picker = null;
        // The existence of the picker is not enough: while input is disabled a tap would be lost,
        // so both conditions have to hold in the same frame.
        Assert.True(host.StepUntil(() => (picker = EngineObject.FindFirstObjectByType<DropdownMenu>()) != null && BravikWorld.Menu.ZunInputManager.Instance!.IsEnableInput(), 600),
            "the splash never showed its language picker");
        host.Step(2);
        return picker!;
    }

    /// <summary>A finger put down and lifted on the middle of the control, as the event system delivers it.</summary>
    private static void Tap(EngineHost host, Behaviour target)
    {
        var rect = (RectTransform)target.Transform;
        TapAt(host, RectTransformUtility.ScreenCentre(rect));
    }

    /// <summary>
    /// Each half of the tap gets its own frame. With both in one frame the engine would never see
    /// the finger down, and no press could begin.
    /// </summary>
    private static void TapAt(EngineHost host, Vector2 screen)
    {
        InputSimulator.SetTouch(0, screen);
        host.Step();
        InputSimulator.LiftTouch(0);
        host.Step();
    }

    /// <summary>
    /// Reads only the last frame, so callers step the host first. Texts faded to an alpha of 0.01
    /// or less count as not drawn.
    /// </summary>
    private static List<string> DrawnTexts(HeadlessBackend backend)
        => backend.Recorder.LastFrame.Where(static c => c.Kind == DrawCommandKind.Text && c.Color.A > 0.01f && c.Text != null).Select(static c => c.Text!).ToList();
}
