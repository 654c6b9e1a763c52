using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Keeps the update alerts of the backend's "updaterData" section: shows the core one as a native dialog whose
/// Okay leads through the parents' gate to the store page (quitting afterwards when the update is required), and
/// keeps the game-customisable one for the game to show.
/// </summary>
public sealed class KezUpdater : Behaviour
{
    public const string ObjectName = "KezUpdater";
    public static readonly string KezUpdaterLogTag = "<color=magenta>" + nameof(KezUpdater) + "</color>";

    private static readonly PerEngineState<Holder> _holder = new();

    private KezUpdaterData? data;
    private KezUpdaterAlertController? alertController;

    /// <summary>
    /// Shows the parents' gate and reports whether the adult passed it (the framework's gate by default; tests
    /// replace it). A gate that cannot be shown counts as not passed, so the store is never opened unguarded.
    /// </summary>
    public static Action<Action<bool>>? ShowParentsGate
    {
        get => _holder.Value.ShowParentsGate;
        set => _holder.Value.ShowParentsGate = value;
    }

    public static KezUpdater? Instance => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    public bool IsAlertPending { get; private set; }

    public bool HasGameCustomisableAlert { get; private set; }

    public event Action? OnAlertPending;

    public event Action? OnGameCustomisableAlertReceived;

    public static bool IsInitialized() => Instance != null;

    /// <summary>A copy of the stored game-customisable alert; null before the first section.</summary>
    public KezUpdaterData.AlertData? GameCustomisableAlert => data?.gameCustomisable.Copy();

    public void Initialize()
    {
        if (IsInitialized())
        {
            KezLogger.LogWarning(KezUpdaterLogTag, "Already initialized. Cannot initialize twice.");
            return;
        }
        var runtimeData = KezBase.Instance?.RuntimeCoreData;
        if (runtimeData != null) runtimeData.UpdaterInformationData.ApiVersion = KezUpdaterConstants.ApiVersion;
        KezBaseEventAggregator.GetEvent<OnUpdaterReceiveDataEvent>().Subscribe(OnDataReceived);
        _holder.Value.Instance = this;
        alertController = new KezUpdaterAlertController();
        alertController.Initialize();
        KezLogger.Log(KezUpdaterLogTag, "Well initialized!");
    }

    /// <summary>Stores a new section; text that is not JSON throws to the publisher and changes nothing.</summary>
    public void OnDataReceived(string jsonData)
    {
        if (string.IsNullOrWhiteSpace(jsonData))
        {
            KezLogger.LogWarning(KezUpdaterLogTag, "Data is corrupted.");
            return;
        }
        KezLogger.Log(KezUpdaterLogTag, "Processing data.");
        data = JsonRecords.FromJson<KezUpdaterData>(jsonData) ?? new KezUpdaterData();
        var runtimeData = KezBase.Instance?.RuntimeCoreData;
        if (runtimeData != null) runtimeData.UpdaterInformationData.CmsDataVersion = data.cmsDataVersion;
        if (KezUpdaterDataValidator.ValidateCoreData(data.core))
        {
            IsAlertPending = true;
            OnAlertPending?.Invoke();
        }
        if (KezUpdaterDataValidator.ValidateGameCustomisableData(data.gameCustomisable))
        {
            HasGameCustomisableAlert = true;
            OnGameCustomisableAlertReceived?.Invoke();
        }
    }

    public void ShowAlert()
    {
        if (!IsAlertPending)
        {
            KezLogger.LogWarning(KezUpdaterLogTag, "There is no alert pending.");
            return;
        }
        IsAlertPending = false;
        KezLogger.Log(KezUpdaterLogTag, "Showing an alert.");
        alertController?.ShowAlert(data!.core);
    }

    /// <summary>The native dialog's answer: "0" Okay, "1" Cancel; text that is not a number counts as Okay.</summary>
    public void OnAlertClosed(string alertValue)
    {
        KezLogger.Log(KezUpdaterLogTag, "Native alert closed with value: " + alertValue);
        if (!int.TryParse(alertValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) value = 0;
        var core = data?.core ?? new KezUpdaterData.AlertData();
        switch ((KezUpdaterAlertController.AlertButton)value)
        {
            case KezUpdaterAlertController.AlertButton.Cancel:
                KezLogger.Log(KezUpdaterLogTag, "Cancel button tapped.");
                TryQuitGame(core.isRequired);
                break;
            case KezUpdaterAlertController.AlertButton.Okay:
                KezLogger.Log(KezUpdaterLogTag, "Okay button tapped.");
                TryOpenAppStoreUrl(core.appStoreUrl, core.isRequired);
                break;
        }
    }

    private static void TryOpenAppStoreUrl(string url, bool isRequired)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            KezLogger.LogWarning(KezUpdaterLogTag, "App Store url is empty. Skipping.");
            return;
        }
        var gate = ShowParentsGate;
        if (gate == null)
        {
            KezLogger.LogWarning(KezUpdaterLogTag, "No parents' gate is available; the store page stays closed.");
            TryQuitGame(isRequired);
            return;
        }
        gate(passed =>
        {
            if (passed) OpenStorePage(url);
            TryQuitGame(isRequired);
        });
    }

    // Only a web address is opened; any other is skipped, and the quit that follows still happens.
    private static void OpenStorePage(string url)
    {
        if (IsWebAddress(url)) Application.OpenURL(url);
        else KezLogger.LogWarning(KezUpdaterLogTag, "App Store url is not an absolute http or https address. Skipping.");
    }

    private static bool IsWebAddress(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static void TryQuitGame(bool isRequired)
    {
        if (!isRequired)
        {
            KezLogger.Log(KezUpdaterLogTag, "Update is not mandatory.");
            return;
        }
        KezLogger.Log(KezUpdaterLogTag, "Update is mandatory. Quitting.");
        Application.Quit();
    }

    protected override void OnDestroy()
    {
        KezBaseEventAggregator.GetEvent<OnUpdaterReceiveDataEvent>().Unsubscribe(OnDataReceived);
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private sealed class Holder
    {
        public KezUpdater? Instance;
        public Action<Action<bool>>? ShowParentsGate = static passed => BravikWorld.FrameworkUI.KezParentsLockManager.Show(passed);
    }
}
