namespace BravikWorld.Account;

/// <summary>A channel-account binding inside a step: it may ask for an SMS code, then binds with it and ends with one status.</summary>
public abstract class KezAccountSubFlowStepThirdPartyAccountBinding
{
    public string ValidationCode { get; set; } = "";

    public event Action<int>? OnComplete;

    public abstract void Start();

    public abstract void Stop();

    public abstract void TryLogInWithValidationCode(string validationCode);

    public void RaiseOnComplete(int status) => OnComplete?.Invoke(status);
}
