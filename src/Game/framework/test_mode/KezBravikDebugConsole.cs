using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The on-screen log console: captures the engine's main-thread log messages (at most 1,000, oldest dropped),
/// lists them by kind with filters, can collapse repeats, and opens itself on errors.
/// </summary>
public sealed class KezBravikDebugConsole : Behaviour
{
    public const int WINDOW_MARGIN_X = 10;
    public const int WINDOW_MARGIN_Y = 10;
    public const int maxEntries = 1000;

    /// <summary>Colours by engine log type: error, assert, warning, message, exception.</summary>
    public static readonly Color[] typeColors =
    {
        new(1f, 0f, 0f, 1f),
        new(1f, 0f, 1f, 1f),
        new(1f, 0.92156863f, 0.015686275f, 1f),
        new(1f, 1f, 1f, 1f),
        new(1f, 0f, 0f, 1f),
    };

    private static readonly PerEngineState<Holder> _state = new();

    public int windowheight = 150;
    public Vector2 defaultResolution = new(1280f, 800f);
    public List<Entry> entries = new(maxEntries);
    public int messageCount;
    public int warningCount;
    public int errorCount;
    public Vector2 scrollPosition;
    public bool collapse;
    public bool autoScroll = true;
    public LogMask captureLogMask = new() { message = true, warning = false, error = true };
    public LogMask filterLogMask = new() { message = true, warning = false, error = true };
    public LogMask autoShowOnLogMask = new() { message = false, warning = false, error = true };
    public int drawMessageCount;
    public int drawWarningCount;
    public int drawErrorCount;
    public Vector2 currentResolutionRatio = Vector2.One;
    private bool _isVisible = true;
    private bool _subscribed;

    public static KezBravikDebugConsole? instance => _state.Value.Console ? _state.Value.Console : null;

    public bool IsVisible => _isVisible;

    public sealed class Entry
    {
        public string key = "";
        public string log = "";
        public string logSpaced = "";
        public string stacktrace = "";
        public string stacktraceTabed = "";
        public LogType type;
        public bool expanded;
    }

    public struct LogMask
    {
        public bool message;
        public bool warning;
        public bool error;

        public readonly bool Filter(LogType type) => type switch
        {
            LogType.Warning => warning,
            LogType.Log => message,
            LogType.Error or LogType.Assert or LogType.Exception => error,
            _ => true,
        };
    }

    /// <summary>Entries keyed by their key, one per key, in order of first occurrence.</summary>
    public sealed class CollapsedEntries
    {
        private readonly Dictionary<string, Entry> _byKey = new(StringComparer.Ordinal);
        private readonly List<Entry> _ordered = new();

        public IReadOnlyList<Entry> Entries => _ordered;

        public void Add(Entry entry)
        {
            if (_byKey.TryAdd(entry.key, entry)) _ordered.Add(entry);
        }
    }

    protected override void Start()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        EngineLog.MessageReceived += Capture;
        _subscribed = true;
        DevGui.Add(OnGui);
        DontDestroyOnLoad(GameObject);
        _state.Value.Console = this;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) EngineLog.MessageReceived -= Capture;
        DevGui.Remove(OnGui);
        if (_state.Value.Console == this) _state.Value.Console = null;
    }

    public void ShowDebug() => _isVisible = true;

    public void HideDebug() => _isVisible = false;

    public void Clear()
    {
        entries.Clear();
        messageCount = warningCount = errorCount = 0;
    }

    public void ScrollToBottom() => scrollPosition.Y = float.MaxValue;

    public void CalculateCurrentResRation() => currentResolutionRatio = new Vector2(Screen.Width / defaultResolution.X, Screen.Height / defaultResolution.Y);

    /// <summary>The entries the list shows: all in order, or each key once when collapsed; only kinds the filter lets through.</summary>
    public IReadOnlyList<Entry> VisibleEntries()
    {
        IEnumerable<Entry> source = entries;
        if (collapse)
        {
            var collapsed = new CollapsedEntries();
            foreach (Entry entry in entries) collapsed.Add(entry);
            source = collapsed.Entries;
        }
        return source.Where(e => filterLogMask.Filter(e.type)).ToList();
    }

    /// <summary>The counts on the filter buttons: distinct keys per kind when collapsed, else the counters.</summary>
    public (int Messages, int Warnings, int Errors) DrawCounts()
    {
        if (!collapse) return (messageCount, warningCount, errorCount);
        var keys = entries.GroupBy(static e => e.key).Select(static g => g.First().type).ToList();
        return (keys.Count(static t => t == LogType.Log), keys.Count(static t => t == LogType.Warning),
            keys.Count(static t => t is LogType.Error or LogType.Assert or LogType.Exception));
    }

    internal void Capture(string log, string stackTrace, LogType type)
    {
        if (!captureLogMask.Filter(type)) return;
        // Credentials are hidden here as in the request logs, whoever wrote the line.
        log = KezWebRequestMasking.MaskText(log);
        if (autoShowOnLogMask.Filter(type)) _isVisible = true;
        if (entries.Count >= maxEntries)
        {
            Count(entries[0].type, -1);
            entries.RemoveAt(0);
        }
        string trace = (stackTrace ?? "").Trim('\r', '\n');
        entries.Add(new Entry
        {
            key = string.Format(CultureInfo.InvariantCulture, "{0}:{1}\n{2}", (int)type, log, trace),
            log = log,
            logSpaced = " " + log.Replace("\n", "\n "),
            stacktrace = trace,
            stacktraceTabed = "\t" + trace.Replace("\n", "\n\t"),
            type = type,
        });
        Count(type, +1);
        if (autoScroll) ScrollToBottom();
    }

    private void Count(LogType type, int change)
    {
        switch (type)
        {
            case LogType.Warning: warningCount += change; break;
            case LogType.Log: messageCount += change; break;
            case LogType.Error or LogType.Assert or LogType.Exception: errorCount += change; break;
        }
    }

    private void OnGui()
    {
        CalculateCurrentResRation();
        float rx = currentResolutionRatio.X, ry = currentResolutionRatio.Y;
        float width = Screen.Width / DevGui.Scale, height = Screen.Height / DevGui.Scale;
        var baseStyle = BaseStyle((int)(15 * rx));
        if (!_isVisible)
        {
            if (DevGui.Button(new Rect(10f, height - 50f * ry, 240f * rx, 30f * ry), "Show debug console", baseStyle)) ShowDebug();
            return;
        }
        var area = new Rect(WINDOW_MARGIN_X, height - ry * (windowheight + WINDOW_MARGIN_Y), width - 2 * WINDOW_MARGIN_X, ry * windowheight);
        DevGui.Box(area, "", baseStyle);
        DrawToolbar(area, rx, ry, baseStyle);
        DrawList(new Rect(area.X, area.Y + 24f * ry, area.Width, area.Height - 24f * ry), baseStyle);
    }

    private DevGuiStyle? _baseStyle;
    private DevGuiStyle? _baseStyleFrom;

    // Made again only when the shared style or the size changes, so an idle console draws without garbage.
    private DevGuiStyle BaseStyle(int fontSize)
    {
        var shared = DevGui.Style;
        if (_baseStyle == null || !ReferenceEquals(_baseStyleFrom, shared) || _baseStyle.FontSize != fontSize)
        {
            _baseStyle = shared with { FontSize = fontSize };
            _baseStyleFrom = shared;
        }
        return _baseStyle;
    }

    private void DrawToolbar(Rect area, float rx, float ry, DevGuiStyle style)
    {
        float x = area.X, y = area.Y + 2f, h = 20f * ry;
        bool Button(float w, string text, DevGuiStyle s)
        {
            bool pressed = DevGui.Button(new Rect(x, y, w, h), text, s);
            x += w + 10f;
            return pressed;
        }

        var on = style with { TextColor = new Color(0f, 1f, 0f, 1f) };
        var off = style with { TextColor = new Color(1f, 0f, 0f, 1f) };
        var grey = style with { TextColor = new Color(0.5f, 0.5f, 0.5f, 1f) };
        if (Button(75f * rx, "Hide", style)) HideDebug();
        if (Button(75f * rx, "Clear", entries.Count == 0 ? grey : style) && entries.Count > 0) Clear();
        if (Button(110f * rx, "Collapse", collapse ? on : off)) collapse = !collapse;
        if (Button(120f * rx, "Auto Scroll", autoScroll ? on : off)) autoScroll = !autoScroll;
        if (Button(120f * rx, "Scroll to bottom", style)) ScrollToBottom();
        (drawMessageCount, drawWarningCount, drawErrorCount) = DrawCounts();
        var white = style with { TextColor = typeColors[3] };
        var yellow = style with { TextColor = typeColors[2] };
        var red = style with { TextColor = typeColors[0] };
        if (Button(100f * rx, " " + drawMessageCount + " Message(s)", filterLogMask.message ? white : grey)) filterLogMask.message = !filterLogMask.message;
        if (Button(100f * rx, " " + drawWarningCount + " Warning(s)", filterLogMask.warning ? yellow : grey)) filterLogMask.warning = !filterLogMask.warning;
        if (Button(100f * rx, " " + drawErrorCount + " Error(s)", filterLogMask.error ? red : grey)) filterLogMask.error = !filterLogMask.error;
    }

    private void DrawList(Rect view, DevGuiStyle style)
    {
        var visible = VisibleEntries();
        float line = style.FontSize + 6f;
        var content = new Rect(0f, 0f, view.Width, visible.Sum(e => e.expanded ? line * (2 + e.stacktrace.Count(static c => c == '\n')) : line));
        scrollPosition = DevGui.BeginScrollView(view, scrollPosition, content, style);
        float y = 0f;
        foreach (Entry entry in visible)
        {
            var colour = style with { TextColor = (int)entry.type < typeColors.Length ? typeColors[(int)entry.type] : typeColors[3] };
            entry.expanded = DevGui.Toggle(new Rect(0f, y, view.Width, line), entry.expanded, entry.logSpaced, colour);
            y += line;
            if (!entry.expanded) continue;
            float traceHeight = line * (1 + entry.stacktrace.Count(static c => c == '\n'));
            DevGui.Label(new Rect(20f, y, view.Width - 20f, traceHeight), entry.stacktrace, colour);
            y += traceHeight;
        }
        DevGui.EndScrollView();
    }

    private sealed class Holder
    {
        public KezBravikDebugConsole? Console;
    }
}
