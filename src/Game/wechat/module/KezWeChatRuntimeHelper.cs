using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>
/// The module's persistent scene object: reports the return to the foreground, and once every module has launched
/// shows a pending update alert at once while a WeChat session is active.
/// </summary>
public sealed class KezWeChatRuntimeHelper : Behaviour
{
    public const string ObjectName = "KezWeChatRuntimeHelper";

    private KezUpdater? _updater;

    public event Action? HandleOnApplicationPause;

    public void Initialize()
    {
        DontDestroyOnLoad(GameObject);
        KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchedEvent>().Subscribe(HandleModulesLaunched);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) HandleOnApplicationPause?.Invoke();
    }

    protected override void OnDestroy()
    {
        KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchedEvent>().Unsubscribe(HandleModulesLaunched);
        if (_updater != null) _updater.OnAlertPending -= HandleAlertPending;
    }

    private void HandleModulesLaunched()
    {
        KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchedEvent>().Unsubscribe(HandleModulesLaunched);
        _updater = KezUpdater.Instance;
        if (_updater != null) _updater.OnAlertPending += HandleAlertPending;
    }

    private void HandleAlertPending()
    {
        if (KezWeChat.Instance.IsWeChatSessionActive()) _updater?.ShowAlert();
    }
}
