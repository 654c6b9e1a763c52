using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Localises the text element on its object through one module's texts: the text set in the scene is the message
/// key. Each module derives one snippet that names its key. It never requests the module's load itself.
/// </summary>
public abstract class KezBaseLanguageTextSnippet : Behaviour
{
    [SerializeField] private bool isCustomLocalization;
    [SerializeField] private bool autoLocalize;

    private UiText? _uiText;
    private TextMesh? _textMesh;
    private bool _isSubscribed;

    /// <summary>Look in the module's override texts first.</summary>
    public bool IsCustomLocalization
    {
        get => isCustomLocalization;
        set => isCustomLocalization = value;
    }

    /// <summary>Localise once the module's texts are loaded (at start when they already are).</summary>
    public bool AutoLocalize
    {
        get => autoLocalize;
        set => autoLocalize = value;
    }

    public abstract string GetModuleKey();

    /// <summary>Replaces the element's text by the module's text for it.</summary>
    public virtual void Localize()
    {
        FindText();
        string key = ReadText();
        WriteText(KezBaseLanguageManager.Instance.GetModuleLocalizedText(GetModuleKey(), key, isCustomLocalization));
    }

    protected override void Start()
    {
        FindText();
        if (!autoLocalize) return;
        var manager = KezBaseLanguageManager.Instance;
        manager.OnModuleLanguageLoaded -= OnModuleLanguageLoaded;
        manager.OnModuleLanguageLoaded += OnModuleLanguageLoaded;
        _isSubscribed = true;
        if (manager.IsModuleLanguageLoaded(GetModuleKey())) Localize();
    }

    protected override void OnDestroy()
    {
        if (_isSubscribed) KezBaseLanguageManager.Instance.OnModuleLanguageLoaded -= OnModuleLanguageLoaded;
        _isSubscribed = false;
    }

    protected virtual void OnModuleLanguageLoaded(string moduleKey)
    {
        if (moduleKey == GetModuleKey()) Localize();
    }

    private void FindText()
    {
        if (_uiText != null || _textMesh != null) return;
        _uiText = GetComponent<UiText>();
        if (_uiText == null) _textMesh = GetComponent<TextMesh>();
        if (_uiText == null && _textMesh == null)
            throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' needs a {nameof(UiText)} or {nameof(TextMesh)} on the same object.");
    }

    private string ReadText() => _uiText != null ? _uiText.Text : _textMesh!.Text;

    private void WriteText(string value)
    {
        if (_uiText != null) _uiText.Text = value;
        else _textMesh!.Text = value;
    }
}
