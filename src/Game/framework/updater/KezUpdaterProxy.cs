using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The update-alert module as the framework sees it.</summary>
public sealed class KezUpdaterProxy : IKezBaseModuleProxy
{
    public void Initialize()
    {
        if (KezUpdater.IsInitialized()) return;
        var go = new GameObject(KezUpdater.ObjectName);
        EngineObject.DontDestroyOnLoad(go);
        go.AddComponent<KezUpdater>().Initialize();
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(KezBaseModuleKeys.KezUpdater);
    }

    public void Launch() => KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(KezBaseModuleKeys.KezUpdater);

    public void Dispose() { }

    public string GetModuleKey() => KezBaseModuleKeys.KezUpdater;

    public bool IsModuleOnScreen() => false;

    public bool IsModuleInTheBackground() => false;

    public bool TryMoveModuleToScreen() => false;

    public bool TryMoveModuleToBackground() => false;
}
