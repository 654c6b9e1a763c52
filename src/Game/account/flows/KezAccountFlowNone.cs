namespace BravikWorld.Account;

/// <summary>The flow while the module is offline or the backend names no login type: no steps, the module stays closed.</summary>
public sealed class KezAccountFlowNone : KezAccountFlow
{
    public override void Initialize()
    {
        className = nameof(KezAccountFlowNone);
        KezAccountLogger.Log(className, "Initialized None flow");
    }

    public override void Start()
    {
        KezAccountLogger.Log(className, "None flow Start method called. SendOnInitialAccountModuleIsOutOffScreenEvent will be called now");
        KezAccount.Instance?.EventManager.SendOnInitialAccountModuleIsOutOffScreenEvent();
    }
}
