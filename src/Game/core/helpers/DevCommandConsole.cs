/*
 * Collects log lines into a bounded history and runs typed lines as methods found by reflection.
 * Load creates the console object; Awake then connects Capture to the log and OnGui to the
 * developer GUI, and OnDestroy disconnects both. Update handles the keys while OnGui draws the
 * button or the window, and the two share Input and the visibility state. An entered line goes
 * through Execute, which finds the command, binds its arguments and invokes it; what it logs comes
 * back to the window through Capture.
 */
using System.Reflection;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// The developer command console: a window over the game with the log history and a command line that runs
/// registered commands (suggestions as you type, Up and Down walk the history). An open button in a corner, or
/// the back-quote key while the button is shown, opens it. Drawn with the engine's developer GUI.
/// </summary>
public sealed class DevCommandConsole : Behaviour
{
    public const string ObjectName = "DevCommandConsole";
    /// <summary>
    /// Bounds the history and also sets how many entries are made in advance.
    /// </summary>
    public const int MaxLogEntries = 1000;
    public const KeyCode ToggleKey = KeyCode.BackQuote;

    private static readonly BravikWorld.Framework.PerEngineState<Holder> _state = new();

    /// <summary>
    /// Ordered oldest first, so index 0 is the entry to reuse when the list is full.
    /// </summary>
    private readonly List<DevConsoleLogEntry> _logs = new(MaxLogEntries);
    // Entries are made with the console and go round: a line takes a spare one, or the oldest once the history is full.
    private readonly Stack<DevConsoleLogEntry> _spareEntries = new(MaxLogEntries);
    // Lines logged from one place carry the same trace text: the history keeps one copy of each while lines hold it.
    private readonly Dictionary<string, SharedTrace> _traces = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys ignore case, so "Give" and "give" are one command.
    /// </summary>
    private readonly Dictionary<string, DevConsoleCommand> _commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _history = new();
    /// <summary>
    /// Position in _history; a value equal to its count means the empty line after the newest
    /// entry.
    /// </summary>
    private int _historyIndex;
    private bool _isVisible;
    private Vector2 _logScroll;
    private bool _stickToBottom = true;

    /// <summary>Whether loading the console fails (a stand-in for a package that cannot load its object).</summary>
    internal static bool FailLoadingForTests { get; set; }

    /// <summary>The loaded console, or none before <see cref="Load"/> or when loading failed.</summary>
    public static DevCommandConsole? Instance => _state.Value.Console ? _state.Value.Console : null;

    /// <summary>
    /// Raised after the new value is stored, so a handler that reads IsVisible sees the current
    /// state.
    /// </summary>
    public event Action<bool>? VisibilityChanged;

    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            // Setting the same value again raises no event, so listeners get strictly alternating
            // open and close calls.
            if (_isVisible == value) return;
            _isVisible = value;
            VisibilityChanged?.Invoke(value);
        }
    }

    public bool IsMaximized { get; set; }

    public bool ShowOpenButton { get; set; }

    public DevConsoleCorner OpenButtonCorner { get; set; } = DevConsoleCorner.BottomLeft;

    public string OpenButtonText { get; set; } = "Open Console";

    /// <summary>
    /// Master switch: while it is false, the two flags below have no effect.
    /// </summary>
    public bool AutoOpenEnabled { get; set; }

    public bool AutoOpenOnException { get; set; }

    public bool AutoOpenOnError { get; set; }

    /// <summary>The text in the command line.</summary>
    public string Input { get; set; } = "";

    /// <summary>
    /// A live view, not a copy. Entries are reused once they leave the history, so one kept by a
    /// caller can later show another line's text.
    /// </summary>
    public IReadOnlyList<DevConsoleLogEntry> Logs => _logs;

    public IReadOnlyCollection<DevConsoleCommand> Commands => _commands.Values;

    public IReadOnlyList<string> History => _history;

    /// <summary>Creates the console object (kept across scene loads) once; none when it cannot be loaded.</summary>
    public static DevCommandConsole? Load()
    {
        if (Instance != null) return Instance;
        if (FailLoadingForTests) return null;
        var host = new GameObject(ObjectName);
        DontDestroyOnLoad(host);
        _state.Value.Console = host.AddComponent<DevCommandConsole>();
        return _state.Value.Console;
    }

    /// <summary>
    /// The spare entries are made before subscribing, so the first captured line already finds one.
    /// </summary>
    protected override void Awake()
    {
        while (_spareEntries.Count < MaxLogEntries) _spareEntries.Push(new DevConsoleLogEntry());
        EngineLog.MessageReceived += Capture;
        DevGui.Add(OnGui);
    }

    /// <summary>
    /// Without the unsubscribing, the log and GUI would go on calling a destroyed console. The
    /// identity check keeps an old console from clearing the reference to a newer one.
    /// </summary>
    protected override void OnDestroy()
    {
        EngineLog.MessageReceived -= Capture;
        DevGui.Remove(OnGui);
        if (_state.Value.Console == this) _state.Value.Console = null;
    }

    protected override void Update()
    {
        // The key closes the window as well as opening it, but only while the button is enabled.
        if (ShowOpenButton && Engine.Input.GetKeyDown(ToggleKey)) IsVisible = !IsVisible;
        if (!IsVisible) return;
        if (Engine.Input.GetKeyDown(KeyCode.UpArrow)) StepHistory(-1);
        if (Engine.Input.GetKeyDown(KeyCode.DownArrow)) StepHistory(+1);
        if (Engine.Input.GetKeyDown(KeyCode.Tab)) CompleteInput();
        // A line of only spaces is neither run nor cleared.
        if (Engine.Input.GetKeyDown(KeyCode.Return) && Input.Trim().Length > 0)
        {
            Execute(Input);
            Input = "";
        }
    }

    /// <summary>Makes every marked method of <paramref name="group"/> a command; instance methods run on <paramref name="target"/>.</summary>
    public void RegisterCommands(Type group, object? target = null)
    {
        // Non-public methods are included, so a marked private method of the group becomes a
        // command too.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        foreach (MethodInfo method in group.GetMethods(flags))
        {
            var mark = method.GetCustomAttribute<DevConsoleCommandAttribute>();
            if (mark == null) continue;
            // Only this method is skipped; the rest of the group is still registered.
            if (!method.IsStatic && target == null)
            {
                EngineLog.Warning("Console command " + method.Name + " of " + group.Name + " needs an instance and was not registered.");
                continue;
            }
            string name = string.IsNullOrEmpty(mark.Name) ? method.Name : mark.Name;
            // A later registration under the same name replaces the earlier one. Static methods
            // drop the target because Invoke needs none.
            _commands[name] = new DevConsoleCommand(name, mark.Description, method, method.IsStatic ? null : target, group);
        }
    }

    public void RegisterCommands(object target) => RegisterCommands(target.GetType(), target);

    public void UnregisterCommands(Type group)
    {
        // The matches are copied to a list first, so the dictionary is not changed while it is
        // being walked.
        foreach (var command in _commands.Values.Where(c => c.Group == group).ToList()) _commands.Remove(command.Name);
    }

    /// <summary>Runs one command line; the line and any failure go to the log. False when nothing ran.</summary>
    public bool Execute(string line)
    {
        // Repeated spaces collapse: " give  5 " becomes "give" and "5". There is no quoting, so
        // one argument cannot contain a space.
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0) return false;
        // Only an immediate repeat is left out; the same line may appear again after a different
        // one.
        if (_history.Count == 0 || _history[^1] != line.Trim()) _history.Add(line.Trim());
        // Moves past the newest entry, so the next Up brings back the line just run.
        _historyIndex = _history.Count;
        EngineLog.Info("> " + line.Trim());
        // Checked before the lookup, so a registered command called "help" cannot be reached from
        // here.
        if (words[0].Equals("help", StringComparison.OrdinalIgnoreCase))
        {
            foreach (var command in _commands.Values.OrderBy(static c => c.Name, StringComparer.OrdinalIgnoreCase))
                EngineLog.Info(command.Signature + (command.Description.Length > 0 ? " - " + command.Description : ""));
            return true;
        }
        if (!_commands.TryGetValue(words[0], out DevConsoleCommand? found))
        {
            EngineLog.Warning("Unknown command: " + words[0]);
            return false;
        }
        // Binding gets only the words after the name. If it fails, its error text is logged and
        // the method is not called.
        if (!found.TryBind(words[1..], out object?[] arguments, out string error))
        {
            EngineLog.Warning(error);
            return false;
        }
        try
        {
            object? result = found.Method.Invoke(found.Target, arguments);
            // A void method or a null result logs nothing but still counts as having run.
            if (result != null) EngineLog.Info(result.ToString() ?? "");
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps what a command throws, so the inner exception is logged to show the
            // real failure.
            EngineLog.Exception(e.InnerException);
            return false;
        }
    }

    /// <summary>Commands whose names start with the first word typed, or values for the argument being typed.</summary>
    public IReadOnlyList<string> GetSuggestions(string input)
    {
        string[] words = input.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A trailing space means the previous word is finished and a new, still empty one has
        // begun.
        bool newWord = input.EndsWith(' ');
        if (words.Length == 0) return Array.Empty<string>();
        if (words.Length == 1 && !newWord)
        {
            return _commands.Values.Where(c => c.Name.StartsWith(words[0], StringComparison.OrdinalIgnoreCase))
                .OrderBy(static c => c.Name, StringComparer.OrdinalIgnoreCase)
                .Select(static c => c.Name).ToList();
        }
        if (!_commands.TryGetValue(words[0], out DevConsoleCommand? command)) return Array.Empty<string>();
        // Zero-based argument index, not counting the command name. "give a" has two words and
        // gives argument 0 with "a" typed; "give a " gives argument 1 with nothing typed.
        int argument = newWord ? words.Length - 1 : words.Length - 2;
        string typed = newWord ? "" : words[^1];
        return command.ValueSuggestions(argument, words).Where(v => v.StartsWith(typed, StringComparison.OrdinalIgnoreCase)).ToList();
    }

    public void ClearLogs()
    {
        for (int i = _logs.Count - 1; i >= 0; i--)
        {
            // The trace must be released before Set wipes it, or its holder count would never
            // fall. Wiping also keeps spare entries from holding on to old text.
            Unshare(_logs[i].StackTrace);
            _logs[i].Set("", "", LogType.Log);
            _spareEntries.Push(_logs[i]);
        }
        _logs.Clear();
    }

    private void CompleteInput()
    {
        var suggestions = GetSuggestions(Input);
        if (suggestions.Count == 0) return;
        // Keeps all before the word being typed. For "give sw" the cut is 5, leaving "give "
        // before the suggestion; for "gi" LastIndexOf returns -1, so the cut is 0 and the whole
        // word is replaced.
        int cut = Input.EndsWith(' ') ? Input.Length : Input.LastIndexOf(' ') + 1;
        Input = Input[..cut] + suggestions[0] + " ";
    }

    private void StepHistory(int direction)
    {
        if (_history.Count == 0) return;
        // With three entries the index runs from 0 to 3. From 3, Up goes to 2, the newest line;
        // Down returns to 3 and empties the input. Further steps stop at either end.
        _historyIndex = Math.Clamp(_historyIndex + direction, 0, _history.Count);
        Input = _historyIndex < _history.Count ? _history[_historyIndex] : "";
    }

    /// <summary>
    /// Receives each log message, whatever its type, and stores it before deciding whether to open
    /// the window.
    /// </summary>
    private void Capture(string message, string stackTrace, LogType type)
    {
        DevConsoleLogEntry entry;
        if (_logs.Count >= MaxLogEntries)
        {
            // A full history gives up its oldest line, whose trace is released before the entry is
            // overwritten.
            entry = _logs[0];
            _logs.RemoveAt(0);
            Unshare(entry.StackTrace);
        }
        else entry = _spareEntries.Count > 0 ? _spareEntries.Pop() : new DevConsoleLogEntry();
        // The entry hides the line's credentials when it is read.
        entry.Set(message, Share(stackTrace), type);
        _logs.Add(entry);
        if (!AutoOpenEnabled) return;
        // The "or" belongs to the type pattern, so AutoOpenOnError governs both errors and
        // asserts, while exceptions depend on their own flag.
        if ((type == LogType.Exception && AutoOpenOnException) || (type is LogType.Error or LogType.Assert && AutoOpenOnError)) IsVisible = true;
    }

    /// <summary>
    /// Returns the stored string for an equal trace, so repeated lines refer to one copy. Three
    /// lines with the same trace give Holders 3. Each call must be matched by one Unshare when the
    /// line leaves the history.
    /// </summary>
    private string Share(string trace)
    {
        if (trace.Length == 0) return trace;
        if (_traces.TryGetValue(trace, out var shared))
        {
            shared.Holders++;
            return shared.Text;
        }
        _traces[trace] = new SharedTrace(trace);
        return trace;
    }

    private void Unshare(string trace)
    {
        if (trace.Length == 0 || !_traces.TryGetValue(trace, out var shared)) return;
        // The text is dropped only when the last line holding it has gone.
        if (--shared.Holders == 0) _traces.Remove(trace);
    }

    private sealed class SharedTrace(string text)
    {
        public readonly string Text = text;
        /// <summary>
        /// Starts at 1 to count the line for which the trace is being stored.
        /// </summary>
        public int Holders = 1;
    }

    private void OnGui()
    {
        // Converts screen pixels to GUI units, in which all the layout below is reckoned.
        float width = Screen.Width / DevGui.Scale, height = Screen.Height / DevGui.Scale;
        if (!IsVisible)
        {
            if (ShowOpenButton) DrawOpenButton(width, height);
            return;
        }
        // Maximized leaves 10 units free above and below; otherwise a height of 690 gives a window
        // of 300.
        DrawOpenWindow(width, IsMaximized ? height - 20f : height / 2.3f);
    }

    // Apart from OnGui, so the window's closure is made only while the window shows.
    private void DrawOpenWindow(float width, float windowHeight)
        => DevGui.Window(0x5EC0, new Rect(10f, 10f, width - 20f, windowHeight), _ => DrawWindow(width - 20f, windowHeight - DevGui.Style.TitleHeight), "Developer console");

    private void DrawOpenButton(float width, float height)
    {
        const float w = 200f, h = 48f, margin = 10f;
        // Right-hand corners measure back from the far edge: a width of 1280 gives x = 1280 - 200
        // - 10 = 1070. The y below works the same way for bottom corners.
        float x = OpenButtonCorner is DevConsoleCorner.TopRight or DevConsoleCorner.BottomRight ? width - w - margin : margin;
        float y = OpenButtonCorner is DevConsoleCorner.TopLeft or DevConsoleCorner.TopRight ? margin : height - h - margin;
        if (DevGui.Button(new Rect(x, y, w, h), OpenButtonText)) IsVisible = true;
    }

    private void DrawWindow(float width, float height)
    {
        float line = DevGui.Style.FontSize + 8f;
        if (DevGui.Button(new Rect(width - 130f, 4f, 120f, line), "Close")) IsVisible = false;
        if (DevGui.Button(new Rect(width - 260f, 4f, 120f, line), IsMaximized ? "Restore" : "Maximize")) IsMaximized = !IsMaximized;
        if (DevGui.Button(new Rect(width - 390f, 4f, 120f, line), "Clear")) ClearLogs();

        // Worked out before the text field is drawn, so the list matches the input as it was
        // before this pass's edits.
        var suggestions = GetSuggestions(Input);
        float inputY = height - line - 8f;
        float listTop = line + 12f;
        float listHeight = inputY - listTop - 8f;
        var view = new Rect(8f, listTop, width - 16f, listHeight);
        var content = new Rect(0f, 0f, view.Width, _logs.Count * line);
        if (_stickToBottom) _logScroll.Y = float.MaxValue;
        Vector2 before = _logScroll;
        _logScroll = DevGui.BeginScrollView(view, _logScroll, content);
        _stickToBottom = _logScroll.Y >= content.Height - view.Height - 1f || before.Y == float.MaxValue && _stickToBottom;
        int first = Math.Max(0, (int)(_logScroll.Y / line) - 1);
        int last = Math.Min(_logs.Count, first + (int)(listHeight / line) + 3);
        for (int i = first; i < last; i++)
            DevGui.Label(new Rect(0f, i * line, view.Width, line), _logs[i].Message, StyleFor(_logs[i].Type));
        DevGui.EndScrollView();

        Input = DevGui.TextField(new Rect(8f, inputY, width - 16f, line), Input);
        // Shows at most five, stacked upward from the input row with the first nearest to it. They
        // are drawn after the log and so cover its lower rows.
        for (int i = 0; i < Math.Min(5, suggestions.Count); i++)
        {
            string suggestion = suggestions[i];
            // A suggestion may be an argument value rather than a command; the lookup then finds
            // nothing and the plain text is shown.
            _commands.TryGetValue(suggestion, out DevConsoleCommand? command);
            string text = command == null ? suggestion : command.Signature + (command.Description.Length > 0 ? "  - " + command.Description : "");
            DevGui.Label(new Rect(16f, inputY - (i + 1) * line, width - 32f, line), text, SuggestionStyle);
        }
    }

    private sealed class Holder
    {
        public DevCommandConsole? Console;
    }

    private static readonly DevGuiStyle SuggestionStyle = new() { TextColor = new Color(0.6f, 0.9f, 1f, 1f), BackgroundColor = new Color(0.05f, 0.1f, 0.2f, 0.95f) };
    private static readonly DevGuiStyle ErrorStyle = new() { TextColor = new Color(1f, 0.35f, 0.35f, 1f) };
    private static readonly DevGuiStyle WarningStyle = new() { TextColor = new Color(1f, 0.92156863f, 0.015686275f, 1f) };

    /// <summary>
    /// Types without a colour of their own use DevGui.Style, read at each call, so a change to that
    /// style shows at the next drawing.
    /// </summary>
    private static DevGuiStyle StyleFor(LogType type) => type switch
    {
        LogType.Error or LogType.Exception or LogType.Assert => ErrorStyle,
        LogType.Warning => WarningStyle,
        _ => DevGui.Style,
    };
}
