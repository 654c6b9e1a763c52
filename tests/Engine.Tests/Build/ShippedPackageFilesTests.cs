/*
 * Runs the dotnet command line as a child process on the repository's own projects and judges the
 * exit code and the printed text. Check runs a single MSBuild target, while the publish test calls
 * Dotnet directly for a whole publish. A missing package is imitated by pointing an MSBuild
 * property at a path that does not exist, so no installed file is touched.
 */
using System.Diagnostics;

namespace BravikWorld.Engine.Tests.Build;

/// <summary>A build or publish on a machine without a Debian package whose file the game ships stops and names it.</summary>
public class ShippedPackageFilesTests
{
    [Theory]
    [InlineData("src/Engine/Engine.csproj", "SoundFontFile", "timgm6mb-soundfont")]
    [InlineData("src/Engine/Engine.csproj", "LatinFontFolder", "fonts-dejavu-core")]
    [InlineData("src/Engine/Engine.csproj", "ThaiFontFolder", "fonts-tlwg-loma-ttf")]
    [InlineData("src/App/App.csproj", "SoundFontFile", "timgm6mb-soundfont")]
    [InlineData("src/App/App.csproj", "ChineseFontFile", "fonts-noto-cjk")]
    public void A_missing_package_file_fails_the_check_naming_the_package(string project, string property, string package)
    {
        // A property given on the command line overrides the project's own value, so the check
        // fails here even where the package is installed.
        var (exit, output) = Check(project, $"-p:{property}=/no/such/place/missing");

        Assert.NotEqual(0, exit);
        Assert.Contains("/no/such/place/missing", output);
        Assert.Contains("Install the Debian package " + package, output);
    }

    [Fact]
    public void Publishing_the_game_without_the_soundfont_fails_and_writes_no_folder()
    {
        // Only the parent folder is created. If "game" already existed, the last assertion would
        // fail for a folder the publish never made.
        string folder = Path.Combine(Directory.CreateTempSubdirectory("bw-publish-").FullName, "game");

        var (exit, output) = Dotnet("publish", "src/App/App.csproj", "-c", "Release", "-r", "linux-x64", "--self-contained", "true",
            "-p:SoundFontFile=/no/such/place/TimGM6mb.sf2", "-o", folder, "-nologo", "-v:q");

        Assert.NotEqual(0, exit);
        Assert.Contains("without the music's instrument bank. Install the Debian package timgm6mb-soundfont", output);
        Assert.False(Directory.Exists(folder), "a folder was published");
    }

    [Fact]
    public void With_every_package_installed_the_check_passes()
    {
        // No property is overridden, so this passes only on a machine that really has the
        // packages.
        var (exit, output) = Check("src/App/App.csproj");

        Assert.True(exit == 0, output);
    }

    // Runs only the check, the target that build and publish run first.
    private static (int Exit, string Output) Check(string project, params string[] properties)
        => Dotnet(new[] { "msbuild", project, "-t:CheckShippedPackageFiles", "-nologo", "-v:q" }.Concat(properties).ToArray());

    private static (int Exit, string Output) Dotnet(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = RepositoryRoot() };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var process = Process.Start(start)!;
        // Error output is read in the background while standard output is read to its end. Reading
        // them one after the other could hang once the child fills the pipe nobody is reading.
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(300_000), "dotnet did not finish");
        return (process.ExitCode, output + error.Result);
    }

    /// <summary>
    /// Walks up from the test binaries to the nearest folder holding the solution file, because the
    /// project paths and the child's working directory depend on it.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "BravikWorld.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
