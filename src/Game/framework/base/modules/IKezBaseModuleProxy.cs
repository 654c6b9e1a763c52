namespace BravikWorld.Framework;

/// <summary>
/// A framework module as the module proxy manager sees it. The manager calls these; the module answers through
/// <see cref="OnModuleInitializedEvent"/>, <see cref="OnModuleLaunchedEvent"/> and the screen events.
/// </summary>
public interface IKezBaseModuleProxy
{
    void Initialize();

    void Launch();

    void Dispose();

    string GetModuleKey();

    bool IsModuleOnScreen();

    bool IsModuleInTheBackground();

    bool TryMoveModuleToScreen();

    bool TryMoveModuleToBackground();
}
