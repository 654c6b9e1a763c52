using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The one service that shows plain message popups: one on screen at a time, the others waiting in a pending table
/// keyed by popup id. The close callback hears which button closed the popup: 2 right, 1 left, 0 close button or
/// back key. A popup closed by id (on screen or waiting) closes without its callback.
/// </summary>
public sealed class KezGenericPopupManager
{
    public const string GenericPopupResourcePath = "KezGenericPopup";
    public const string GenericPopupFixedSizeResourcePath = "KezGenericPopupFixedSize";
    public const string LogTag = "<color=cyan>KezGenericPopupManager</color>";

    private static readonly PerEngineState<Holder> _holder = new();

    private bool _isShowing;
    private KezGenericPopupUI? _genericPopupUI;
    private readonly Dictionary<long, PendingPopupData> _pendingPopupsDictionary = new();
    private long _currentGenericPopupId = -1;
    private KezGenericPopupBaseConfiguration? _currentConfiguration;
    private Action<int>? _currentPopupClosedCallback;
    private Action<string>? _hrefTextTappedCallback;

    /// <summary>Raised with true each time a popup comes on screen, with false when the last one has closed.</summary>
    public static event Action<bool>? OnShownStageChanged
    {
        add => _holder.Value.ShownStageChanged += value;
        remove => _holder.Value.ShownStageChanged -= value;
    }

    public static KezGenericPopupManager Instance => _holder.Value.Manager ??= new KezGenericPopupManager();

    private static KezGenericPopupManager? Existing => _holder.Value.Manager;

    // The custom popup configuration asset last loaded, cleared when a popup closes.
    private static KezGenericPopupCustomUIConfig? CustomUiConfig
    {
        get => _holder.Value.CustomUiConfig;
        set => _holder.Value.CustomUiConfig = value;
    }

    /// <summary>A popup is on screen.</summary>
    public static bool IsShowing => Existing?._isShowing ?? false;

    /// <summary>The configuration of the popup on screen, or none.</summary>
    internal static KezGenericPopupBaseConfiguration? CurrentConfiguration => Existing is { _isShowing: true } m ? m._currentConfiguration : null;

    /// <summary>The view of the popup on screen, or none.</summary>
    internal static KezGenericPopupUI? CurrentView => Existing is { _isShowing: true } m && EngineObject.IsAlive(m._genericPopupUI) ? m._genericPopupUI : null;

    /// <summary>The waiting popups in the order they would come up.</summary>
    internal static IReadOnlyList<KezGenericPopupBaseConfiguration> PendingConfigurations
        => Existing?._pendingPopupsDictionary.Values.Select(static p => p.PopupConfiguration).ToList() ?? new List<KezGenericPopupBaseConfiguration>();

    public static long ShowPopup(KezGenericPopupConfiguration configuration, Action? onClose, Action? onShow = null, Action<string>? onLinkTapped = null)
        => Instance.SetupPopupAndShow(configuration, _ => onClose?.Invoke(), onShow, onLinkTapped);

    public static long ShowPopup(KezGenericPopupConfiguration configuration, Action<bool>? onClose, Action? onShow = null, Action<string>? onLinkTapped = null)
        => Instance.SetupPopupAndShow(configuration, id => onClose?.Invoke(id == 2), onShow, onLinkTapped);

    public static long ShowPopup(KezGenericPopupConfiguration configuration, Action<int>? onClose, Action? onShow = null, Action<string>? onLinkTapped = null)
        => Instance.SetupPopupAndShow(configuration, id => onClose?.Invoke(id), onShow, onLinkTapped);

    public static long ShowPopup(KezGenericPopupCustomConfiguration configuration, Action? onClose, Action? onShow = null, Action<string>? onLinkTapped = null)
        => Instance.SetupPopupAndShow(configuration, _ => onClose?.Invoke(), onShow, onLinkTapped);

    public static long ShowPopup(KezGenericPopupCustomConfiguration configuration, Action<bool>? onClose, Action? onShow = null, Action<string>? onLinkTapped = null)
        => Instance.SetupPopupAndShow(configuration, id => onClose?.Invoke(id == 2), onShow, onLinkTapped);

    public static long ShowPopup(KezGenericPopupCustomConfiguration configuration, Action<int>? onClose, Action? onShow = null, Action<string>? onLinkTapped = null)
        => Instance.SetupPopupAndShow(configuration, id => onClose?.Invoke(id), onShow, onLinkTapped);

    /// <summary>Closes the popup with this id if it is on screen, else drops it from the pending table; unknown ids do nothing.</summary>
    public static void ClosePopup(long popupId) => Existing?.Close(popupId);

    private long SetupPopupAndShow(KezGenericPopupBaseConfiguration configuration, Action<int> onClose, Action? onShow, Action<string>? onLinkTapped)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        if (!_isShowing)
        {
            ShowPopUI(configuration, onClose, onShow, onLinkTapped);
            return configuration.PopupID;
        }
        // A second popup under an id that is waiting already is refused; the caller is not thrown at.
        if (!_pendingPopupsDictionary.TryAdd(configuration.PopupID, new PendingPopupData(configuration, onShow, onClose, onLinkTapped)))
            KezLogger.LogError(LogTag, "A popup with the id " + configuration.PopupID + " is already waiting; this one is not queued.");
        return configuration.PopupID;
    }

    private void ShowPopUI(KezGenericPopupBaseConfiguration configuration, Action<int> onClose, Action? onShow, Action<string>? onLinkTapped)
    {
        _currentGenericPopupId = configuration.PopupID;
        _currentConfiguration = configuration;
        _isShowing = true;
        CustomUiConfig = KezGenericPopupCustomUIConfig.LoadConfigSetup();
        var template = CustomUiConfig?.CustomGenericPopupTemplate;
        if (template == null)
            template = Resources.Load<Template>(configuration.IsScalable ? GenericPopupResourcePath : GenericPopupFixedSizeResourcePath);
        _genericPopupUI = CreateView(template);
        if (_genericPopupUI != null)
        {
            _genericPopupUI.OnPopupButtonTapped += OnPopupButtonTapped;
            _genericPopupUI.OnHrefTextTapped += OnHrefTextTapped;
            _genericPopupUI.SetupPopupAndShow(configuration);
        }
        _currentPopupClosedCallback = onClose;
        _hrefTextTappedCallback = onLinkTapped;
        SafeCall(onShow);
        _holder.Value.ShownStageChanged?.Invoke(true);
    }

    private static KezGenericPopupUI? CreateView(Template? template)
    {
        if (template == null)
        {
            KezLogger.LogError(LogTag, "The popup template could not be loaded; the popup has no view.");
            return null;
        }
        var instance = template.Instantiate();
        EngineObject.DontDestroyOnLoad(instance);
        var view = instance.GetComponent<KezGenericPopupUI>();
        if (view != null) return view;
        KezLogger.LogError(LogTag, "The popup template '" + template.Name + "' has no KezGenericPopupUI on its root.");
        EngineObject.Destroy(instance);
        return null;
    }

    // A popup shown from inside the close callback is queued first and comes up once this one is gone.
    private void OnPopupButtonTapped(int buttonId)
    {
        var callback = _currentPopupClosedCallback;
        if (callback != null)
        {
            try { callback(buttonId); }
            catch (Exception e) { KezLogger.LogException(e); }
        }
        Close(_currentGenericPopupId);
    }

    private void OnHrefTextTapped(string linkName)
    {
        var callback = _hrefTextTappedCallback;
        if (callback == null) return;
        try { callback(linkName); }
        catch (Exception e) { KezLogger.LogException(e); }
    }

    private void Close(long popupId)
    {
        if (!_isShowing || popupId != _currentGenericPopupId)
        {
            _pendingPopupsDictionary.Remove(popupId);
            return;
        }
        if (_genericPopupUI != null)
        {
            _genericPopupUI.OnPopupButtonTapped -= OnPopupButtonTapped;
            _genericPopupUI.OnHrefTextTapped -= OnHrefTextTapped;
            if (EngineObject.IsAlive(_genericPopupUI)) _genericPopupUI.Dispose();
            _genericPopupUI = null;
        }
        CustomUiConfig = null;
        _pendingPopupsDictionary.Remove(popupId);
        if (_pendingPopupsDictionary.Count > 0)
        {
            // The entry stays in the table while it is on screen and leaves it when it closes in turn.
            var next = _pendingPopupsDictionary.First().Value;
            ShowPopUI(next.PopupConfiguration, next.OnCloseCallback, next.OnShowCallback, next.OnHrefTextTappedCallback);
            return;
        }
        _currentPopupClosedCallback = null;
        _hrefTextTappedCallback = null;
        _currentConfiguration = null;
        _isShowing = false;
        _currentGenericPopupId = -1;
        _holder.Value.ShownStageChanged?.Invoke(false);
    }

    private static void SafeCall(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { KezLogger.LogException(e); }
    }

    /// <summary>A waiting popup: its configuration and its three callbacks.</summary>
    public sealed record PendingPopupData(KezGenericPopupBaseConfiguration PopupConfiguration, Action? OnShowCallback,
        Action<int> OnCloseCallback, Action<string>? OnHrefTextTappedCallback);

    private sealed class Holder
    {
        public KezGenericPopupManager? Manager;
        public KezGenericPopupCustomUIConfig? CustomUiConfig;
        public Action<bool>? ShownStageChanged;
    }
}
