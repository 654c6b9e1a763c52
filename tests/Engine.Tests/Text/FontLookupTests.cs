using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.TextEngine;

/// <summary>Where the engine's fonts come from when the desktop keeps its fonts elsewhere, or has none.</summary>
public sealed class FontLookupTests : IDisposable
{
    private static readonly string Copies = Path.Combine(AppContext.BaseDirectory, SystemFonts.BundledFolder);
    /// <summary>
    /// Read when the test object is made, before a test swaps the lookup, so that Dispose can
    /// restore it.
    /// </summary>
    private readonly Func<string, FontFile?> _match = SystemFonts.Match;
    private readonly string _bundled = SystemFonts.BundledDirectory;
    private readonly string _elsewhere = Directory.CreateTempSubdirectory("bw-fontlookup-").FullName;
    private readonly List<string> _errors = new();
    private TestEngine _engine = new();

    public FontLookupTests()
    {
        EngineLog.MessageReceivedThreaded += OnLog;
        foreach (var file in Directory.EnumerateFiles(Copies))
            File.Copy(file, Path.Combine(_elsewhere, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this object alive and listening
        // through later tests.
        EngineLog.MessageReceivedThreaded -= OnLog;
        _engine.Dispose();
        SystemFonts.Match = _match;
        SystemFonts.BundledDirectory = _bundled;
        Directory.Delete(_elsewhere, recursive: true);
    }

    private void OnLog(string text, string stack, LogType type)
    {
        // The lock keeps messages logged from different threads from adding to the list at the
        // same time.
        if (type == LogType.Error) lock (_errors) _errors.Add(text);
    }

    // A desktop whose fontconfig knows the given files, each as the family fontconfig reads in it.
    private void DesktopWith(params (string Pattern, string File, string Family)[] fonts)
    {
        // The first font whose Pattern begins the asked pattern wins. With no match, or no fonts
        // given, the answer is null, as from a desktop that knows nothing. Family is reported as
        // given and not read from the file, so a row can make a file claim the wrong name.
        SystemFonts.Match = pattern => fonts.Where(f => pattern.StartsWith(f.Pattern, StringComparison.Ordinal))
            .Select(f => (FontFile?)new FontFile(Path.Combine(_elsewhere, f.File), 0, f.Family)).FirstOrDefault();
        Restart();
    }

    private void Restart()
    {
        _engine.Dispose();
        _engine = new TestEngine();
    }

    /// <summary>
    /// Each row gives the pattern answered, the file and family answered with, and the file
    /// expected. "elsewhere/" stands for the temporary folder and "fonts/" for the bundled copies.
    /// </summary>
    public static TheoryData<string, string, string, string> Lookups => new()
    {
        // The family where fontconfig keeps it.
        { "DejaVu Sans:", "DejaVuSans.ttf", "DejaVu Sans", "elsewhere/DejaVuSans.ttf" },
        // Another family for the script: fontconfig's pick for the language stands in.
        { ":lang=th", "Loma.ttf", "Some Thai Face", "elsewhere/Loma.ttf" },
        // A family by the name whose file lacks the script's letters is passed over for the copy.
        { "Loma:", "DejaVuSans.ttf", "Loma", "fonts/Loma.ttf" },
        // fontconfig knows nothing: the copy beside the game.
        { "none", "DejaVuSans.ttf", "", "fonts/Loma.ttf" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_known_font_is_taken_from_fontconfig_by_family_then_script_then_from_the_copy_beside_the_game(
        string pattern, string file, string family, string expected)
    {
        DesktopWith((pattern, file, family));
        // The expected file also decides which font is asked for: Loma.ttf means the Thai one,
        // anything else the Latin one.
        string name = expected.EndsWith("Loma.ttf", StringComparison.Ordinal) ? SystemFonts.Thai : SystemFonts.Latin;

        var font = Font.Load(name);

        string folder = expected.StartsWith("elsewhere/", StringComparison.Ordinal) ? _elsewhere : Copies;
        Assert.Equal(Path.Combine(folder, Path.GetFileName(expected)), font.Primary.Path);
        Assert.True(font.HasCharacter(name == SystemFonts.Thai ? 'ก' : 'B'));
    }

    [SkippableFact]
    public void On_this_desktop_fontconfig_gives_the_latin_font_with_its_own_bold_and_oblique_faces()
    {
        // This test keeps the real lookup. The pattern fails to match both a null answer and
        // another family put forward as a substitute, so either one skips the test.
        Skip.If(FontConfig.Match("DejaVu Sans:slant=italic") is not { Family: "DejaVu Sans" }, "fontconfig does not know DejaVu Sans here");

        var font = Font.Load(SystemFonts.Latin);

        Assert.DoesNotContain(Copies, font.Primary.Path);
        var bold = font.Resolve('B', FontStyle.Bold);
        var italic = font.Resolve('B', FontStyle.Italic);
        // A face can be bold because the engine thickens it, so the flag must be off as well to
        // prove that a real bold file was found.
        Assert.True(bold.Face.IsBold && !bold.SynthesizeBold, "the bold face is synthesised");
        Assert.True(italic.Face.IsItalic && !italic.SynthesizeItalic, "the oblique face is synthesised");
        Assert.Equal("DejaVu Sans", italic.Face.FamilyName);
    }

    [Fact]
    public void The_default_font_draws_latin_and_thai_from_the_copies_when_fontconfig_has_no_fonts()
    {
        DesktopWith();

        var layout = TextGenerator.Generate("Bravik เก่ง", new TextSettings { FontSize = 32f });

        Assert.Equal(Path.Combine(Copies, "DejaVuSans.ttf"), Font.Default.Primary.Path);
        Assert.Equal(Path.Combine(Copies, "DejaVuSans-Bold.ttf"), Font.Default.Resolve('B', FontStyle.Bold).Face.Path);
        Assert.True(Font.Default.HasCharacter('เ'));
        // Six Latin letters and three Thai ones make 9, at four vertices each: at least 36. The
        // Thai tone mark is left out of the count, and "at least" leaves room for it.
        Assert.True(layout.VertexCount >= 9 * 4, "the letters were not drawn");
        Assert.DoesNotContain(_errors, e => e.Contains("No font was found"));
    }

    [Fact]
    public void With_no_font_anywhere_text_takes_no_room_and_the_missing_font_is_said_once()
    {
        // Set before DesktopWith, so that the restarted engine has neither desktop fonts nor
        // copies from the start.
        SystemFonts.BundledDirectory = Path.Combine(_elsewhere, "no-such-folder");
        DesktopWith();

        // Many frames of text in two scripts must still leave a single error, not one for each
        // frame or script.
        for (int frame = 0; frame < 30; frame++)
        {
            var layout = TextGenerator.Generate("Bravik 你好", new TextSettings { FontSize = 32f });
            Assert.Equal(0, layout.VertexCount);
        }
        Assert.False(Font.Default.HasCharacter('B'));
        // Asking for a font by name throws, while the default font only reports the loss and draws
        // nothing.
        Assert.Throws<FileNotFoundException>(() => Font.Load(SystemFonts.Latin));

        var missing = _errors.Where(e => e.Contains("No font was found")).ToList();
        var only = Assert.Single(missing);
        Assert.Contains("fonts-dejavu-core", only);
    }
}
