/*
 * Gives callers static access to a single gate service held in Instance. Initialize must run
 * first: it creates the data manager, which chooses the gate kind, and the controller, which puts
 * it on screen. The Show and ForceShow overloads all end in ShowParentsLock, which has the data
 * manager build a ShowData, adds the overlay order and any config registered for the access point,
 * and passes it to the controller. Status changes of the data flow back through
 * OnDataStatusChanged into the runtime data.
 */
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The parents' gate: callers ask it to show the gate for a named access point and get the outcome. The backend's
/// kill switch lets ordinary callers through at once; <see cref="ForceShow(Action{bool}?, string?)"/> ignores it.
/// </summary>
public sealed class KezParentsLockManager
{
    public const string CLASS_NAME = "KezParentsLockManager";

    /// <summary>
    /// Keyed by access point with ordinal comparison, so names must match exactly, including case.
    /// </summary>
    private readonly Dictionary<string, KezParentsLockShowConfig> _showConfigDictionary = new(StringComparer.Ordinal);
    private bool _isInitialized;
    private KezParentsLockDataManager? _dataManager;
    private KezParentsLockController? _parentsLockController;

    public static KezParentsLockManager? Instance { get; private set; }

    public static bool IsInitialized => Instance?._isInitialized == true;

    public static bool IsActiveAndVisible => Instance?._parentsLockController?.IsActiveAndVisible == true;

    internal KezParentsLockDataManager? DataManager => _dataManager;

    internal KezParentsLockController? Controller => _parentsLockController;

    public static event Action? OnParentsLockOpen
    {
        // Handlers attach directly to the current controller. Before Initialize has created one,
        // the handler is dropped without notice, so subscribe afterwards.
        add { if (Instance?._parentsLockController is { } c) c.OnParentsLockOpen += value; }
        remove { if (Instance?._parentsLockController is { } c) c.OnParentsLockOpen -= value; }
    }

    public static event Action<bool>? OnParentsLockDestroy
    {
        add { if (Instance?._parentsLockController is { } c) c.OnParentsLockDestroy += value; }
        remove { if (Instance?._parentsLockController is { } c) c.OnParentsLockDestroy -= value; }
    }

    public static Action? OnParentsLockPanelScaleFinished
    {
        get => Instance?._parentsLockController?.OnParentsLockPanelScaleFinished;
        // Plain assignment: a new callback replaces the previous one, and before Initialize it is
        // discarded.
        set { if (Instance?._parentsLockController is { } c) c.OnParentsLockPanelScaleFinished = value; }
    }

    public void Initialize()
    {
        KezParentsLockLogger.Log(CLASS_NAME, "Trying to initialize");
        if (_isInitialized)
        {
            KezParentsLockLogger.Log(CLASS_NAME, "Already initialized. Skipping.");
            return;
        }
        Instance = this;
        var runtimeData = KezBase.Instance?.RuntimeCoreData;
        if (runtimeData != null) runtimeData.ParentsLockInformationData.ApiVersion = KezParentsLockAPIVersion.APIVersion;
        _dataManager = new KezParentsLockDataManager();
        // Subscribed before the data manager initializes, so that no status change from then on is
        // missed.
        _dataManager.OnDataStatusChanged += OnDataStatusChanged;
        _dataManager.Initialize();
        _parentsLockController = new KezParentsLockController();
        _isInitialized = true;
    }

    /// <summary>Shows the gate; the callback gets whether the adult passed.</summary>
    public static void Show(Action<bool>? outcomeCallback, string? accessPoint = null, int? showInOverlayOrder = null)
        => ShowParentsLock(status => outcomeCallback?.Invoke(status.IsPassed), accessPoint, false, showInOverlayOrder);

    /// <summary>
    /// Hands over the whole status, including gate type and attempts, where the bool overload
    /// passes on only IsPassed.
    /// </summary>
    public static void Show(Action<KezParentsLockStatus>? outcomeCallback, string? accessPoint)
        => ShowParentsLock(outcomeCallback, accessPoint, false, null);

    /// <summary>
    /// The forced flag makes GenerateShowData skip the kill switch, so a killed gate is still
    /// shown.
    /// </summary>
    public static void ForceShow(Action<bool>? outcomeCallback, string? accessPoint)
        => ShowParentsLock(status => outcomeCallback?.Invoke(status.IsPassed), accessPoint, true, null);

    public static void ForceShow(Action<KezParentsLockStatus>? outcomeCallback, string? accessPoint)
        => ShowParentsLock(outcomeCallback, accessPoint, true, null);

    public static void ForceClose() => Instance?._parentsLockController?.ForceClose();

    public static void AddShowConfigByAccessPoint(string accessPoint, KezParentsLockShowConfig config)
    {
        if (Instance == null) return;
        // The indexer replaces an earlier config for the same access point. It applies to gates
        // shown later, since the config is looked up at each show.
        Instance._showConfigDictionary[accessPoint] = config;
    }

    public static bool RemoveShowConfigByAccessPoint(string accessPoint) => Instance?._showConfigDictionary.Remove(accessPoint) == true;

    private static void ShowParentsLock(Action<KezParentsLockStatus>? outcomeCallback, string? accessPoint, bool isForced, int? showInOverlayOrder)
    {
        var manager = Instance;
        // Tests the parts as well as Instance, because Initialize sets Instance before it creates
        // them.
        if (manager?._dataManager == null || manager._parentsLockController == null)
        {
            // No gate service: nobody passes.
            KezParentsLockLogger.LogError(CLASS_NAME, "The gate is not initialized; access point " + (accessPoint ?? "none") + " is treated as closed.");
            outcomeCallback?.Invoke(new KezParentsLockStatus(accessPoint, "", false, 0));
            return;
        }
        var showData = manager._dataManager.GenerateShowData(accessPoint, isForced);
        showData.ShowInOverlayOrder = showInOverlayOrder;
        // The null check comes first because a dictionary lookup with a null key throws. Without a
        // registered config, ShowConfig stays null.
        if (!string.IsNullOrEmpty(accessPoint) && manager._showConfigDictionary.TryGetValue(accessPoint, out var config)) showData.ShowConfig = config;
        manager._parentsLockController.Show(showData, outcomeCallback);
    }

    private void OnDataStatusChanged(KezParentsLockDataStatus status)
    {
        KezParentsLockLogger.Log(CLASS_NAME, "Data Status: " + status);
        // The version is published only after a successful read; after blank or unreadable data
        // the runtime data keeps the version it had.
        if (status != KezParentsLockDataStatus.Received || _dataManager == null) return;
        var runtimeData = KezBase.Instance?.RuntimeCoreData;
        if (runtimeData != null) runtimeData.ParentsLockInformationData.CmsDataVersion = _dataManager.CmsDataVersion;
    }

    internal static void ResetForTests() => Instance = null;
}
