using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>The object a parent-centre plug-in answers to by message; each receiver has a name of its own.</summary>
public sealed class KezMyCenterUtils_GenericNativeCallbackHandler : Behaviour
{
    public const string SuccessMethodName = "HandleOnSuccess";
    public const string FailureMethodName = "HandleOnFailed";

    private static int _nextNumber;

    public event Action<string>? OnSuccess;

    public event Action<string>? OnFailed;

    public void Initialize()
    {
        DontDestroyOnLoad(GameObject);
        GameObject.Name = nameof(KezMyCenterUtils_GenericNativeCallbackHandler) + "_" + Interlocked.Increment(ref _nextNumber);
    }

    public void HandleOnSuccess(string message) => OnSuccess?.Invoke(message);

    public void HandleOnFailed(string message) => OnFailed?.Invoke(message);
}
