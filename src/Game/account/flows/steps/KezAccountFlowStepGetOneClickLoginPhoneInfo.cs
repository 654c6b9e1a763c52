namespace BravikWorld.Account;

/// <summary>
/// Fetches the masked phone number for carrier one-click login and reports whether it came. Nothing is shown: the
/// page before stays as it was. A number the SDK already holds is reported during the start.
/// </summary>
public sealed class KezAccountFlowStepGetOneClickLoginPhoneInfo : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepGetOneClickLoginPhoneInfo";

    public enum Status
    {
        Success = 0,
        Failure = 1,
    }

    private KezYaxo? _yaxo;

    public override void Start()
    {
        _yaxo = KezYaxo.Instance;
        _yaxo.OnGetMaskPhoneInfoSucceed += HandleSucceeded;
        _yaxo.OnGetMaskPhoneInfoFailed += HandleFailed;
        _yaxo.SendGetMaskPhoneInfoRequest();
    }

    public override void Stop()
    {
        if (_yaxo == null) return;
        _yaxo.OnGetMaskPhoneInfoSucceed -= HandleSucceeded;
        _yaxo.OnGetMaskPhoneInfoFailed -= HandleFailed;
        _yaxo = null;
    }

    private void HandleSucceeded() => RaiseOnComplete((int)Status.Success);

    private void HandleFailed(bool isBusinessError, int errorCode, string errorMessage) => RaiseOnComplete((int)Status.Failure);
}
