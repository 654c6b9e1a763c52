/*
 * Checks the debugging aids in three separate groups: the on-screen log, the command console with
 * its listeners and commands, and small tools for signing requests, stack traces, held keys and
 * the app icon. xUnit makes a new instance of a class for each test, so each test gets its own
 * engine and disposes it. Messages reach the on-screen log through EngineLog, or through Capture
 * where a test needs an exact trace and kind. Share hooks, environment variables and the culture
 * are process-wide, so tests that give them a value put them back or clear them in a finally
 * block.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.TestMode;

public sealed class OnScreenLogConsoleTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly KezBravikDebugConsole _console;

    /// <summary>
    /// A frame is stepped between enabling debugging and reading the instance, so that the console
    /// has been set up by then.
    /// </summary>
    public OnScreenLogConsoleTests()
    {
        KezBravikDebug.EnableDebugging();
        _engine.Step();
        _console = KezBravikDebugConsole.instance!;
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_thousand_and_first_message_drops_the_oldest_and_its_counter()
    {
        // One error and 1000 infos make 1001 messages against a limit of 1000. The error is the
        // oldest, so it is dropped and its counter falls back from 1 to 0.
        EngineLog.Error("first error");
        for (int i = 0; i < 1000; i++) EngineLog.Info("line " + i);

        Assert.Equal(KezBravikDebugConsole.maxEntries, _console.entries.Count);
        Assert.Equal("line 0", _console.entries[0].log);
        Assert.Equal((1000, 0, 0), (_console.messageCount, _console.warningCount, _console.errorCount));
    }

    [Fact]
    public void With_the_initial_masks_warnings_are_not_recorded_and_errors_open_the_window()
    {
        // Hidden first, so that the window can only be visible later because the exception opened
        // it.
        _console.HideDebug();
        EngineLog.Warning("careful");
        EngineLog.Info("hello");
        Assert.False(_console.IsVisible);
        Assert.Equal(new[] { "hello" }, _console.entries.Select(static e => e.log));

        EngineLog.Exception(new InvalidOperationException("boom"));
        Assert.True(_console.IsVisible);
        // An exception is counted among the errors.
        Assert.Equal(1, _console.errorCount);
    }

    [Fact]
    public void Entries_keep_their_kind_text_spaced_and_tabbed_forms()
    {
        _console.Capture("two\nlines", "\n at A\n at B\n", LogType.Log);
        var entry = _console.entries.Single();

        // The key joins the number of the kind (3 for Log), the text and the trace without its
        // last line break. Collapsing depends on it to tell entries apart.
        Assert.Equal("3:two\nlines\n at A\n at B", entry.key);
        // The spaced form puts a space before each line of the text. The stored trace loses its
        // outer line breaks but keeps its indents, and the tabbed form adds a tab to each of its
        // lines.
        Assert.Equal(" two\n lines", entry.logSpaced);
        Assert.Equal(" at A\n at B", entry.stacktrace);
        Assert.Equal("\t at A\n\t at B", entry.stacktraceTabed);
        Assert.False(entry.expanded);
    }

    [Fact]
    public void Collapsing_lists_each_text_trace_and_kind_once_and_counts_distinct_entries()
    {
        for (int i = 0; i < 3; i++) _console.Capture("same", "trace", LogType.Log);
        _console.Capture("same", "other trace", LogType.Log);
        _console.Capture("same", "trace", LogType.Error);

        Assert.Equal(5, _console.VisibleEntries().Count);
        _console.collapse = true;
        // Five entries shrink to three: the repeated one, the one with another trace and the one
        // of another kind. The counts follow the collapsed list, giving 2 messages and 1 error
        // instead of 4 and 1.
        Assert.Equal(3, _console.VisibleEntries().Count);
        Assert.Equal((2, 0, 1), _console.DrawCounts());
    }

    [Fact]
    public void Filters_hide_kinds_from_the_list_but_keep_them_recorded()
    {
        _console.Capture("m", "", LogType.Log);
        _console.Capture("e", "", LogType.Assert);
        // The error flag also covers the Assert kind. It affects only what is listed, so the entry
        // returns when the flag is set again.
        _console.filterLogMask.error = false;

        Assert.Equal(new[] { "m" }, _console.VisibleEntries().Select(static e => e.log));
        Assert.Equal(2, _console.entries.Count);
        // A kind number outside the usual ones passes a fresh mask instead of being hidden.
        Assert.True(new KezBravikDebugConsole.LogMask().Filter((LogType)9));
    }

    [Fact]
    public void Lines_are_masked_as_the_request_logs_mask_them()
    {
        EngineLog.Info("{\"password\":\"hunter2\",\"name\":\"Mobo\"}");
        // Only the password's value is replaced; the rest of the line, including the other field,
        // is recorded as it was.
        Assert.Equal("{\"password\":\"***\",\"name\":\"Mobo\"}", _console.entries.Single().log);
    }

    [Fact]
    public void Clearing_empties_the_list_and_counters_and_a_second_console_removes_itself()
    {
        EngineLog.Info("x");
        _console.Clear();
        Assert.Empty(_console.entries);
        Assert.Equal(0, _console.messageCount);

        // The existing console stays and the newcomer is destroyed. A destroyed component converts
        // to false, which the check after two frames relies on.
        var second = new GameObject("Second").AddComponent<KezBravikDebugConsole>();
        _engine.Step(2);
        Assert.False(second);
        KezBravikDebug.DisableDebugging();
        _engine.Step();
        Assert.False(KezBravikDebug.IsDebugEnabled);
    }
}

public sealed class KezConsoleTests : IDisposable
{
    /// <summary>
    /// Writes its name with the reported state into a list shared by several listeners, so that one
    /// list shows who was called and in which order.
    /// </summary>
    private sealed class Listener(string name, List<string> heard) : KezConsole.IKezConsoleListener
    {
        public void HandleOnConsoleToggled(bool visible) => heard.Add(name + ":" + visible);
    }

    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Hiding_before_any_showing_loads_nothing()
    {
        // Hiding must not create a console just to hide it, hence the null instance afterwards.
        KezConsole.Toggle(false);
        Assert.Null(DevCommandConsole.Instance);
        Assert.False(KezConsole.IsVisible);
    }

    [Fact]
    public void Showing_draws_the_button_labelled_open_console_and_leaves_the_window_closed()
    {
        KezConsole.Toggle(true);
        var console = DevCommandConsole.Instance!;
        // Showing the console only offers the button; the window itself opens when IsVisible is
        // set.
        Assert.Equal((true, false, "Open Console", DevConsoleCorner.BottomLeft), (console.ShowOpenButton, console.IsVisible, console.OpenButtonText, console.OpenButtonCorner));
        // Automatic opening is enabled as a whole, yet both triggers, errors and exceptions, are
        // off.
        Assert.Equal((true, false, false), (console.AutoOpenEnabled, console.AutoOpenOnError, console.AutoOpenOnException));

        console.IsMaximized = true;
        console.IsVisible = true;
        Assert.True(KezConsole.IsVisibleAndMaximized);
        // Hiding closes a window that is already open and also turns automatic opening off.
        KezConsole.Toggle(false);
        Assert.False(KezConsole.IsVisible);
        Assert.False(console.AutoOpenEnabled);
    }

    [Fact]
    public void Listeners_register_once_and_hear_the_visibility_last_registered_first()
    {
        var heard = new List<string>();
        var a = new Listener("a", heard);
        var b = new Listener("b", heard);
        KezConsole.RegisterListener(a);
        // The repeated registration must have no effect; otherwise "a:True" would appear twice
        // below.
        KezConsole.RegisterListener(a);
        KezConsole.RegisterListener(b);
        // Adds nothing to the list, since the window stays closed. The listeners hear the changes
        // of IsVisible further down.
        KezConsole.Toggle(true);

        DevCommandConsole.Instance!.IsVisible = true;
        KezConsole.UnregisterListener(b);
        DevCommandConsole.Instance!.IsVisible = false;

        // Opening calls b before a, the reverse of their registration. With b removed, closing
        // reaches only a.
        Assert.Equal(new[] { "b:True", "a:True", "a:False" }, heard);
    }

    [Fact]
    public void The_framework_commands_run_from_the_console()
    {
        var shared = new List<string>();
        var sharing = KezBaseDebuggingUtilities.Share;
        // Catches the shared text in a list; the real hook is restored in the finally block
        // because it is static.
        KezBaseDebuggingUtilities.Share = shared.Add;
        try
        {
            KezBaseConsoleCommands.Initialize();
            // A second initialisation must not add the commands again, so the count stays at 7.
            KezBaseConsoleCommands.Initialize();
            var console = DevCommandConsole.Instance!;
            Assert.Equal(7, console.Commands.Count);
            Assert.Equal("Share all logs", console.Commands.Single(static c => c.Name == "ShareLogs").Description);

            EngineLog.Info("  padded line  ");
            Assert.True(console.Execute("ShareLogs"));
            Assert.True(console.Execute("LogCurrentModuleOnScreen"));

            // The trailing spaces must be gone, as the text is followed directly by its three line
            // breaks.
            Assert.Contains("padded line\n\n\n", shared.Single());
            Assert.Contains((LogType.Log, "KezBase IsOnScreen = False"), _engine.Log.Entries);
        }
        finally
        {
            KezBaseDebuggingUtilities.Share = sharing;
        }
    }

}

public sealed class DebuggingToolTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Signing_sorts_the_query_pieces_skips_empty_ones_and_appends_the_salt()
    {
        // The signed text is the path, the timestamp, the sorted pieces and the salt, joined
        // without separators. "c=" has no value and "d" has no equals sign, so both are left out,
        // which gives "/pelvo-api/list1234a=1b=2SALT".
        var (sign, timestamp) = Test.GenerateSign("https://host.example/pelvo-api/list?b=2&a=1&c=&d", 1234, "SALT");

        Assert.Equal(1234, timestamp);
        Assert.Equal(KezBaseCryptoHelper.MD5Hash("/pelvo-api/list1234a=1b=2SALT"), sign);
        Assert.Matches("^[0-9a-f]{32}$", sign);
    }

    /// <summary>
    /// Ordinal order goes by character code: B (66), _ (95), a (97), b (98) in the first row, and %
    /// (37), Z (90), z (122) in the second. The escaped name stays escaped in the signed text.
    /// </summary>
    [Theory]
    [InlineData("https://host.example/p?b=2&B=3&a=1&_z=4", "B=3_z=4a=1b=2")]
    [InlineData("https://host.example/p?%C3%A4=1&z=2&Z=3", "%C3%A4=1Z=3z=2")]
    public void The_query_pieces_are_sorted_by_ordinal_comparison_whatever_the_user_culture(string address, string sorted)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Culture-aware comparison would not put "B" before "a", and its rules differ between
            // languages. A signature must not depend on the user's settings.
            foreach (var name in new[] { "en-US", "sv-SE", "tr-TR" })
            {
                System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(name);
                Assert.Equal(KezBaseCryptoHelper.MD5Hash("/p1" + sorted + "SALT"), Test.GenerateSign(address, 1, "SALT").Sign);
            }
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void The_salt_is_a_setting_with_no_built_in_value()
    {
        // Cleared first, because the machine running the test may have the variable set. A missing
        // variable reads as an empty string, not as null.
        Environment.SetEnvironmentVariable(Test.SaltEnvironmentVariable, null);
        Assert.Equal("", Test.ReadSalt());
        Environment.SetEnvironmentVariable(Test.SaltEnvironmentVariable, "from-env");
        try { Assert.Equal("from-env", Test.ReadSalt()); }
        finally { Environment.SetEnvironmentVariable(Test.SaltEnvironmentVariable, null); }
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void Signing_without_a_salt_fails_with_a_message_naming_the_settings(string? salt)
    {
        // Empty and null are both refused before anything is signed. The message must name the
        // setting key and the environment variable so that the reader knows where to supply the
        // salt.
        var thrown = Assert.Throws<InvalidOperationException>(() => Test.GenerateSign("https://host.example/a?x=1", 1, salt!));
        Assert.Contains(Test.SaltSettingKey, thrown.Message);
        Assert.Contains(Test.SaltEnvironmentVariable, thrown.Message);
    }

    [Fact]
    public void Do_test_logs_the_sign_and_timestamp_but_not_the_salted_text()
    {
        // A distinctive value, so that searching the whole log for it below cannot match by
        // chance.
        Environment.SetEnvironmentVariable(Test.SaltEnvironmentVariable, "env-salt-value");
        try
        {
            var test = new GameObject("Signer").AddComponent<Test>();
            test.Url = "https://host.example/a?x=1";
            test.DoTest();
            // Single also fails if the sign is logged more than once.
            string line = _engine.Log.Entries.Single(static e => e.Text.StartsWith("sign is")).Text;
            Assert.Matches("^sign is [0-9a-f]{32}, timestamp is [0-9]+$", line);
            Assert.DoesNotContain("env-salt-value", string.Join("\n", _engine.Log.Entries.Select(static e => e.Text)));
        }
        finally { Environment.SetEnvironmentVariable(Test.SaltEnvironmentVariable, null); }
    }

    [Fact]
    public void Do_test_without_a_salt_logs_the_reason_and_no_sign()
    {
        Environment.SetEnvironmentVariable(Test.SaltEnvironmentVariable, null);
        var test = new GameObject("Signer").AddComponent<Test>();
        test.Url = "https://host.example/a?x=1";

        test.DoTest();

        // The missing salt is reported as a log error; DoTest itself must not throw.
        Assert.Single(_engine.Log.Errors, static e => e == Test.MissingSaltMessage);
        Assert.DoesNotContain(_engine.Log.Entries, static e => e.Text.StartsWith("sign is"));
    }

    [Fact]
    public void The_stack_trace_string_starts_at_its_caller()
    {
        string[] lines = DebugHelper.GetStackTraceString().Split('\n');
        // The first line must be this test method and not the helper, so the helper leaves out its
        // own frame.
        Assert.StartsWith(nameof(DebuggingToolTests) + "." + nameof(The_stack_trace_string_starts_at_its_caller) + "(", lines[0]);
        Assert.True(lines.Length > 1);
    }

    [Fact]
    public void A_debug_key_event_fires_every_frame_the_key_is_held()
    {
        var key = new GameObject("Keys").AddComponent<DebugKeyEvent>();
        key.keyCode = KeyCode.F5;
        int fired = 0;
        key.onKeyPressed.AddListener(() => fired++);
        // The key is down for three frames and up for two. A count of 1 would mean that only the
        // press fires, and 5 that the release is ignored.
        InputSimulator.PressKey(KeyCode.F5);
        _engine.Step(3);
        InputSimulator.ReleaseKey(KeyCode.F5);
        _engine.Step(2);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void The_app_icon_bridge_only_logs()
    {
        KezLogger.ResetForTests();
        KezAppIconManager.SetAppIcon("Winter");
        // Setting an icon is not remembered, so the name read back is empty even right after
        // "Winter" was set.
        Assert.Equal("", KezAppIconManager.GetAppIcon());
        // Compares the complete log, so any further entry would fail the test.
        Assert.Equal(new[] { "KezAppIconManager: SetAppIcon Winter", "KezAppIconManager: GetAppIcon" }, _engine.Log.Entries.Select(static e => e.Text));
    }
}
