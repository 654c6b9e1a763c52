/*
 * Checks what a logged line looks like to its three kinds of reader (the MessageReceived event,
 * the developer console and the test engine's log) and how many bytes logging it allocates. Each
 * test gets a fresh engine and a listener that records into _heard. The allocation tests first
 * bring the logger to a steady state, then measure several times and keep the smallest figure,
 * because the recording list may itself grow during a measurement.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

/// <summary>A plain line of the app-wide logger reaches every listener as before and is made once on its way.</summary>
public sealed class LogLineGarbageTests : IDisposable
{
    private const string Tag = "<color=lightblue>SensorsDataManager</color>";

    private readonly TestEngine _engine = new();
    /// <summary>
    /// The large starting capacity makes it rarer for the list to grow, and so allocate, inside a
    /// measured call.
    /// </summary>
    private readonly List<(string Text, string Trace, LogType Type)> _heard = new(4096);

    public LogLineGarbageTests()
    {
        // The switch is static and outlives a test, so it is cleared before any test relies on
        // Load() returning a console.
        DevCommandConsole.FailLoadingForTests = false;
        EngineLog.MessageReceived += Hear;
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and hearing
        // lines from later tests.
        EngineLog.MessageReceived -= Hear;
        _engine.Dispose();
    }

    private void Hear(string text, string trace, LogType type) => _heard.Add((text, trace, type));

    /// <summary>The fewest bytes of three: the test's own records of the lines may grow in one of them.</summary>
    private static long Fewest(Action work)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < 3; i++) fewest = Math.Min(fewest, ThreadGarbage.Measure(work));
        return fewest;
    }

    /// <summary>
    /// Size of a string object on 64-bit .NET: 22 fixed bytes plus two per character, rounded up to
    /// a multiple of 8. Six characters give 34, which becomes 40.
    /// </summary>
    private static long StringBytes(string text) => (22 + 2 * text.Length + 7) / 8 * 8;

    [Fact]
    public void A_tagged_line_and_its_joined_form_read_tag_colon_text_with_no_trace_for_every_listener()
    {
        var console = DevCommandConsole.Load()!;
        KezLogger.Log(Tag, "Logging Event: Guide with parameters: {\"a\":\"b\"}");
        KezLogger.LogJoined(Tag, "Logging Event: ", "Guide", " with parameters: ", "{\"a\":\"b\"}".AsSpan());
        KezLogger.Log("untagged");

        const string expected = Tag + ": Logging Event: Guide with parameters: {\"a\":\"b\"}";
        // Only the last three records are compared, so lines logged earlier, while the engine or
        // console was set up, do not matter.
        Assert.Equal(new[] { (expected, "", LogType.Log), (expected, "", LogType.Log), ("untagged", "", LogType.Log) }, _heard.TakeLast(3));
        Assert.Equal(new[] { expected, expected, "untagged" }, console.Logs.TakeLast(3).Select(static l => l.Message));
        Assert.Equal(new[] { expected, expected, "untagged" }, _engine.Log.Entries.TakeLast(3).Select(static e => e.Text));
    }

    [Fact]
    public void A_warning_keeps_its_tagged_text_and_its_stack_trace()
    {
        KezLogger.LogWarning(Tag, "slow");
        var (text, trace, type) = _heard[^1];
        Assert.Equal(Tag + ": slow", text);
        Assert.Equal(LogType.Warning, type);
        // " at " introduces a frame in a .NET stack trace, so finding it shows that the trace was
        // not left empty.
        Assert.Contains(" at ", trace, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plain_line_makes_only_its_text_once_with_the_console_loaded_and_its_history_full(bool joined)
    {
        var console = DevCommandConsole.Load()!;
        // Logging past the limit fills the history, so the measured calls run while old entries
        // are being displaced.
        for (int i = 0; i < DevCommandConsole.MaxLogEntries + 5; i++) EngineLog.Info("line");
        const string message = "Logging Event: GameSession_Minigame_Guide with parameters: {\"MinigameName\":\"GameCookies\"}";
        string line = Tag + ": " + message;
        // Both lambdas are static and use only constants, so they capture nothing that could add
        // to the measured bytes.
        Action log = joined
            ? static () => KezLogger.LogJoined(Tag, "Logging Event: ", "GameSession_Minigame_Guide", " with parameters: ", "{\"MinigameName\":\"GameCookies\"}")
            : static () => KezLogger.Log(Tag, message);
        // The unmeasured first call gets one-time work out of the way and, for the joined form,
        // makes the string that later calls reuse.
        log();

        long garbage = Fewest(log);

        // Joined again as before (a hint shown again), the line is handed on as the string made the first time.
        Assert.Equal(joined ? 0 : StringBytes(line), garbage);
        Assert.Equal(line, console.Logs[^1].Message);
        Assert.Equal(DevCommandConsole.MaxLogEntries, console.Logs.Count);
    }

    [Fact]
    public void A_joined_line_not_among_the_last_four_makes_its_text_once_and_every_line_reads_as_joined()
    {
        var console = DevCommandConsole.Load()!;
        for (int i = 0; i < DevCommandConsole.MaxLogEntries + 5; i++) EngineLog.Info("line");
        var parameters = Enumerable.Range(0, 10).Select(static i => "{\"Level\":\"" + i + "\"}").ToArray();
        var expected = parameters.Select(static p => Tag + ": Logging Event: Guide with parameters: " + p).ToArray();
        void Log(int i) => KezLogger.LogJoined(Tag, "Logging Event: ", "Guide", " with parameters: ", parameters[i]);
        // Five lines in turn, the last four again, then the first again; four others before each round.
        int[] fillers = [6, 7, 8, 9];
        // The fillers occupy the four remembered places, so 1 to 5 are all new. After 5 the logger
        // remembers 2, 3, 4 and 5, which then cost nothing, while 1 has dropped out and must be
        // made again.
        int[] order = [1, 2, 3, 4, 5, 2, 3, 4, 5, 1];
        var made = Enumerable.Repeat(long.MaxValue, order.Length).ToArray();
        for (int round = 0; round < 3; round++)
        {
            foreach (int i in fillers) Log(i);
            for (int k = 0; k < order.Length; k++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Log(order[k]);
                // The minimum is kept per position in the order, so growth of _heard in one round
                // does not spoil the figure.
                made[k] = Math.Min(made[k], GC.GetAllocatedBytesForCurrentThread() - before);
            }
        }

        long[] once = [.. order.Take(5).Select(i => StringBytes(expected[i]))];
        Assert.Equal([.. once, 0, 0, 0, 0, once[0]], made);
        Assert.Equal(order.Select(i => expected[i]), console.Logs.TakeLast(order.Length).Select(static l => l.Message));
        Assert.Equal(order.Select(i => expected[i]), _heard.TakeLast(order.Length).Select(static h => h.Text));
    }

    [Fact]
    public void A_constant_line_makes_no_garbage_with_the_console_loaded_before_and_after_its_history_fills()
    {
        var console = DevCommandConsole.Load()!;
        static void Log() => EngineLog.Info("[FEEDBACK] PlayFeedbackHint");
        Log();

        Assert.Equal(0, Fewest(Log));
        // The first measurement ran before the history was full; this loop fills it, so the next
        // one covers the displacing of old entries.
        for (int i = 0; i < DevCommandConsole.MaxLogEntries; i++) Log();
        Assert.Equal(0, Fewest(Log));
        Assert.Equal(DevCommandConsole.MaxLogEntries, console.Logs.Count);
        console.ClearLogs();
        Assert.Equal(0, Fewest(Log));
        Assert.InRange(console.Logs.Count, 1, 3);
        Assert.All(console.Logs, static l => Assert.Equal("[FEEDBACK] PlayFeedbackHint", l.Message));
    }
}
