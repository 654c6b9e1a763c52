/*
 * Adapts the static KezHuawei module to the framework's proxy interface. Initialize must come
 * before Launch, which announces the module only if its start succeeded; the screen queries and
 * moves all answer false.
 */
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>The Huawei module as the framework's module manager runs it.</summary>
public sealed class KezHuaweiProxy : IKezBaseModuleProxy
{
    public void Initialize() => KezHuawei.Initialize();

    public void Launch()
    {
        // A missing instance and one not initialized both skip the event, with no error raised.
        if (KezHuawei.Instance?.IsInitialized == true) KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(KezHuawei.CLASS_NAME);
    }

    public void Dispose()
    {
    }

    public string GetModuleKey() => KezHuawei.CLASS_NAME;

    public bool IsModuleOnScreen() => false;

    public bool IsModuleInTheBackground() => false;

    public bool TryMoveModuleToScreen() => false;

    public bool TryMoveModuleToBackground() => false;
}
