using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>The parents' gate. For now it registers itself and sets the gate's API version in the runtime data.</summary>
public sealed class KezParentsLockManager
{
    public const string ApiVersion = "1";

    public static KezParentsLockManager? Instance { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Instance = this;
        var runtimeData = KezBase.Instance?.RuntimeCoreData;
        if (runtimeData != null) runtimeData.ParentsLockInformationData.ApiVersion = ApiVersion;
    }

    internal static void ResetForTests() => Instance = null;
}
