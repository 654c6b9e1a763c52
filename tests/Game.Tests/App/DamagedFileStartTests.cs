/*
 * Starts the whole game headless on a temporary data folder that has been damaged beforehand, then
 * checks the exit code, the log lines and what is left on disk. Each test prepares its folder
 * first and hands it to Run, which swaps in a recording log and a network that cannot connect,
 * plays a fixed number of frames and returns the logged texts. Log handler, transport hooks and
 * framework state are static, so Run puts them back in its finally block, and the tests share the
 * "Engine" collection.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.App;

/// <summary>The game started on a data folder holding one damaged file: it plays on, says which file, and loses nothing.</summary>
[Collection("Engine")]
public sealed class DamagedFileStartTests
{
    /// <summary>
    /// Where the damaged bytes must be found after the run: Aside means in a sibling file with
    /// ".corrupt-" in its name, Unchanged means still at the first path.
    /// </summary>
    public enum Kept
    {
        None = 0,
        Aside,
        Unchanged,
    }

    /// <summary>
    /// Each row gives a label for the failure message, a path relative to the data folder, the
    /// damaged bytes and where they must survive. The invalid UTF-8 row splices 0xFF and 0xFE,
    /// which no valid UTF-8 contains, into a string value. The surrogate row keeps its escape as
    /// plain ASCII text, so only a JSON reader that decodes it meets the problem.
    /// </summary>
    public static TheoryData<string, string, byte[], Kept> Files() => new()
    {
        { "duplicate preference key", Preferences.FileName, Utf8("""{"a":{"int":1},"a":{"int":2}}"""), Kept.Aside },
        { "null preference value", Preferences.FileName, Utf8("""{"a":{"int":null}}"""), Kept.Aside },
        { "preferences in invalid UTF-8", Preferences.FileName, [.. Utf8("""{"a":{"string":" """), 0xFF, 0xFE, .. Utf8("\"}}")], Kept.Aside },
        { "secrets as a list", KezBaseData.SecretsFileName, Utf8("[]"), Kept.Unchanged },
        { "secrets with a duplicate key", KezBaseData.SecretsFileName, Utf8("""{"a":1,"a":2}"""), Kept.Unchanged },
        { "secrets with an unpaired surrogate", KezBaseData.SecretsFileName, Utf8("""{"huaweiInformationData":{"huaweiClientSecret":"\ud800"}}"""), Kept.Unchanged },
        { "backend settings of null", "Settings/" + KezBaseBackendSettings.FileName, Utf8("null"), Kept.Unchanged },
        { "backend settings cut short", "Settings/" + KezBaseBackendSettings.FileName, Utf8("""{"China":["https://"""), Kept.Unchanged },
        { "HTTP-DNS settings with a duplicate key", "Settings/" + HttpDnsSettings.FileName, Utf8("""{"HttpDnsKey":"k","HttpDnsKey":"k"}"""), Kept.Unchanged },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_game_runs_300_frames_logs_one_line_naming_the_file_and_keeps_its_bytes(string kind, string relative, byte[] damaged, Kept kept)
    {
        string data = Directory.CreateTempSubdirectory("bw-damaged-").FullName;
        string path = Path.Combine(data, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, damaged);

        var lines = Run(data, out int exit);

        Assert.True(exit == 0, kind);
        Assert.Single(lines, l => l.Contains(path, StringComparison.Ordinal));
        if (kept == Kept.Aside)
        {
            // GetFiles searches only the top of the data folder, so an Aside row for a file under
            // Settings would not be found here.
            string aside = Assert.Single(Directory.GetFiles(data, Path.GetFileName(path) + ".corrupt-*"));
            Assert.Equal(damaged, File.ReadAllBytes(aside));
        }
        else
        {
            Assert.Equal(damaged, File.ReadAllBytes(path));
        }
    }

    [Theory]
    [InlineData("Settings/Backend.json")]
    [InlineData("Settings/HttpDns.json")]
    [InlineData("KezBaseRuntimeSecrets.json")]
    [InlineData("preferences.json")]
    public void A_folder_in_place_of_a_file_is_reported_once_and_left_there(string relative)
    {
        string data = Directory.CreateTempSubdirectory("bw-damaged-").FullName;
        string path = Path.Combine(data, relative);
        // A directory takes the file's own name, so the path exists but cannot be read as a file.
        Directory.CreateDirectory(path);

        var lines = Run(data, out int exit);

        Assert.Equal(0, exit);
        Assert.Single(lines, l => l.Contains(path, StringComparison.Ordinal) && l.Contains("folder", StringComparison.Ordinal));
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void Backend_addresses_that_no_request_could_use_are_refused_one_line_each_and_the_phase_still_ends_offline()
    {
        string data = Directory.CreateTempSubdirectory("bw-damaged-").FullName;
        string path = Path.Combine(data, "Settings", KezBaseBackendSettings.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The value carries its own quotes because it is pasted raw into the JSON below; the
        // doubled backslash leaves a JSON escape, which the reader turns into U+FFFD inside the
        // host name.
        string bad = "\"https://a\\ufffd.invalid\"";
        File.WriteAllText(path, $$"""{"China":[{{bad}},"https://h.invalid#x","https://h.invalid:0"],"Global":[{{bad}},{{bad}}," https://h.invalid"]}""");

        var lines = Run(data, out int exit, frames: 600);

        Assert.Equal(0, exit);
        // Three China entries and three Global ones make six lines; the bad address listed twice
        // under Global must be reported both times.
        Assert.Equal(6, lines.Count(static l => l.Contains(" address ", StringComparison.Ordinal) && l.Contains("the built-in one stays", StringComparison.Ordinal)));
        Assert.Contains(lines, static l => l.EndsWith("Setting Global Connection State To: Offline", StringComparison.Ordinal));
    }

    private static List<string> Run(string data, out int exit, int frames = 300)
    {
        FrameworkTestState.Reset();
        // Consent is seeded only when the test has put neither a file nor a folder at the
        // preferences path, so the game meets the prepared damage there and not a seeded state.
        if (!File.Exists(Path.Combine(data, Preferences.FileName)) && !Directory.Exists(Path.Combine(data, Preferences.FileName))) Consent.ConsentSeed.Agreed(data);
        var log = new RecordingLog();
        var previous = EngineLog.Handler;
        // No network: the connection phase ends offline at once.
        KezWebTransport.HandlerSetup = handler => handler.ConnectCallback = (_, _) => throw new HttpRequestException("Network is unreachable");
        try
        {
            // The recorder goes in before Run, so messages logged during start-up are caught too.
            EngineLog.Handler = log;
            exit = BravikWorld.App.Program.Run(new EngineOptions { Headless = true, Frames = frames, DataDirectory = data }, new HeadlessBackend());
            return log.Entries.Select(static e => e.Text).ToList();
        }
        finally
        {
            EngineLog.Handler = previous;
            KezWebTransport.HandlerSetup = null;
            KezWebRequest.ForcedRegionProvider = null;
            FrameworkTestState.Reset();
        }
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);
}
