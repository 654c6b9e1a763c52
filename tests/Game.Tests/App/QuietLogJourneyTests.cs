/*
 * Starts the whole App headless for each test, taps through the splash to the menu, and from there
 * records what the engine logs. The tests then walk into a game or the map with the helpers here,
 * which step the host until a state is reached or a limit of frames runs out, and judge the
 * recorded lines by their text and type. The last test reads the analytics file in the data folder
 * instead.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellScenes;

namespace BravikWorld.Tests.App;

/// <summary>
/// A child's walk through the whole App, from the splash by taps, with the engine's log read along the way: the
/// ordinary paths write no errors, no refused switches and no raw files.
/// </summary>
[Collection("Engine")]
public sealed class QuietLogJourneyTests : IDisposable
{
    private readonly List<(LogType Type, string Text)> _lines = new();
    /// <summary>
    /// Kept in a field because the language test reads the analytics file the App writes below it.
    /// </summary>
    private readonly string _data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-quiet-log-").FullName);
    private readonly EngineHost _host;

    public QuietLogJourneyTests()
    {
        EngineLog.MessageReceived += Record;
        _host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(_host), "the menu never became ready");
        // The lines of the start-up and the splash are dropped, so the tests judge only what comes
        // after the menu is ready.
        _lines.Clear();
    }

    /// <summary>
    /// The log's event is static: a handler left on it would keep this instance alive and go on
    /// recording the tests that follow.
    /// </summary>
    public void Dispose()
    {
        EngineLog.MessageReceived -= Record;
        Application.Quit();
        _host.Dispose();
    }

    private void Record(string text, string trace, LogType type) => _lines.Add((type, text));

    private void Step(int frames) => _host.Step(frames);

    /// <summary>
    /// The filter runs when the result is read, over the lines recorded by then, so a wait can ask
    /// again after each step.
    /// </summary>
    private IEnumerable<string> Lines(string containing) => _lines.Where(l => l.Text.Contains(containing, StringComparison.Ordinal)).Select(static l => l.Text);

    // Offline, the requests themselves fail with error lines: their address or the request layer's own tag.
    private static bool IsOfflineRequest(string line)
        => line.Contains("://", StringComparison.Ordinal) || line.Contains("KezWebRequestManager", StringComparison.Ordinal);

    /// <summary>
    /// The stage must take input, no scene switch may be running and no loader may be left. Without
    /// a stage the comparison with true gives false, so a missing menu counts as not there.
    /// </summary>
    private bool InMenu() => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading
        && EngineObject.FindFirstObjectByType<LwLoader>() == null;

    /// <summary>
    /// Returns only once the menu takes input again, so two calls can follow each other directly.
    /// </summary>
    private void PlayFromTileAndComeBack(MinigameType game)
    {
        MenuSession.TapTile(Step, game);
        // The exit button is tapped next, so the wait lasts until it is active and the loader is
        // gone. A controller or button that does not exist yet counts as not open.
        Assert.True(_host.StepUntil(static () => EngineObject.FindFirstObjectByType<LwLoader>() == null && !SceneSwitcher.IsLoading
            && PlayablesController.Instance?.ExitButton?.GameObject.ActiveInHierarchy == true, 1200), "the game never opened");
        MenuSession.Tap(Step, PlayablesController.Instance!.ExitButton!);
        Assert.True(_host.StepUntil(InMenu, 1200), "the home button never brought the menu back");
    }

    [Fact]
    public void Going_to_a_game_and_back_twice_registers_no_template_twice()
    {
        // One round cannot show a repeated registration: the second visit is what would register
        // the game's templates again.
        PlayFromTileAndComeBack(MinigameType.GameTidyUpRoom);
        PlayFromTileAndComeBack(MinigameType.GameTidyUpRoom);

        Assert.Empty(Lines("is registered already"));
        // Failed requests are expected with no server, so only the other errors count. Warnings
        // pass.
        var errors = _lines.Where(static l => l.Type is LogType.Error or LogType.Exception or LogType.Assert && !IsOfflineRequest(l.Text)).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors.Select(static l => l.Text)));
    }

    [Fact]
    public void The_adventure_tile_opens_the_map_without_a_refused_switch()
    {
        var tile = EngineObject.FindFirstObjectByType<AdventureButton>()!;
        MenuFromSplash.Tap(_host, tile);
        Assert.True(_host.StepUntil(static () => EngineObject.FindFirstObjectByType<Adventure>() != null, 1200), "the map never opened");

        // The map opening does not rule out a switch refused on the way, so the log is searched
        // for its words too.
        Assert.Empty(Lines("did not start"));
    }

    [Fact]
    public void The_rhythm_game_logs_its_song_by_name_and_never_the_file()
    {
        MenuSession.TapTile(Step, MinigameType.GameTapBeats);
        Assert.True(_host.StepUntil(() => Lines("[generator name:] TapBeats").Any(), 1200), "the game never drew its level");

        // A standard MIDI file begins with these letters, so a line holding them would carry the
        // file itself. The length limit below catches other contents poured into a line.
        Assert.Empty(Lines("MThd"));
        Assert.All(_lines, static l => Assert.True(l.Text.Length < 2000, "a line of " + l.Text.Length + " characters"));
        Assert.NotEmpty(Lines("The next song is "));
    }

    [Fact]
    public void A_game_start_reports_the_language_the_screen_shows()
    {
        Assert.Equal(KezBaseLanguage.English, KezBaseLanguageManager.Instance.Language);
        MenuSession.TapTile(Step, MinigameType.GameTidyUpRoom);
        Step(5);

        // Each line of the file is one JSON object. Exactly one start event must be there, so an
        // event sent twice fails as well as a missing one.
        var starts = File.ReadAllLines(Path.Combine(_data, "analytics", "events.jsonl")).Select(static l => JsonNode.Parse(l)!.AsObject())
            .Where(static e => (string?)e["event"] == "GameSession_Minigame_Start").ToList();
        Assert.Single(starts);
        Assert.Equal("English", (string?)starts[0]["properties"]!["language"]);
    }
}
