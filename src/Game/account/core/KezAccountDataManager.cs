using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>Receives the account section of the backend configuration, checks it and publishes the data status the start-up waits for.</summary>
public sealed class KezAccountDataManager
{
    public static readonly string className = nameof(KezAccountDataManager);
    public const string BackendErrorEvent = "Account_KezBackendError";

    private DataStatusType _dataStatus = DataStatusType.Pending;
    private string _backendErrorReason = "";
    private string _accountJsonData = "";

    public event Action<DataStatusType>? OnDataStatusChanged;

    public DataStatusType DataStatus
    {
        get => _dataStatus;
        set
        {
            _dataStatus = value;
            OnDataStatusChanged?.Invoke(value);
        }
    }

    public KezAccountData Data { get; private set; } = new();

    public LoginTypes AccountFlowType { get; private set; }

    public KezAccountDataSessionInfo SessionInfo { get; } = new();

    public void Initialize() => KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Subscribe(OnDataReceived);

    public void TryToReFetchData()
    {
        DataStatus = DataStatusType.Pending;
        KezBaseEventAggregator.GetEvent<OnDataReFetchRequestedEvent>().Publish();
    }

    internal void Dispose() => KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Unsubscribe(OnDataReceived);

    private void OnDataReceived(string text)
    {
        KezAccountLogger.Log(className, "Data received:\n" + text);
        _accountJsonData = text ?? "";
        if (string.IsNullOrWhiteSpace(text))
        {
            _backendErrorReason = "Empty Account Data";
            KezAccountLogger.LogError(className, "Data is corrupted.");
            DataStatus = DataStatusType.Corrupted;
            SendBackendError();
            return;
        }
        KezAccountLogger.Log(className, "Processing data.");
        var data = new KezAccountData();
        bool readable = true;
        try
        {
            JsonRecords.FromJsonOverwrite(text, data);
        }
        catch (ArgumentException)
        {
            readable = false;
        }
        Data = data;
        AccountFlowType = data.loginType;
        if (readable && Validate(data))
        {
            if (data.loginType == LoginTypes.None) KezAccountLogger.Log(className, "LoginType is set to None in KezAccountData.");
            KezBaseAccountProxy.Instance?.SendOnAccountDataReceived();
            DataStatus = DataStatusType.Received;
            return;
        }
        _backendErrorReason = "Invalid Account Data";
        SendBackendError();
        KezAccountLogger.LogError(className, "Could not validate KezAccountData.");
        DataStatus = DataStatusType.Corrupted;
    }

    private static bool Validate(KezAccountData data)
    {
        KezAccountLogger.Log(className, "Validate CMS Data");
        bool valid = true;
        if (string.IsNullOrWhiteSpace(data.urlTermsOfService))
        {
            KezAccountLogger.LogError(className, "Error! Data has missing Terms Of Service url.");
            valid = false;
        }
        if (data.uiConfig.emailOverseaButtonEnabled && string.IsNullOrWhiteSpace(data.uiConfig.emailOverseaButtonText))
            KezAccountLogger.LogWarning(className, "Email Oversea Button Text is set EMPTY in CMS (Oversea Button text in Email UI will be EMPTY)");
        if (data.uiConfig.mobileNumberOverseaButtonEnabled && string.IsNullOrWhiteSpace(data.uiConfig.mobileNumberOverseaButtonText))
            KezAccountLogger.LogWarning(className, "Mobile Number Oversea Button Text is set EMPTY in CMS(Oversea Button text in Mobile Number UI will be EMPTY).");
        return valid;
    }

    private void SendBackendError()
    {
        if (_backendErrorReason.Length == 0) return;
        KezAnalytics.Instance.SensorsData.LogEvent(BackendErrorEvent, new Dictionary<string, object?>
        {
            ["ErrorMessage"] = "Corrupted account data.",
            ["CorruptReasonMessage"] = _backendErrorReason,
            ["CorruptAccountData"] = _accountJsonData.Replace("\"", "\\\""),
        });
    }
}
