/*
 * Runs scripts/publish.sh once for the class and starts the program it made with the SDK hidden,
 * so that a run leaning on the machine's own .NET fails. Each test asks PrivateMount.CanHide
 * before it reads the fixture's Path, and that first read is what starts the publishing, so a
 * machine where the tests skip does not pay for it. RunPublished gives the program a bare
 * environment and a scratch folder, then hands back the exit code and the error output, which
 * serves as the failure message. The window test hides the system fonts too, and counts dark
 * pixels in a screenshot to tell that text was drawn.
 */
using System.Diagnostics;

namespace BravikWorld.Tests.App;

/// <summary>The folder scripts/publish.sh makes, made once for the class.</summary>
public sealed class PublishedFolder
{
    /// <summary>
    /// Lazy runs Publish under a lock on the first read and keeps the outcome, an exception
    /// included: when publishing fails, the other tests of the class fail with the same error and
    /// the script is not run again.
    /// </summary>
    private readonly Lazy<string> _folder = new(Publish);

    public string Path => _folder.Value;

    private static string Publish()
    {
        // The script gets a path that does not exist yet, inside a temporary folder of its own.
        // That parent also takes the window test's screenshots.
        string folder = System.IO.Path.Combine(Directory.CreateTempSubdirectory("bw-published-").FullName, "BravikWorld-linux-x64");
        var start = new ProcessStartInfo(System.IO.Path.Combine(RepositoryRoot(), "scripts", "publish.sh")) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        // Both pipes are read at the same time: were they read one after the other, the script
        // could fill the unread one and wait for ever.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(900_000), "publishing did not finish");
        // The message is put together on success too, so output.Result waits here until the
        // standard output has been read to its end.
        Assert.True(process.ExitCode == 0, output.Result + errors);
        return folder;
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder that holds BravikWorld.sln. Above the root
    /// of the file system Parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(System.IO.Path.Combine(folder.FullName, "BravikWorld.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}

/// <summary>
/// The published game on a desktop without the .NET SDK (its folder hidden, no dotnet on the path) and, in a window,
/// without any system font: it runs on its own runtime and draws with the fonts copied beside it.
/// </summary>
[Collection("Engine")]
public sealed class PublishedFolderTests : IClassFixture<PublishedFolder>
{
    private const string Sdk = "/usr/share/dotnet";
    private const string SystemFonts = "/usr/share/fonts";
    private readonly PublishedFolder _published;

    public PublishedFolderTests(PublishedFolder published) => _published = published;

    [SkippableFact]
    public void The_published_folder_runs_thirty_frames_without_the_sdk_and_carries_its_entry_icon_files_and_licences()
    {
        Skip.IfNot(PrivateMount.CanHide(Sdk), "needs a private mount (unshare -m) to hide the SDK");
        string folder = _published.Path;
        var run = RunPublished(folder, hideFonts: false, new[] { "--headless", "--frames", "30" });

        Assert.True(run.ExitCode == 0, run.Errors);
        string entry = File.ReadAllText(Path.Combine(folder, "bravikworld.desktop"));
        // The entry has to name this very folder by its full path, so one with relative paths or
        // with another folder's path fails here.
        Assert.Contains($"Exec=\"{folder}/BravikWorld.App\"", entry);
        Assert.Contains($"Icon={folder}/bravikworld.svg", entry);
        Assert.StartsWith("<svg", File.ReadAllText(Path.Combine(folder, "bravikworld.svg")));
        foreach (var shipped in new[] { "assets/Midi/TimGM6mb.sf2.bytes", "fonts/DejaVuSans.ttf", "fonts/NotoSansCJK-Regular.ttc", "LICENSE", "THIRD-PARTY-NOTICES.md", "licenses/GPL-2", "licenses/timgm6mb-soundfont.copyright" })
            Assert.True(File.Exists(Path.Combine(folder, shipped)), shipped + " is not in the published folder");
    }

    [SkippableTheory]
    [InlineData(null, "splash", "en_GB.UTF-8")]
    [InlineData("Menu", "menu", "en_GB.UTF-8")]
    // A Chinese desktop: the texts come from the copied Chinese font.
    [InlineData("Menu", "menu-chinese", "zh_CN.UTF-8")]
    public void With_no_system_fonts_the_published_game_draws_its_text_with_its_own_fonts(string? scene, string name, string language)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        Skip.IfNot(PrivateMount.CanHide(Sdk) && PrivateMount.CanHide(SystemFonts), "needs a private mount (unshare -m) to hide the SDK and fonts");
        string folder = _published.Path;
        // Beside the published folder and not in the run's scratch folder, which RunPublished has
        // deleted by the time the picture is read.
        string shot = Path.Combine(Path.GetDirectoryName(folder)!, name + ".png");
        var arguments = new List<string> { "--frames", "120", "--screenshot", shot };
        if (scene != null) arguments.AddRange(new[] { "--scene", scene });

        var run = RunPublished(folder, hideFonts: true, arguments.ToArray(), language);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain("No font was found", run.Errors);
        // Copied before the pixels are counted, so the picture is there to look at when the count
        // fails.
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", $"published-nofonts-{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(shot, kept, overwrite: true);
        int dark = FontSourceWindowTests.DarkPixelsInCard(shot);
        Assert.True(dark > 8_000, $"{dark} dark pixels: the popup's text is missing");
    }

    private sealed record Run(int ExitCode, string Errors);

    /// <summary>
    /// The shell that makes the mounts ends in exec, so the exit code is the program's own, or 70
    /// when a mount failed. The scratch folder holds the home, the data and the font cache of one
    /// run, and goes when the run ends, failed or not.
    /// </summary>
    private static Run RunPublished(string folder, bool hideFonts, string[] arguments, string language = "en_GB.UTF-8")
    {
        string scratch = Directory.CreateTempSubdirectory("bw-published-run-").FullName;
        try
        {
            string empty = Directory.CreateDirectory(Path.Combine(scratch, "empty")).FullName;
            var mounts = new List<(string, string)> { (empty, Sdk) };
            if (hideFonts) mounts.Add((empty, SystemFonts));
            var start = PrivateMount.Start(mounts, Path.Combine(folder, "BravikWorld.App"), arguments.Concat(new[] { "--data-dir", Path.Combine(scratch, "data") }).ToArray());
            // A user's session: no .NET variables, and a path without dotnet on it.
            start.Environment.Clear();
            // The mount tool was already found on the test's own path when the start was built, so
            // this path need not lead to it.
            start.Environment["PATH"] = Directory.CreateDirectory(Path.Combine(scratch, "bin")).FullName + ":/usr/sbin:/sbin";
            start.Environment["HOME"] = scratch;
            start.Environment["LANG"] = language;
            // Without these the program could not reach the X display. One that is not set here
            // stays unset there.
            foreach (var kept in new[] { "DISPLAY", "XAUTHORITY" })
                if (Environment.GetEnvironmentVariable(kept) is { } value) start.Environment[kept] = value;
            if (hideFonts)
            {
                // Fontconfig reads this file in place of the system's. It names no font folder,
                // only a cache inside the scratch folder, so fontconfig has no fonts to offer from
                // elsewhere.
                string config = Path.Combine(scratch, "fonts.conf");
                File.WriteAllText(config, $"<?xml version=\"1.0\"?>\n<fontconfig><cachedir>{Path.Combine(scratch, "cache")}</cachedir></fontconfig>\n");
                start.Environment["FONTCONFIG_FILE"] = config;
            }
            using var process = Process.Start(start)!;
            // The output is read and dropped, since a full pipe would stop the program.
            process.OutputDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            string errors = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(90_000), "the published game did not exit");
            return new Run(process.ExitCode, errors);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
