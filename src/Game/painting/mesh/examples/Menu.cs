/*
 * Keeps a panel of buttons in step with the selected drawer and its brush. Start builds the button
 * rows from the arrays set beforehand, selects the first drawer and registers a Statistic with the
 * target painting. OnGui draws the rows and passes a press to the matching public handler, which
 * changes the brush or the painting's drawer list and then the button states. The brush holds the
 * real settings; the toggle fields only mirror them for drawing. Update refreshes the two status
 * texts every frame.
 */
using System.Text;
using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>
/// The 2D demo's settings panel: choose a drawer and its brush, the brush's drawing type, colour and flags, and
/// whether the page listens to the drawer; it also shows the stroke locks and whether the last stroke changed pixels.
/// </summary>
public sealed class Menu : SceneLoader
{
    /// <summary>
    /// Index of the colour button that stands for no custom colour; with five colours at 0 to 4 it
    /// is the one right after them.
    /// </summary>
    public const int NoCustomColorButton = 5;
    public const string DrawingOnTexturePrefix = "Drawing new pixels on texture : ";
    private const float Left = 20f, Top = 90f, Width = 150f, Row = 56f, Gap = 8f;

    [SerializeField] private PaintingDrawer[] _painters = Array.Empty<PaintingDrawer>();
    [SerializeField] private PaintProperties[] _paints = Array.Empty<PaintProperties>();
    [SerializeField] private Color[] _colors = Array.Empty<Color>();
    [SerializeField] private Painting? _targetpainting;
    private DemoButton[] _colorButtons = Array.Empty<DemoButton>();
    private DemoButton[] _drawTypeButtons = Array.Empty<DemoButton>();
    private DemoButton[] _paintButtons = Array.Empty<DemoButton>();
    private DemoButton[] _painterButtons = Array.Empty<DemoButton>();
    private readonly DemoButton _painterToggleButton = new("OFF");
    private readonly DemoButton _backButton = new("Back");
    private string _lockedInfo = "";
    private string _drawingOnTexture = "";
    private bool _drawLineToggle;
    private bool _alphaBlendToggle;
    private bool _drawEmptyToggle;
    private PaintingDrawer? _selectedPainter;
    private Statistic? _statistic;
    /// <summary>
    /// The three selected indexes start at -1, meaning no button is held yet; Choose skips its
    /// release step for that value.
    /// </summary>
    private int _selectedPainterButton = -1;
    private int _selectedPaintButton = -1;
    private int _selectedDrawTypeButton = -1;

    public PaintingDrawer[] Painters { get => _painters; set => _painters = value; }
    public PaintProperties[] Paints { get => _paints; set => _paints = value; }
    public Color[] Colors { get => _colors; set => _colors = value; }
    public Painting? TargetPainting { get => _targetpainting; set => _targetpainting = value; }
    public PaintingDrawer? SelectedPainter => _selectedPainter;
    public IReadOnlyList<DemoButton> ColorButtons => _colorButtons;
    public IReadOnlyList<DemoButton> DrawTypeButtons => _drawTypeButtons;
    public IReadOnlyList<DemoButton> PaintButtons => _paintButtons;
    public IReadOnlyList<DemoButton> PainterButtons => _painterButtons;
    public DemoButton PainterToggleButton => _painterToggleButton;
    public string LockedInfo => _lockedInfo;
    public string DrawingOnTexture => _drawingOnTexture;
    public (bool DrawLine, bool AlphaBlend, bool DrawOnEmpty) Toggles => (_drawLineToggle, _alphaBlendToggle, _drawEmptyToggle);

    protected override void OnEnable() => DevGui.Add(OnGui);

    protected override void OnDisable() => DevGui.Remove(OnGui);

    protected override void Start()
    {
        // The buttons must exist before OnPainterSelect, which marks the chosen ones by index;
        // button i of a row stands for entry i of its array.
        _painterButtons = _painters.Select(static p => new DemoButton(p.GameObject.Name)).ToArray();
        _paintButtons = _paints.Select(static p => new DemoButton(p.GameObject.Name)).ToArray();
        // A button's index is cast to and from DrawingType, so the enum's values must run from 0
        // without gaps to match the order of GetNames.
        _drawTypeButtons = Enum.GetNames<DrawingType>().Select(static n => new DemoButton(n)).ToArray();
        // One button more than the larger of the palette and 5: five colours give 6 buttons, 0 to
        // 4 with an empty label and 5 labelled None.
        _colorButtons = Enumerable.Range(0, Math.Max(_colors.Length, NoCustomColorButton) + 1)
            .Select(i => new DemoButton(i < _colors.Length ? "" : "None")).ToArray();
        if (_painters.Length > 0) OnPainterSelect(0);
        _statistic = new Statistic();
        _targetpainting?.RegisterStatistic(_statistic);
    }

    protected override void OnDestroy()
    {
        if (_statistic != null) _targetpainting?.UnregisterStatistic(_statistic);
    }

    protected override void Update()
    {
        var text = new StringBuilder();
        foreach (var (id, drawer) in PaintingDrawerManager.LockedIds) text.Append(id).Append(" (").Append(drawer.GetType().Name).Append(")\n");
        _lockedInfo = text.ToString();
        _drawingOnTexture = DrawingOnTexturePrefix + (_statistic?.Drawing == true ? "True" : "False");
    }

    public void OnPainterSelect(int painter)
    {
        if (painter < 0 || painter >= _painters.Length) return;
        // Set first, because OnPainterSelectPaint and ShowPainterToggle both read it.
        _selectedPainter = _painters[painter];
        Choose(_painterButtons, ref _selectedPainterButton, painter);
        // IndexOf gives -1 for a brush outside the panel's list; the brush, type, colour and
        // toggle controls are then left alone.
        int brush = Array.IndexOf(_paints, _selectedPainter.PaintProperties);
        if (brush >= 0) OnPainterSelectPaint(brush);
        ShowPainterToggle();
    }

    /// <summary>
    /// Hands the brush at this index to the selected drawer, then copies the brush's settings into
    /// the type, colour and toggle controls, so the panel shows the brush as it is. Without a
    /// drawer, or with an index outside the list, nothing changes.
    /// </summary>
    public void OnPainterSelectPaint(int paint)
    {
        if (_selectedPainter == null || paint < 0 || paint >= _paints.Length) return;
        var brush = _paints[paint];
        if (!brush.Initialized) brush.Initialize();
        _selectedPainter.PaintProperties = brush;
        Choose(_paintButtons, ref _selectedPaintButton, paint);
        Choose(_drawTypeButtons, ref _selectedDrawTypeButton, (int)brush.DrawingType);
        // Colour buttons don't go through Choose: they stay pressable, and several light up if the
        // palette repeats the brush's colour.
        foreach (var button in _colorButtons) button.Chosen = false;
        if (brush.UseCustomColor)
        {
            for (int i = 0; i < _colors.Length && i < _colorButtons.Length; i++)
                if (_colors[i] == brush.CustomColor) _colorButtons[i].Chosen = true;
        }
        else if (NoCustomColorButton < _colorButtons.Length)
        {
            _colorButtons[NoCustomColorButton].Chosen = true;
        }
        _drawLineToggle = brush.DrawLine;
        _alphaBlendToggle = brush.AlphaBlend;
        _drawEmptyToggle = brush.DrawOnEmpty;
    }

    public void OnSelectDrawType(int type)
    {
        if (SelectedBrush is not { } brush) return;
        brush.DrawingType = (DrawingType)type;
        Choose(_drawTypeButtons, ref _selectedDrawTypeButton, type);
    }

    public void OnSelectCustomColor(int index)
    {
        if (SelectedBrush is not { } brush) return;
        // With five colours, index 2 sets the third one, while 5 falls past the palette and turns
        // the custom colour off.
        if (index >= 0 && index < _colors.Length) brush.SetCustomColor(true, _colors[index]);
        else brush.SetCustomColor(false);
        for (int i = 0; i < _colorButtons.Length; i++) _colorButtons[i].Chosen = i == index || (index >= _colors.Length && i == NoCustomColorButton);
    }

    /// <summary>
    /// Flips whether the target painting listens to the selected drawer. Membership of its
    /// PaintingDrawers list is the state, and the button's ON or OFF label is worked out from it
    /// afresh.
    /// </summary>
    public void OnToggleButtonClick()
    {
        if (_selectedPainter == null || _targetpainting == null) return;
        var drawers = _targetpainting.PaintingDrawers;
        if (drawers.Contains(_selectedPainter)) drawers.Remove(_selectedPainter);
        else drawers.Add(_selectedPainter);
        ShowPainterToggle();
    }

    public void OnDrawLineToggle(bool enable)
    {
        // OnGui draws this field, so it must follow the press even without a brush, or the toggle
        // would jump back in the next frame.
        _drawLineToggle = enable;
        if (SelectedBrush is { } brush) brush.DrawLine = enable;
    }

    public void OnAlphaBlendToggle(bool enable)
    {
        _alphaBlendToggle = enable;
        if (SelectedBrush is { } brush) brush.AlphaBlend = enable;
    }

    public void OnDrawEmptyToggle(bool enable)
    {
        _drawEmptyToggle = enable;
        if (SelectedBrush is { } brush) brush.DrawOnEmpty = enable;
    }

    private PaintProperties? SelectedBrush => _selectedPainter?.PaintProperties;

    private void ShowPainterToggle()
        => _painterToggleButton.Label = _targetpainting != null && _selectedPainter != null && _targetpainting.PaintingDrawers.Contains(_selectedPainter) ? "ON" : "OFF";

    // The chosen button stops taking presses and shows as chosen; the one before takes presses again.
    private static void Choose(DemoButton[] buttons, ref int selected, int index)
    {
        // Releasing comes before choosing, so picking the button already selected ends with it
        // chosen and locked. Going from 0 to 2, button 0 takes presses again and 2 stops.
        if (selected >= 0 && selected < buttons.Length)
        {
            buttons[selected].Interactable = true;
            buttons[selected].Chosen = false;
        }
        selected = index;
        if (index < 0 || index >= buttons.Length) return;
        buttons[index].Interactable = false;
        buttons[index].Chosen = true;
    }

    /// <summary>Where the button of <paramref name="index"/> in panel row <paramref name="row"/> is drawn.</summary>
    public static Rect ButtonRect(int row, int index) => new(Left + index * (Width + Gap), Top + row * (Row + Gap), Width, Row);

    private void OnGui()
    {
        DevGui.Box(new Rect(0f, 0f, 1920f, 76f));
        DevGui.Label(new Rect(120f, 10f, 1200f, 56f), _drawingOnTexture);
        if (_backButton.Draw(new Rect(1740f, 10f, 160f, 56f))) LoadScene(PaintingExampleScenes.ParentSceneName);
        // Five rows of 64 plus a gap of 8 make the panel 328 high from y = 82; eight columns of
        // 158 plus the left margin make it 1284 wide, enough for a title and seven buttons.
        DevGui.Box(new Rect(0f, Top - Gap, Left + 8 * (Width + Gap), 5 * (Row + Gap) + Gap));
        DrawRow(0, "Drawer", _painterButtons, OnPainterSelect);
        // Column 0 holds the title and the buttons start at 1, so with two drawers the toggle
        // lands in column 3.
        if (_painterToggleButton.Draw(ButtonRect(0, _painterButtons.Length + 1))) OnToggleButtonClick();
        DrawRow(1, "Brush", _paintButtons, OnPainterSelectPaint);
        DrawRow(2, "Type", _drawTypeButtons, OnSelectDrawType);
        DrawColors(3);
        var toggles = ButtonRect(4, 1);
        bool line = DevGui.Toggle(toggles, _drawLineToggle, "Line");
        if (line != _drawLineToggle) OnDrawLineToggle(line);
        bool blend = DevGui.Toggle(ButtonRect(4, 2), _alphaBlendToggle, "Blend");
        if (blend != _alphaBlendToggle) OnAlphaBlendToggle(blend);
        bool empty = DevGui.Toggle(ButtonRect(4, 3), _drawEmptyToggle, "Empty");
        if (empty != _drawEmptyToggle) OnDrawEmptyToggle(empty);
        if (_lockedInfo.Length > 0) DevGui.Box(new Rect(Left + 5 * (Width + Gap), Top + 4 * (Row + Gap), 3 * (Width + Gap), Row), _lockedInfo);
    }

    private static void DrawRow(int row, string title, DemoButton[] buttons, Action<int> onPress)
    {
        DevGui.Label(ButtonRect(row, 0), title);
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i].Draw(ButtonRect(row, i + 1))) onPress(i);
    }

    private void DrawColors(int row)
    {
        DevGui.Label(ButtonRect(row, 0), "Colour");
        for (int i = 0; i < _colorButtons.Length; i++)
        {
            var rect = ButtonRect(row, i + 1);
            if (_colorButtons[i].Draw(rect)) OnSelectCustomColor(i);
            // Drawn after the button, the swatch lies over it, inset by 12 on each side: 126 by 32
            // inside 150 by 56.
            if (i < _colors.Length) DevGui.Box(new Rect(rect.X + 12f, rect.Y + 12f, rect.Width - 24f, rect.Height - 24f), "", DevGui.Style with { BackgroundColor = _colors[i] });
        }
    }
}
