/*
 * Switches the lesson page's header and background between two levels. ChangeLevelData picks the
 * colours and title, shows the band and sends the background colour to the menu by message.
 * Initialize prepares level 0 but leaves the band hidden, and under the default plan does nothing.
 * From then on both scrolling and Update hold the band in place, gated by the _initialize flag.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The level header of the lesson page under a content plan with levels: the level's title on its band, kept at
/// the view's left edge while the row scrolls, and the menu's background in the level's colour.
/// </summary>
public class InteractVideoSubCategoryBackground : Behaviour, IDispose
{
    /// <summary>
    /// Colours are written as hex bytes divided by 255, because a channel runs from 0 to 1: 0xA9 is
    /// 169, about 0.66.
    /// </summary>
    [SerializeField] private Color _level1Color = new(0xA9 / 255f, 0xE1 / 255f, 0xF7 / 255f, 1f);
    [SerializeField] private Color _level2Color = new(0xFF / 255f, 0xF0 / 255f, 0xA0 / 255f, 1f);
    [SerializeField] private Color _level1TitleBgColor = new(0x5B / 255f, 0xC0 / 255f, 0xEB / 255f, 1f);
    [SerializeField] private Color _level2TitleBgColor = new(0xFD / 255f, 0xD8 / 255f, 0x35 / 255f, 1f);
    [SerializeField] private string _level1Title = "";
    [SerializeField] private string _level2Title = "";
    [SerializeField] private UiText? _title;
    [SerializeField] private Graphic? _titleBg;

    /// <summary>
    /// Until this is set, KeepAtLeftEdge leaves the band where it is.
    /// </summary>
    private bool _initialize;

    public UiText? Title { get => _title; set => _title = value; }
    public Graphic? TitleBg { get => _titleBg; set => _titleBg = value; }
    public string Level1Title { get => _level1Title; set => _level1Title = value; }
    public string Level2Title { get => _level2Title; set => _level2Title = value; }
    public Color BackgroundColor { get; private set; }
    public bool IsInitialized => _initialize;

    /// <summary>Only a content plan with levels has the header.</summary>
    public void Initialize()
    {
        if (InteractVideoDatabase.PlanSource() == GameStorePlan.Default) return;
        _initialize = true;
        // The order matters: ChangeLevelData shows the band, so it is hidden again afterwards. The
        // background colour message has gone out by then.
        ChangeLevelData(0);
        UpdateVisual(false);
    }

    public void ChangeLevelData(int level)
    {
        // Set here as well, so a direct call works without Initialize, even under the default
        // plan.
        _initialize = true;
        switch (level)
        {
            case 0:
                Apply(_level1Color, _level1Title, _level1TitleBgColor);
                break;
            case 1:
                Apply(_level2Color, _level2Title, _level2TitleBgColor);
                break;
            // Levels other than 0 and 1 keep the current look and send no message.
            default:
                return;
        }
        UpdateVisual(true);
        // Sent after Apply, which has just stored the colour that the message carries.
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_ChangeBackgroundColor, BackgroundColor);
    }

    public void UpdateVisual(bool active) => _titleBg?.GameObject.SetActive(active);

    public void OnScrollViewChanged() => KeepAtLeftEdge();

    protected override void Update() => KeepAtLeftEdge();

    public void Dispose() => UpdateVisual(false);

    private void Apply(Color background, string title, Color titleBackground)
    {
        BackgroundColor = background;
        if (_title != null) _title.Text = LocalizeStringManager.Translate(title);
        if (_titleBg != null) _titleBg.Color = titleBackground;
    }

    private void KeepAtLeftEdge()
    {
        if (!_initialize || _titleBg == null) return;
        var position = _titleBg.Transform.Position;
        // Writes the world position, not the local one, so the scrolling of a parent does not
        // carry the band along. Height is kept; x and z become 0.
        _titleBg.Transform.Position = new Vector3(0f, position.Y, 0f);
    }
}
