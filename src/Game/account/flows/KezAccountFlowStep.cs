namespace BravikWorld.Account;

/// <summary>
/// One state of an account flow: it opens its pages when started, undoes that when stopped, and reports one
/// numeric status through <see cref="OnComplete"/> when it is done. The owning flow maps that status to the next step.
/// </summary>
public abstract class KezAccountFlowStep
{
    /// <summary>The step's status when it is done; the owning flow is the only subscriber.</summary>
    public event Action<int>? OnComplete;

    /// <summary>The step puts the account screens on screen (true) or takes them off (false).</summary>
    public event Action<bool>? OnScreen;

    public virtual void Start()
    {
    }

    public virtual void Stop()
    {
    }

    public void RaiseOnComplete(int status) => OnComplete?.Invoke(status);

    public void RaiseOnScreen(bool isOnScreen) => OnScreen?.Invoke(isOnScreen);
}
