using System.Diagnostics;

namespace BravikWorld.Tests.App;

/// <summary>A desktop without libvlc or its plug-ins: the game says once at start which package video needs, and runs on.</summary>
[Collection("Engine")]
public sealed class VideoEngineStartTests
{
    private const string Plugins = "/usr/lib/x86_64-linux-gnu/vlc";
    private const string Library = "/usr/lib/x86_64-linux-gnu/libvlc.so.5";

    [SkippableTheory]
    [InlineData("library", "libvlc5")]
    [InlineData("plug-ins", "vlc-plugin-base")]
    public void A_missing_video_library_is_named_once_at_start(string missing, string package)
    {
        // The library's real file, as a mount cannot cover a link.
        string hidden = missing == "library" ? new FileInfo(Library).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Library : Plugins;
        Skip.IfNot(PrivateMount.CanHide(hidden), "needs libvlc installed and a private mount (unshare -m) to hide it");
        var dir = Directory.CreateTempSubdirectory("bw-novideo-").FullName;
        // A mount needs a target of the same kind: a file goes over the library, an empty
        // directory over the plug-in folder.
        string replacement = missing == "library" ? "/dev/null" : Directory.CreateDirectory(Path.Combine(dir, "empty")).FullName;
        var start = PrivateMount.Start(replacement, hidden, "dotnet", Path.Combine(AppContext.BaseDirectory, "BravikWorld.App.dll"),
            "--headless", "--frames", "120", "--data-dir", Path.Combine(dir, "data"));

        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        // Output is drained in the background, so a full pipe cannot block the app while the error
        // stream is read.
        process.BeginOutputReadLine();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(90_000), "the app did not exit");
        Directory.Delete(dir, recursive: true);

        Assert.True(process.ExitCode == 0, errors);
        var said = errors.Split('\n').Where(static l => l.Contains("Video is off", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(said);
        Assert.Contains("Install the Debian package " + package, line);
    }
}
