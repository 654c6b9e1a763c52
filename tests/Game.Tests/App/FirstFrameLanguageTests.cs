/*
 * Checks the text the game draws while it starts, frame by frame, against the device language. The
 * tests set the language, start the game on a recording headless backend and step it themselves,
 * collecting DrawnTexts from the last recorded frame. One test compares what was drawn with text
 * keys read from the English catalogue, the other with consent titles in two languages. The
 * language and the shell state are process-wide, so the language must be set before the start and
 * Dispose restores both.
 */
using BravikWorld.Engine;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.App;

/// <summary>What the first frames of a start show: words in the device's language, never text keys or another language.</summary>
[Collection("Engine")]
public sealed class FirstFrameLanguageTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the language from before
    /// the constructor sets English.
    /// </summary>
    private readonly string _previousSystemLanguage = Application.SystemLanguage;

    public FirstFrameLanguageTests() => ShellTestState.SetDeviceLanguage("English", "en_US");

    public void Dispose()
    {
        // The overseas menu puts its own catalogue into the process-wide world; later starts expect the main one.
        ShellTestState.Reset();
        Application.SystemLanguage = _previousSystemLanguage;
        // The locale is rebuilt from the current UI culture with an underscore, so "en-US" becomes
        // "en_US".
        ShellTestState.SetDeviceLanguage(_previousSystemLanguage, System.Globalization.CultureInfo.CurrentUICulture.Name.Replace('-', '_'));
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("OverseaMenu")]
    public void A_scene_opened_first_shows_its_labels_in_words_from_its_first_frame(string scene)
    {
        var keys = KeysThatAreNotTheirOwnText();
        var backend = new HeadlessBackend();
        var options = new EngineOptions { Headless = true, SceneName = scene, DataDirectory = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-first-").FullName) };
        using var host = BravikWorld.App.Program.Start(options, backend, out _)!;

        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == scene, 120), scene + " never opened");
        var shown = new List<string>();
        // The recorder is asked only for its last frame, so the game steps one frame at a time; a
        // single step of 90 would hide a key shown briefly.
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step(1);
            shown.AddRange(DrawnTexts(backend));
        }

        // Without this check a run that drew nothing would pass the next one.
        Assert.Contains(shown, t => t.Length > 0);
        Assert.Empty(shown.Where(keys.Contains).Distinct());
        Application.Quit();
    }

    [Theory]
    [InlineData("English", "en_US", "Privacy Policy", "用户个人信息保护政策")]
    [InlineData("Chinese", "zh_TW", "使用者個人資訊保護政策", "用户个人信息保护政策")]
    [InlineData("Chinese", "zh_CN", "用户个人信息保护政策", "Privacy Policy")]
    public void The_first_launch_shows_the_consent_in_the_device_language_from_its_first_visible_frame(string system, string locale, string title, string otherTitle)
    {
        ShellTestState.SetDeviceLanguage(system, locale);
        var backend = new HeadlessBackend();
        // This data folder gets no seeded consent, unlike the one in the scene test, so the popup
        // has a reason to appear.
        var options = new EngineOptions { Headless = true, DataDirectory = Directory.CreateTempSubdirectory("bw-first-").FullName };
        using var host = BravikWorld.App.Program.Start(options, backend, out _)!;

        var visible = new List<string>();
        // The condition also collects texts each time it is evaluated, so words drawn while the
        // popup is still fading in count as well. It ends once the group's alpha reaches 1, within
        // 600 frames.
        Assert.True(host.StepUntil(() =>
        {
            visible.AddRange(DrawnTexts(backend));
            var popup = Consent.ConsentScreen.Popup;
            return popup != null && popup.Group is { } group && group.Alpha >= 1f;
        }, 600), "the consent never showed");
        host.Step(1);
        visible.AddRange(DrawnTexts(backend));

        Assert.Contains(title, visible);
        Assert.DoesNotContain(otherTitle, visible);
        // The range covers the common Chinese characters, so one such character in any visible
        // text fails the English row.
        if (system == "English") Assert.Empty(visible.Where(static t => t.Any(static c => c is >= '\u4E00' and <= '\u9FFF')).Distinct());
        Application.Quit();
    }

    /// <summary>The texts of the last frame that can be seen (drawn with some opacity).</summary>
    private static IEnumerable<string> DrawnTexts(HeadlessBackend backend)
        => backend.Recorder.LastFrame.Where(static c => c.Kind == DrawCommandKind.Text && c.Color.A > 0.01f && c.Text != null).Select(static c => c.Text!.Trim());

    /// <summary>The game's text keys whose English text differs from the key, so seeing one on screen means a missing translation.</summary>
    private static HashSet<string> KeysThatAreNotTheirOwnText()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "ContentLocalization", "English.po");
        var lines = File.ReadAllLines(file);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // Each msgid is read together with the line after it, so the loop stops one line before
        // the end.
        for (int i = 0; i + 1 < lines.Length; i++)
        {
            if (!lines[i].StartsWith("msgid \"", StringComparison.Ordinal)) continue;
            // Cuts the seven characters before the text and the closing quote: msgid "Play" gives
            // Play. Escapes stay as written in the file.
            string key = lines[i][7..^1];
            string value = lines[i + 1].StartsWith("msgstr \"", StringComparison.Ordinal) ? lines[i + 1][8..^1] : "";
            // The catalogue header has an empty msgid and is skipped. A key equal to its English
            // text is left out, since seeing it on screen is correct.
            if (key.Length > 0 && key != value) keys.Add(key);
        }
        return keys;
    }
}
