using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Tests.App;

/// <summary>
/// The game in a window on a desktop whose fonts are not at Debian's paths: /usr/share/fonts is hidden from the game's
/// process (a private mount), and fontconfig's configuration says where fonts are, if anywhere.
/// </summary>
[Collection("Engine")]
public sealed class FontSourceWindowTests
{
    public enum FontSource
    {
        None = 0,
        // Fonts only where fontconfig says, none beside the game.
        FontConfigElsewhere,
        // No system fonts at all; the game's own copied fonts beside it.
        CopiedBesideTheGame,
    }

    private const string NoFontMessage = "No font was found";
    private const string SystemFonts = "/usr/share/fonts";

    [SkippableTheory]
    [InlineData(null, "splash", FontSource.FontConfigElsewhere)]
    [InlineData("Menu", "menu", FontSource.FontConfigElsewhere)]
    [InlineData(null, "splash", FontSource.CopiedBesideTheGame)]
    [InlineData("Menu", "menu", FontSource.CopiedBesideTheGame)]
    public void The_splash_and_menu_draw_their_text_with_the_fonts_found(string? scene, string name, FontSource source)
    {
        var run = RunGame(scene, name, source);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain(NoFontMessage, run.Errors);
        Assert.DoesNotContain("FileNotFoundException", run.Errors);
        // The consent popup's paragraphs are dark letters on its pale card.
        Assert.True(run.DarkPixelsInCard > 8_000, $"{run.DarkPixelsInCard} dark pixels: the popup's text is missing");
    }

    [SkippableFact]
    public void With_no_font_anywhere_the_game_still_runs_and_says_so_once()
    {
        var run = RunGame("Menu", "menu", FontSource.None);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(1, Occurrences(run.Errors, NoFontMessage));
        Assert.Contains("fonts-dejavu-core", run.Errors);
        Assert.DoesNotContain("FileNotFoundException", run.Errors);
        Assert.True(run.DarkPixelsInCard < 2_000, $"{run.DarkPixelsInCard} dark pixels with no font");
    }

    private sealed record GameRun(int ExitCode, string Errors, int DarkPixelsInCard);

    private static GameRun RunGame(string? scene, string name, FontSource source)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        Skip.IfNot(PrivateMount.CanHide(SystemFonts), "needs a private mount (unshare -m) to hide the system fonts");
        var dir = Directory.CreateTempSubdirectory("bw-fonts-").FullName;
        string game = GameFolder(dir, withCopiedFonts: source == FontSource.CopiedBesideTheGame);
        string config = FontConfigFile(dir, source == FontSource.FontConfigElsewhere);
        string shot = Path.Combine(dir, name + ".png");
        string empty = Directory.CreateDirectory(Path.Combine(dir, "empty")).FullName;
        var start = PrivateMount.Start(empty, SystemFonts, "dotnet", Path.Combine(game, "BravikWorld.App.dll"), "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));
        if (scene != null) { start.ArgumentList.Add("--scene"); start.ArgumentList.Add(scene); }
        start.Environment["FONTCONFIG_FILE"] = config;

        try
        {
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            string errors = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(90_000), "the app did not exit");
            if (process.ExitCode != 0) return new GameRun(process.ExitCode, errors, 0);

            string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", $"fonts-{source}-{name}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.Copy(shot, kept, overwrite: true);
            return new GameRun(process.ExitCode, errors, DarkPixelsInCard(shot));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // The game's folder made from the test output, with or without its fonts folder. The program's files are copied,
    // as the host finds its folder from the real path of the program; the big folders are links.
    private static string GameFolder(string dir, bool withCopiedFonts)
    {
        string game = Directory.CreateDirectory(Path.Combine(dir, "game")).FullName;
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(game, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(AppContext.BaseDirectory))
        {
            string folderName = Path.GetFileName(folder);
            if ((folderName == "fonts" && !withCopiedFonts) || folderName == "TestResults") continue;
            Directory.CreateSymbolicLink(Path.Combine(game, folderName), folder);
        }
        return game;
    }

    // A fontconfig set-up that lists only a folder of copies elsewhere, or no folder at all.
    private static string FontConfigFile(string dir, bool withFonts)
    {
        string fonts = Directory.CreateDirectory(Path.Combine(dir, "elsewhere")).FullName;
        if (withFonts)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "fonts")))
                File.Copy(file, Path.Combine(fonts, Path.GetFileName(file)));
        string folder = withFonts ? $"<dir>{fonts}</dir>" : "";
        string path = Path.Combine(dir, "fonts.conf");
        File.WriteAllText(path, $"<?xml version=\"1.0\"?>\n<fontconfig>{folder}<cachedir>{Path.Combine(dir, "cache")}</cachedir></fontconfig>\n");
        return path;
    }

    // Dark pixels in the middle of the consent card, a band symmetric about the screen's centre line.
    internal static int DarkPixelsInCard(string shot)
    {
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        var pixels = picture.GetPixels32();
        int width = picture.Width, height = picture.Height, dark = 0;
        for (int y = height * 37 / 100; y < height * 63 / 100; y++)
            for (int x = width * 22 / 100; x < width * 77 / 100; x++)
            {
                var p = pixels[y * width + x];
                if (p.R + p.G + p.B < 3 * 90) dark++;
            }
        return dark;
    }

    private static int Occurrences(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal)) count++;
        return count;
    }
}
