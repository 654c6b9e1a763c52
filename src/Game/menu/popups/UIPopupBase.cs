using BravikWorld.Colouring;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>
/// A game popup made from its template in the built-in resources: the template is made once, when the popup is
/// built, and the popup destroys its object when it closes.
/// </summary>
public class UIPopupBase
{
    public const string Folder = "Menu/Popups/";

    protected TemplateHolder? _templateHolderInstance;
    protected UIPopupParameterBase? _parameterBase;
    protected Action? _loadComplete;

    /// <summary>The popup's object; null when its template could not be loaded.</summary>
    public GameObject? PopupObject { get; private set; }

    public virtual string TemplatePath => "";

    /// <summary>Builds the popup; without parameters nothing is loaded.</summary>
    public UIPopupBase(UIPopupParameterBase? parameters)
    {
        _parameterBase = parameters;
        _loadComplete = parameters?.loadComplete;
        if (parameters != null) Create();
    }

    private void Create()
    {
        if (string.IsNullOrEmpty(TemplatePath) || !Resources.Exists<Template>(TemplatePath)) return;
        var template = Resources.Load<Template>(TemplatePath);
        if (template == null) return;
        PopupObject = template.Instantiate();
        _templateHolderInstance = PopupObject.GetComponent<TemplateHolder>();
        _loadComplete?.Invoke();
        Initialize();
    }

    public T? GetElement<T>(string shownName) where T : class => _templateHolderInstance?.GetElement<T>(shownName);

    protected virtual void Initialize()
    {
    }

    protected virtual void Unintialize()
    {
    }

    public virtual void ShowPopup()
    {
        if (PopupObject == null)
        {
            EngineLog.Info("The popup could not be loaded from " + TemplatePath);
            return;
        }
        PopupObject.SetActive(true);
        var backKey = PopupObject.GetComponent<UIPopupBackKey>() ?? PopupObject.AddComponent<UIPopupBackKey>();
        backKey.Popup = this;
        BravikWorld.FrameworkUI.BackKeyGuard.Open(backKey);
    }

    /// <summary>The back key with this popup on top: it closes as its close button does (or its only button, when it has no other).</summary>
    public virtual void OnBackKey() => Hide();

    /// <summary>Closes the popup: its object goes.</summary>
    public virtual void Hide()
    {
        if (PopupObject == null) return;
        PopupObject.SetActive(false);
        EngineObject.Destroy(PopupObject);
    }

    protected static void SetText(UiText? text, string? value)
    {
        if (text != null) text.Text = value ?? "";
    }

    protected void Bind(string buttonName, Action action)
    {
        var button = GetElement<Button>(buttonName);
        button?.OnClick.AddListener(action);
    }
}
