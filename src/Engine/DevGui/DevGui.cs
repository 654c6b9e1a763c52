/*
 * Draws developer controls and answers their input in the same call, keeping little state between
 * frames. Add stores a callback and registers one overlay, whose DrawOverlay sets the device,
 * restarts the id count and runs the callbacks in turn. Buttons, toggles and text fields take the
 * next id and test the pointer through Hovered; Fill and Text turn GUI pixels into device pixels.
 * Scroll views and windows push the shared offset and clip and pop them afterwards, so
 * BeginScrollView and EndScrollView must pair up within a callback.
 */
namespace BravikWorld.Engine;

/// <summary>
/// An immediate-mode GUI for developer tools, drawn above everything. Register a callback with
/// <see cref="Add"/>; each frame it runs at the render step and calls the controls, which draw and return
/// their results at once. Rectangles are GUI pixels with the origin top-left, scaled by <see cref="Scale"/>.
/// </summary>
public static class DevGui
{
    private static readonly List<Action> _callbacks = new();
    private static readonly List<Action> _drawing = new();
    private static readonly Stack<(Vector2 Offset, Rect? Clip)> _scopes = new();
    /// <summary>
    /// Pointer position relative to the window's corner while it is dragged, keyed by window id;
    /// two windows sharing an id would share the drag.
    /// </summary>
    private static readonly Dictionary<int, Vector2> _windowGrab = new();
    private static IRenderDevice? _device;
    /// <summary>
    /// Origin of the current scope in GUI pixels, whereas _clip is in device pixels, with null
    /// meaning unclipped.
    /// </summary>
    private static Vector2 _offset;
    private static Rect? _clip;
    private static int _nextId;
    /// <summary>
    /// Ids start at 1, so 0 means no control is pressed. They follow call order: if a control drawn
    /// before a held button vanishes, the button's id drops from 3 to 2 and the press no longer
    /// matches it.
    /// </summary>
    private static int _activeId;
    private static int _focusId;
    private static bool _focusClaimed;
    private static Overlay? _overlay;

    static DevGui()
    {
        EngineRuntime.ResetHooks += static () =>
        {
            _callbacks.Clear();
            _windowGrab.Clear();
            _activeId = _focusId = 0;
            // With the overlay forgotten, the next Add creates and registers another.
            _overlay = null;
            Style = new DevGuiStyle();
            Scale = 1f;
            Enabled = true;
        };
    }

    public static DevGuiStyle Style { get; set; } = new();

    /// <summary>Device pixels per GUI pixel (set from a reference resolution with <see cref="ScaleToReference"/>).</summary>
    public static float Scale { get; set; } = 1f;

    public static bool Enabled { get; set; } = true;

    /// <summary>Scales the GUI so a layout made for <paramref name="reference"/> fits the screen.</summary>
    public static void ScaleToReference(Vector2 reference)
        => Scale = MathF.Min(Screen.Width / reference.X, Screen.Height / reference.Y);

    /// <summary>Runs <paramref name="onGui"/> every frame until removed.</summary>
    public static void Add(Action onGui)
    {
        if (_overlay == null)
        {
            _overlay = new Overlay();
            RenderSystem.AddOverlay(_overlay);
        }
        // Delegates compare by target and method, so adding the same method twice still runs it
        // once a frame.
        if (!_callbacks.Contains(onGui)) _callbacks.Add(onGui);
    }

    public static void Remove(Action onGui) => _callbacks.Remove(onGui);

    /// <summary>The pointer in GUI pixels (origin top-left).</summary>
    public static Vector2 PointerPosition
    {
        get
        {
            var mouse = Input.MousePosition;
            // The mouse has its origin at the bottom, so y is flipped, then scaled and made
            // relative to the scope: height 1080, mouse y 980, Scale 2 and offset 20 give 100 / 2
            // - 20 = 30.
            return new Vector2(mouse.X, Screen.Height - mouse.Y) / Scale - _offset;
        }
    }

    public static void Box(Rect rect, string text = "", DevGuiStyle? style = null)
    {
        style ??= Style;
        Fill(rect, style.BackgroundColor);
        if (text.Length > 0) Text(rect, text, style, centred: false, top: true);
    }

    public static void Label(Rect rect, string text, DevGuiStyle? style = null)
        => Text(rect, text, style ?? Style, centred: false, top: false);

    /// <summary>True in the frame the pointer is released over the button it was pressed on.</summary>
    public static bool Button(Rect rect, string text, DevGuiStyle? style = null)
    {
        style ??= Style;
        int id = ++_nextId;
        bool clicked = Press(id, rect);
        // In the release frame Press has already cleared _activeId, so the button shows its hover
        // or plain colour again.
        Fill(rect, _activeId == id ? style.ActiveColor : Hovered(rect) ? style.HoverColor : style.ControlColor);
        Text(rect, text, style, centred: true, top: false);
        return clicked;
    }

    /// <summary>A check box with a label; returns the new value.</summary>
    public static bool Toggle(Rect rect, bool value, string text, DevGuiStyle? style = null)
    {
        style ??= Style;
        int id = ++_nextId;
        if (Press(id, rect)) value = !value;
        float box = MathF.Min(rect.Height, style.FontSize + style.Padding);
        // Centres the box vertically: with the default style and a height of 40 it is 28 wide and
        // starts 6 below the top.
        var boxRect = new Rect(rect.X, rect.Y + (rect.Height - box) * 0.5f, box, box);
        Fill(boxRect, Hovered(rect) ? style.HoverColor : style.ControlColor);
        if (value) Fill(new Rect(boxRect.X + box * 0.25f, boxRect.Y + box * 0.25f, box * 0.5f, box * 0.5f), style.ActiveColor);
        Text(new Rect(rect.X + box + style.Padding, rect.Y, rect.Width - box - style.Padding, rect.Height), text, style, centred: false, top: false);
        return value;
    }

    /// <summary>A one-line text field: a tap focuses it, typing and Backspace edit it; returns the new text.</summary>
    public static string TextField(Rect rect, string text, int maxLength = 0, DevGuiStyle? style = null)
    {
        style ??= Style;
        int id = ++_nextId;
        // The claim tells DrawOverlay, after the callbacks, that this press landed on a field and
        // focus must stay.
        if (Input.GetMouseButtonDown(0) && Hovered(rect)) { _focusId = id; _focusClaimed = true; }
        bool focused = _focusId == id;
        if (focused)
        {
            foreach (char c in Input.InputString)
            {
                // Zero or a negative maxLength means no limit; a longer text passed in is kept,
                // but takes no more characters.
                if (c == '\b') { if (text.Length > 0) text = text[..^1]; }
                else if (!char.IsControl(c) && (maxLength <= 0 || text.Length < maxLength)) text += c;
            }
            if (Input.GetKeyDown(KeyCode.Backspace) && text.Length > 0) text = text[..^1];
            if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape)) _focusId = 0;
        }
        Fill(rect, focused ? style.HoverColor : style.ControlColor);
        // The caret shows for half a second, then hides for half a second, on unscaled time.
        Text(rect, focused && (int)(Time.UnscaledTime * 2f) % 2 == 0 ? text + "|" : text, style, centred: false, top: false);
        return text;
    }

    /// <summary>Starts a clipped area showing <paramref name="content"/> scrolled by <paramref name="scroll"/>; the wheel scrolls it.</summary>
    public static Vector2 BeginScrollView(Rect rect, Vector2 scroll, Rect content, DevGuiStyle? style = null)
    {
        style ??= Style;
        Fill(rect, style.BackgroundColor);
        if (Hovered(rect) && Input.MouseScrollDelta.Y != 0f) scroll.Y -= Input.MouseScrollDelta.Y * style.FontSize * 3f;
        // Content smaller than the view gives a limit of 0, which pins the scroll; content 500
        // high in a view of 200 scrolls from 0 to 300.
        float maxY = MathF.Max(0f, content.Height - rect.Height), maxX = MathF.Max(0f, content.Width - rect.Width);
        scroll = new Vector2(Math.Clamp(scroll.X, 0f, maxX), Math.Clamp(scroll.Y, 0f, maxY));
        _scopes.Push((_offset, _clip));
        var deviceRect = ToDevice(rect);
        _clip = _clip is { } outer ? Intersect(outer, deviceRect) : deviceRect;
        _device?.SetClip(_clip);
        // Content coordinates now start at the view's corner, moved back by the scroll: with the
        // view at y 100 and scroll 30, content y 50 lands at 120.
        _offset += new Vector2(rect.X, rect.Y) - scroll;
        return scroll;
    }

    public static void EndScrollView()
    {
        if (_scopes.Count == 0) throw new InvalidOperationException("EndScrollView without BeginScrollView.");
        (_offset, _clip) = _scopes.Pop();
        _device?.SetClip(_clip);
    }

    /// <summary>A window with a title bar that drags it; <paramref name="contents"/> draws inside (origin at the window's top-left).</summary>
    public static Rect Window(int windowId, Rect rect, Action<int> contents, string title, DevGuiStyle? style = null)
    {
        style ??= Style;
        var titleBar = new Rect(rect.X, rect.Y, rect.Width, style.TitleHeight);
        var pointer = PointerPosition;
        // Keeping the grab point stops the window's corner from jumping to the pointer when a drag
        // starts.
        if (Input.GetMouseButtonDown(0) && titleBar.Contains(pointer)) _windowGrab[windowId] = pointer - rect.Position;
        if (_windowGrab.TryGetValue(windowId, out var grab))
        {
            if (Input.GetMouseButton(0)) rect.Position = pointer - grab;
            else _windowGrab.Remove(windowId);
        }
        Fill(rect, style.BackgroundColor);
        // Rebuilt because the drag may just have moved the window.
        titleBar = new Rect(rect.X, rect.Y, rect.Width, style.TitleHeight);
        Fill(titleBar, style.TitleColor);
        Text(titleBar, title, style, centred: true, top: false);
        _scopes.Push((_offset, _clip));
        var deviceRect = ToDevice(rect);
        _clip = _clip is { } outer ? Intersect(outer, deviceRect) : deviceRect;
        _device?.SetClip(_clip);
        // The clip spans the whole window, but the contents' own (0, 0) lies just below the title
        // bar.
        _offset += new Vector2(rect.X, rect.Y + style.TitleHeight);
        // The scope is restored even if the contents throw, so a callback that catches the
        // exception carries on with its own offset and clip.
        try { contents(windowId); }
        finally
        {
            (_offset, _clip) = _scopes.Pop();
            _device?.SetClip(_clip);
        }
        return rect;
    }

    private static bool Press(int id, Rect rect)
    {
        bool over = Hovered(rect);
        // A later control overlapping this one overwrites the id, so the one drawn on top gets the
        // press.
        if (Input.GetMouseButtonDown(0) && over) _activeId = id;
        if (_activeId != id || !Input.GetMouseButtonUp(0)) return false;
        _activeId = 0;
        // Releasing elsewhere ends the press without a click.
        return over;
    }

    private static bool Hovered(Rect rect)
    {
        var pointer = PointerPosition;
        if (!rect.Contains(pointer)) return false;
        // The clip is in device pixels, so the pointer is converted back; a control scrolled out
        // of view does not react.
        var device = (pointer + _offset) * Scale;
        return _clip is not { } clip || clip.Contains(device);
    }

    private static Rect ToDevice(Rect rect)
        => new((rect.X + _offset.X) * Scale, (rect.Y + _offset.Y) * Scale, rect.Width * Scale, rect.Height * Scale);

    private static void Fill(Rect rect, Color color)
    {
        // Outside DrawOverlay there is no device, and nothing is drawn.
        if (_device == null) return;
        var r = ToDevice(rect);
        Span<Vector2> corners = stackalloc Vector2[] { new(r.XMin, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.YMin), new(r.XMin, r.YMin) };
        _device.DrawQuad(corners, color);
    }

    private static void Text(Rect rect, string text, DevGuiStyle style, bool centred, bool top)
    {
        if (_device == null || text.Length == 0) return;
        var r = ToDevice(rect);
        float size = style.FontSize * Scale;
        // Measured at the scaled size, so centring is done wholly in device pixels.
        var measured = UiText.Renderer.Measure(text, size);
        float x = centred ? r.X + (r.Width - measured.X) * 0.5f : r.X + style.Padding * Scale;
        float y = top ? r.Y + style.Padding * Scale : r.Y + (r.Height - measured.Y) * 0.5f;
        UiText.Renderer.Draw(_device, text, new Vector2(x, y), size, style.TextColor);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        // The outer Max keeps areas that do not meet from turning negative: 0 to 10 against 20 to
        // 30 gives 20 to 20, a zero width.
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), MathF.Max(yMin, MathF.Min(a.YMax, b.YMax)));
    }

    /// <summary>Runs the callbacks over everything else each frame.</summary>
    private sealed class Overlay : IOverlayRenderer
    {
        public int OverlaySortOrder => int.MaxValue;

        public void DrawOverlay(IRenderDevice device)
        {
            if (!Enabled) return;
            _device = device;
            // Restarting the count gives a control the same id as last frame, which is how a press
            // or focus finds it again.
            _nextId = 0;
            _offset = Vector2.Zero;
            _clip = null;
            _scopes.Clear();
            _focusClaimed = false;
            try
            {
                // The callbacks as they were (one may add or remove others), in a list kept between frames.
                _drawing.Clear();
                _drawing.AddRange(_callbacks);
                foreach (var callback in _drawing)
                {
                    // One failing callback is logged and the rest still run.
                    try { callback(); }
                    catch (Exception e) { EngineLog.Exception(e); }
                    // Clears whatever scope a callback left open, so the next one starts at the
                    // screen's corner, unclipped.
                    _offset = Vector2.Zero;
                    _clip = null;
                    _scopes.Clear();
                    device.SetClip(null);
                }
                // A press outside every text field takes the keyboard away from them.
                if (Input.GetMouseButtonDown(0) && !_focusClaimed) _focusId = 0;
                // Done after the callbacks, so Press sees the release first; this drops a press
                // whose control was not drawn this frame.
                if (Input.GetMouseButtonUp(0)) _activeId = 0;
            }
            finally
            {
                _device = null;
                _drawing.Clear();
            }
        }
    }
}
