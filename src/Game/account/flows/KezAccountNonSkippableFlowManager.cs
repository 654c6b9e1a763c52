using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The switch that makes signing in part of the start, and the event on which the game hands out the rewards that wait for it.</summary>
public sealed class KezAccountNonSkippableFlowManager
{
    public event Action? OnActivateGameRewards;

    public bool IsNonSkippableFlowEnabled { get; private set; }

    public void Initialize()
    {
        var root = KezBase.Instance;
        IsNonSkippableFlowEnabled = EngineObject.IsAlive(root) && root!.RuntimeCoreData.AccountInformationData.NonSkippableFlowEnabled;
    }

    public void SendOnActivateGameRewardsEvent() => OnActivateGameRewards?.Invoke();
}
