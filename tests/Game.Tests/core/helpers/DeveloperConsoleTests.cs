/*
 * Checks the developer console: its command line, suggestions, log history and window, and the
 * CommandConsole switch in front of it. The command tests load a console, register a small group
 * of marked methods and read the results from the group's call list, the console's log or the
 * engine's log. The window tests send simulated keys and clicks, with engine steps between them so
 * that the console sees each change. Console.Instance and the load failure flag are static, so the
 * order of loading, toggling and resetting matters.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

public sealed class DeveloperConsoleTests : IDisposable
{
    public enum Mood
    {
        None = 0,
        Happy = 1,
        Sleepy = 2,
    }

    /// <summary>
    /// The sample group covers a method with a result, a renamed one with an optional argument, one
    /// that throws and one without the attribute. Add has no Name, so the console lists it under
    /// the method's name.
    /// </summary>
    private sealed class Commands
    {
        public readonly List<string> Calls = new();

        [DevConsoleCommand("Adds two numbers")]
        public int Add(int a, int b) => a + b;

        [DevConsoleCommand("Sets the mood", Name = "mood")]
        public void SetMood(Mood mood, bool loud = false) => Calls.Add(mood + (loud ? "!" : ""));

        [DevConsoleCommand]
        public void Fail() => throw new InvalidOperationException("broken");

        public void NotACommand() => Calls.Add("never");
    }

    private readonly TestEngine _engine = new();

    /// <summary>
    /// The flag is static and outlives a test, so it is cleared both before and after; left on, it
    /// would make later loads fail.
    /// </summary>
    public DeveloperConsoleTests() => DevCommandConsole.FailLoadingForTests = false;

    public void Dispose()
    {
        DevCommandConsole.FailLoadingForTests = false;
        _engine.Dispose();
    }

    /// <summary>
    /// Press and release each get a step of their own, so the console meets the key going down in
    /// one frame and coming up in another.
    /// </summary>
    private void Tap(KeyCode key)
    {
        InputSimulator.PressKey(key);
        _engine.Step();
        InputSimulator.ReleaseKey(key);
        _engine.Step();
    }

    /// <summary>
    /// Registers the commands on the console just loaded and hands back the same object, so a test
    /// can read which methods ran.
    /// </summary>
    private static DevCommandConsole Console(out Commands commands)
    {
        var console = DevCommandConsole.Load()!;
        commands = new Commands();
        console.RegisterCommands(commands);
        return console;
    }

    [Fact]
    public void Marked_methods_run_from_the_command_line_with_typed_arguments()
    {
        var console = Console(out var commands);

        Assert.True(console.Execute("Add 2 40"));
        Assert.True(console.Execute("mood sleepy true"));
        // Command names match whatever their case, and so do enum values, as "sleepy" above shows.
        // Leaving out the last argument uses its default of false, so no "!" is added.
        Assert.True(console.Execute("MOOD Happy"));

        Assert.Equal(new[] { "Sleepy!", "Happy" }, commands.Calls);
        // The result of a command is logged as a line of its own, after the typed line has been
        // echoed with "> " in front.
        Assert.Contains(console.Logs, static l => l.Message == "42");
        Assert.Contains(console.Logs, static l => l.Message == "> Add 2 40");
        Assert.DoesNotContain(console.Commands, static c => c.Name == "NotACommand");
        Assert.Equal("Adds two numbers", console.Commands.Single(static c => c.Name == "Add").Description);
    }

    [Theory]
    [InlineData("Nope", "Unknown command: Nope")]
    [InlineData("Add 1", "Add takes 2 argument(s): Add a:Int32 b:Int32")]
    [InlineData("Add one 2", "'one' is not a Int32 for a")]
    [InlineData("mood Grumpy", "'Grumpy' is not a Mood for mood")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string warning)
    {
        var console = Console(out var commands);
        Assert.False(console.Execute(line));
        Assert.Contains((LogType.Warning, warning), _engine.Log.Entries);
        // A refused line must not reach the method, even when the command name itself was right.
        Assert.Empty(commands.Calls);
    }

    [Fact]
    public void A_failing_command_is_logged_and_the_console_goes_on()
    {
        var console = Console(out _);
        // Execute catches the command's exception, logs it and returns false, so nothing is thrown
        // into the test.
        Assert.False(console.Execute("Fail"));
        Assert.Contains(_engine.Log.Entries, static e => e.Type == LogType.Exception && e.Text == "broken");
        Assert.True(console.Execute("Add 1 1"));
    }

    /// <summary>
    /// The last word is matched as a prefix, whatever its case. A trailing space moves on to the
    /// next argument: an enum offers its names, a bool true and false, and an int nothing.
    /// </summary>
    [Theory]
    [InlineData("a", new[] { "Add" })]
    [InlineData("M", new[] { "mood" })]
    [InlineData("mood ", new[] { "None", "Happy", "Sleepy" })]
    [InlineData("mood s", new[] { "Sleepy" })]
    [InlineData("mood Happy ", new[] { "true", "false" })]
    [InlineData("Add ", new string[0])]
    [InlineData("x", new string[0])]
    public void Suggestions_follow_what_is_typed(string input, string[] expected)
    {
        var console = Console(out _);
        Assert.Equal(expected, console.GetSuggestions(input));
    }

    [Fact]
    public void The_command_line_completes_with_tab_walks_the_history_and_runs_on_return()
    {
        var console = Console(out var commands);
        // The window is open here because the test drives the input line through the keyboard.
        console.IsVisible = true;
        // These two calls fill the history. The Up key walks it from the newest, so "Add 1 2"
        // comes back before "mood Happy".
        console.Execute("mood Happy");
        console.Execute("Add 1 2");

        console.Input = "mo";
        Tap(KeyCode.Tab);
        Assert.Equal("mood ", console.Input);

        // Up replaces the half-typed "mood " in the input line.
        Tap(KeyCode.UpArrow);
        Assert.Equal("Add 1 2", console.Input);
        Tap(KeyCode.UpArrow);
        Assert.Equal("mood Happy", console.Input);
        Tap(KeyCode.Return);

        // The first Happy comes from the direct call above and the second from Return, which also
        // empties the input line.
        Assert.Equal(new[] { "Happy", "Happy" }, commands.Calls);
        Assert.Equal("", console.Input);
    }

    [Fact]
    public void The_log_history_keeps_the_last_thousand_lines_and_masks_credentials()
    {
        var console = DevCommandConsole.Load()!;
        for (int i = 0; i < 1005; i++) EngineLog.Info("line " + i);
        EngineLog.Info("GET https://host/api?token=abc123&kid=7");

        Assert.Equal(DevCommandConsole.MaxLogEntries, console.Logs.Count);
        Assert.Equal("line 6", console.Logs[0].Message);
        // The token's value is masked up to the next &, and the parameters after it stay readable.
        Assert.Equal("GET https://host/api?token=***&kid=7", console.Logs[^1].Message);
    }

    // GUI pixels (top-left origin) to screen pixels (bottom-left origin).
    private void Click(Vector2 guiPoint)
    {
        InputSimulator.MoveMouse(new Vector2(guiPoint.X * DevGui.Scale, Screen.Height - guiPoint.Y * DevGui.Scale));
        // The pointer gets a frame at the new place before the button goes down, so the press is
        // not taken at the old position.
        _engine.Step();
        InputSimulator.SetMouseButton(0, true);
        _engine.Step();
        InputSimulator.SetMouseButton(0, false);
        _engine.Step();
    }

    // Kept out of line, or the runtime may fold it into its caller and its name leave the trace.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void WarnFromOnePlace() => EngineLog.Warning("careful");

    [Fact]
    public void Clear_in_the_open_window_empties_the_history_and_lets_its_traces_go()
    {
        CommandConsole.Toggle(true);
        var console = DevCommandConsole.Instance!;
        // The three warnings come from the same call, so their traces have the same text and can
        // share one string.
        for (int i = 0; i < 3; i++) WarnFromOnePlace();
        string shared = console.Logs[^1].StackTrace;
        Assert.Contains(nameof(WarnFromOnePlace), shared);
        // Same compares references, not text: the first and the last of the three lines must hold
        // the very same string object.
        Assert.Same(shared, console.Logs[^3].StackTrace);

        // The open button in the bottom-left corner, then Clear in the window's title row.
        float width = Screen.Width / DevGui.Scale, height = Screen.Height / DevGui.Scale;
        // These offsets repeat the console's own layout in GUI pixels. A change to its margins,
        // button sizes or title row can make the clicks miss and has to be followed here.
        Click(new Vector2(10f + 100f, height - 10f - 24f));
        Assert.True(console.IsVisible);
        float line = DevGui.Style.FontSize + 8f;
        Click(new Vector2(10f + (width - 20f) - 390f + 60f, 10f + DevGui.Style.TitleHeight + 4f + line / 2f));

        Assert.True(console.IsVisible);
        Assert.Empty(console.Logs);
        Assert.Equal("", KezBaseDebuggingUtilities.BuildConsoleLogDump());
        WarnFromOnePlace();
        var after = Assert.Single(console.Logs);
        // The text matches although this call stands at another place in the test than the loop,
        // so the trace must not include source positions.
        Assert.Equal(("careful", shared), (after.Message, after.StackTrace));
        // The history kept no copy of the trace it let go: the new line holds its own.
        Assert.NotSame(shared, after.StackTrace);
    }

    [Fact]
    public void Unregistering_a_group_removes_its_commands()
    {
        var console = Console(out _);
        // The group is named by its type, so the caller does not need the instance that was
        // registered.
        console.UnregisterCommands(typeof(Commands));
        Assert.Empty(console.Commands);
    }

    [Fact]
    public void The_back_quote_key_opens_and_closes_the_window_only_while_the_open_button_is_shown()
    {
        var console = DevCommandConsole.Load()!;
        // The open button is hidden on a console that has just been loaded, so the key is ignored.
        Tap(DevCommandConsole.ToggleKey);
        Assert.False(console.IsVisible);

        console.ShowOpenButton = true;
        Tap(DevCommandConsole.ToggleKey);
        Assert.True(console.IsVisible);
    }

    private sealed class RecordingListener : ICommandConsoleListener
    {
        public readonly List<string> Calls = new();

        public void DoOpenedConsole() => Calls.Add("opened");

        public void DoClosedConsole() => Calls.Add("closed");
    }

    [Fact]
    public void Toggling_shows_the_button_without_opening_and_hiding_closes_an_open_window()
    {
        var listener = new RecordingListener();
        // The listener is registered before the console is loaded by Toggle and must still hear of
        // the window opening later.
        CommandConsole.RegisterListener(listener);

        CommandConsole.Toggle(true);
        var console = DevCommandConsole.Instance!;
        Assert.True(console.ShowOpenButton);
        Assert.False(console.IsVisible);
        // Toggle sets up the automatic opening too: on for exceptions, off for errors, with the
        // button at the bottom left.
        Assert.Equal((true, false, DevConsoleCorner.BottomLeft), (console.AutoOpenOnException, console.AutoOpenOnError, console.OpenButtonCorner));

        // Showing the window is what calls the listener, not showing the button. Hiding the button
        // then closes the open window, which gives the second call.
        console.IsVisible = true;
        CommandConsole.Toggle(false);
        Assert.False(console.ShowOpenButton);
        Assert.False(console.IsVisible);
        Assert.Equal(new[] { "opened", "closed" }, listener.Calls);
    }

    [Fact]
    public void A_console_that_cannot_load_makes_toggle_throw_and_the_next_call_tries_again()
    {
        DevCommandConsole.FailLoadingForTests = true;
        var e = Assert.Throws<ConsoleFailedLoadingException>(() => CommandConsole.Toggle(true));
        Assert.Equal("The .Command Console failed loading.", e.Message);

        DevCommandConsole.FailLoadingForTests = false;
        // A failed load is not remembered: once the flag is off, the same call loads a console.
        CommandConsole.Toggle(true);
        Assert.NotNull(DevCommandConsole.Instance);
    }

    [Fact]
    public void With_the_listener_the_open_window_blocks_touches_and_event_systems_and_closing_restores_them()
    {
        // The input gate and the first event system must exist before the window opens, because
        // opening is what blocks them.
        var gate = new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        EventSystem? sceneEvents = null;
        // The scene brings an event system of its own when it loads, to see what happens to one
        // that appears while the window is open.
        SceneManager.Register("Other", _ => sceneEvents = new GameObject("OtherEvents").AddComponent<EventSystem>());
        CommandConsole.RegisterListener(new CommandConsoleListener());
        CommandConsole.Toggle(true);

        DevCommandConsole.Instance!.IsVisible = true;
        Assert.False(gate.IsEnableInput());
        Assert.False(events.GameObject.ActiveSelf);

        // Additive loading keeps the objects made above, so both event systems exist when the
        // window closes.
        SceneManager.LoadScene("Other", LoadSceneMode.Additive);
        _engine.Step();
        Assert.True(sceneEvents!.GameObject.ActiveSelf); // locked: the new scene keeps its own

        DevCommandConsole.Instance!.IsVisible = false;
        Assert.True(gate.IsEnableInput());
        Assert.True(InputController.InputEnabled);
        Assert.False(events.GameObject.ActiveSelf); // the new scene's system is current, so the old one stays off
        // Closing also empties the list of held event systems, so the next opening starts afresh.
        Assert.Empty(InputController.EventSystems);
    }

    [Fact]
    public void An_exception_opens_the_window_after_toggle_but_an_error_does_not()
    {
        // Toggle turns on the automatic opening that this test relies on. The error comes first,
        // while the window is still closed, so the two cases cannot be mixed up.
        CommandConsole.Toggle(true);
        EngineLog.Error("just an error");
        Assert.False(DevCommandConsole.Instance!.IsVisible);
        EngineLog.Exception(new InvalidOperationException("boom"));
        Assert.True(DevCommandConsole.Instance!.IsVisible);
    }

    [Fact]
    public void Inspector_attributes_keep_what_they_are_given()
    {
        Assert.Equal(("c", "t"), (new CommentAttribute("c", "t").comment, new CommentAttribute("c", "t").tooltip));
        Assert.Equal("", new EnumFlagsAttribute().OnValuesChangeCallback);
        Assert.Equal((1, 5), (new MinMaxIntRangeAttribute(1, 5).MinLimit, new MinMaxIntRangeAttribute(1, 5).MaxLimit));
        Assert.Equal(new[] { "a", "b" }, new HidePropertiesInInspectorAttribute("a", "b").HiddenProperties);
    }
}
