/*
 * Loads account pages from templates and caches them in one list. GetPanel returns a cached page
 * of the requested type or loads one, while GetNewPanelInstance loads another each time; both end
 * in Load, which adds the page to the list. Destroyed pages stay listed until
 * ClearNullReferencePanel drops them, so each lookup calls it first. Initialize has to run before
 * the first GetPanel for custom template paths to count.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The account screens' root: loads each page from its template on first use, keeps it until it is destroyed.</summary>
public sealed class KezAccountUIManager : Behaviour
{
    public const string KezSubUIManagerName = "KezAccountUIManager";
    public const string PanelsPath = "Panels/";

    private const string MobileAuthenticationPanelName = "KezAccountUIPanelMobileAuthentication";
    private const string OneClickLoginPanelName = "KezAccountUIPanelOneClickLogin";
    private const string OneClickLoginMicroPanelName = "KezAccountUIPanelOneClickLoginMicro";

    private readonly List<KezAccountUIPanel> _loadedPanels = new();
    [SerializeField] private Camera? _uiCamera;
    private KezAccountCustomUIPanelPaths _customUiPanelsPathsConfig = new();

    /// <summary>The root under the live account facade, or nothing.</summary>
    public static KezAccountUIManager? Instance => KezAccount.Instance?.UIManager is { } root && IsAlive(root) ? root : null;

    public Camera? UICamera => _uiCamera;

    internal IReadOnlyList<KezAccountUIPanel> LoadedPanels => _loadedPanels;

    public void Initialize()
    {
        GameObject.Name = KezSubUIManagerName;
        // The result can be ignored: on false the record is empty and PathFor falls back to the
        // built-in paths.
        KezAccountCustomUIPanelPaths.TryLoadPaths(out _customUiPanelsPathsConfig);
    }

    public void ToggleCamera(bool isOn)
    {
        if (_uiCamera != null) _uiCamera.GameObject.SetActive(isOn);
    }

    public T? GetPanel<T>() where T : KezAccountUIPanel
    {
        bool oneClickLogin = KezBase.Instance?.RuntimeCoreData.AccountInformationData.EnableYaxoOneClickLogin == true;
        ClearNullReferencePanel();
        foreach (var panel in _loadedPanels)
            if (panel.GetType() == typeof(T)) return (T)panel;
        return Load<T>(PathFor(typeof(T).Name, oneClickLogin));
    }

    public T? GetNewPanelInstance<T>() where T : KezAccountUIPanel
    {
        ClearNullReferencePanel();
        // Goes straight to the built-in path, so custom templates do not apply here. The new page
        // joins the list behind any earlier one of its type, and GetPanel keeps returning the
        // earlier one.
        return Load<T>(PanelsPath + typeof(T).Name);
    }

    public bool IsLoadedPanel<T>() where T : KezAccountUIPanel
    {
        // The back-key check asks this about the generic popup, and a destroyed popup left in the
        // list would go on blocking the key.
        ClearNullReferencePanel();
        return _loadedPanels.Exists(static p => p.GetType() == typeof(T));
    }

    public void ClearNullReferencePanel() => _loadedPanels.RemoveAll(static p => !IsAlive(p));

    /// <summary>
    /// A custom path wins only when it is not blank and the class name matches; the two one-click
    /// pages also need one-click login enabled. Any other page, say KezAccountUIPanelStarter, gives
    /// "Panels/KezAccountUIPanelStarter".
    /// </summary>
    private string PathFor(string className, bool oneClickLogin)
    {
        var custom = _customUiPanelsPathsConfig;
        if (!string.IsNullOrWhiteSpace(custom.uiPanelMobileAuthenticationPath) && className == MobileAuthenticationPanelName)
            return custom.uiPanelMobileAuthenticationPath;
        if (!string.IsNullOrWhiteSpace(custom.uiPanelOneClickLoginPath) && oneClickLogin && className == OneClickLoginPanelName)
            return custom.uiPanelOneClickLoginPath;
        if (!string.IsNullOrWhiteSpace(custom.uiPanelOneClickLoginMicroPath) && oneClickLogin && className == OneClickLoginMicroPanelName)
            return custom.uiPanelOneClickLoginMicroPath;
        return PanelsPath + className;
    }

    private T? Load<T>(string path) where T : KezAccountUIPanel
    {
        var template = Resources.Exists<Template>(path) ? Resources.Load<Template>(path) : null;
        // LoadPanel is called on the template's own component and returns an initialised, hidden
        // copy under this root, so the caller still has to Open it.
        var page = template?.Root.GetComponent<T>()?.LoadPanel(_uiCamera, Transform) as T;
        // A missing template, a template without the component and a failed cast all end up here
        // as null, so callers must handle a null page.
        if (!IsAlive(page))
        {
            KezAccountLogger.LogError(KezSubUIManagerName, "No panel of type " + typeof(T).Name + " found");
            return null;
        }
        _loadedPanels.Add(page!);
        return page;
    }
}
