using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>
/// One entry of the settings page: a title, an icon from the built-in resources (loaded only while the entry is
/// shown) and a button.
/// </summary>
public class KezGameSettingsButton : Behaviour
{
    [SerializeField] private UiText? _titleText = null;
    [SerializeField] private SvgImage? _iconImage = null;
    [SerializeField] private Button? _button = null;

    private string? _pathInResources;

    public string Title => _titleText?.Text ?? "";

    /// <summary>The icon on screen, or none.</summary>
    public SvgPicture? Icon => _iconImage != null && _iconImage.GameObject.ActiveSelf ? _iconImage.Picture : null;

    protected Button? EntryButton => _button;

    public virtual void Initialize() => _button = GetComponentInChildren<Button>(includeInactive: true);

    public void SetVisuals(string titleText, string pathInResources)
    {
        if (_titleText != null) _titleText.Text = titleText;
        if (string.IsNullOrWhiteSpace(pathInResources))
        {
            _iconImage?.GameObject.SetActive(false);
            return;
        }
        _pathInResources = pathInResources;
    }

    public virtual void AddOnClickListener(Action action) => _button?.OnClick.AddListener(action);

    /// <summary>Taps the entry as a finger would.</summary>
    internal void Tap() => _button?.OnClick.Invoke();

    protected override void OnEnable()
    {
        if (_pathInResources == null || _iconImage == null) return;
        var picture = Resources.Load<SvgPicture>(_pathInResources);
        if (picture == null)
        {
            _iconImage.GameObject.SetActive(false);
            KezGameSettingsLogger.LogError(GetType().FullName!, "Path (" + _pathInResources + ") doesn't have any asset");
            return;
        }
        _iconImage.Picture = picture;
        _iconImage.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (_pathInResources == null || _iconImage == null) return;
        _iconImage.Picture = null;
    }
}
