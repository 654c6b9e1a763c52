namespace BravikWorld.Account;

/// <summary>A piece of work inside a channel-account step (a login or an unbinding) that ends with one status.</summary>
public abstract class KezAccountSubFlowStep
{
    public event Action<int>? OnComplete;

    public abstract void Start();

    public abstract void Stop();

    public void RaiseOnComplete(int status) => OnComplete?.Invoke(status);
}
