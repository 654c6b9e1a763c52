namespace BravikWorld.Framework;

/// <summary>The base of the game's own module proxies: always kept, launched after the other modules, never sent to the background.</summary>
public abstract class KezBaseGameProxy : IKezBaseModuleProxy
{
    protected bool isModuleOnScreen;
    protected bool isModuleInBackground;

    public abstract string ModuleKey { get; set; }

    /// <summary>A game proxy counts as initialised as soon as this runs.</summary>
    public virtual void Initialize() => KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(ModuleKey);

    public virtual void Launch() => KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(ModuleKey);

    public void Dispose()
    {
    }

    public string GetModuleKey() => ModuleKey;

    public virtual bool IsModuleOnScreen() => isModuleOnScreen;

    public virtual bool IsModuleInTheBackground() => isModuleInBackground;

    public virtual bool TryMoveModuleToScreen() => false;

    public virtual bool TryMoveModuleToBackground() => false;

    public void SetProxyOnScreen()
    {
        isModuleOnScreen = true;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish(ModuleKey, true);
    }

    public void SetProxyOffScreen()
    {
        isModuleOnScreen = false;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish(ModuleKey, false);
    }
}
