/*
 * Grants the registration gifts, now or when the account event comes. ListenToAccountRegister
 * reads the saved status and either calls GrantReward or subscribes it; GrantReward draws and
 * claims gifts through RewardSystem in a loop. The default rewards must be seeded first, otherwise
 * it marks the reward as pending and leaves.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>The gifts for registering an account, granted once the default rewards are in place.</summary>
public static class RewardOnRegisterAccount
{
    public const string ACCOUNT_KEY = "AccountRegistrationKey";

    /// <summary>
    /// Saved as numbers in the preferences, so existing members must keep theirs.
    /// </summary>
    public enum AccountStatus
    {
        NotRegistered = 0,
        RegisteredWithoutReward = 1,
        RegistrationRewardGranted = 2,
    }

    private static readonly PerEngineState<State> _state = new();

    public static bool AccountRewardPending
    {
        get => _state.Value.Pending;
        set => _state.Value.Pending = value;
    }

    public static void ListenToAccountRegister()
    {
        switch ((AccountStatus)Preferences.GetInt(ACCOUNT_KEY, 0))
        {
            case AccountStatus.RegisteredWithoutReward:
                GrantReward();
                break;
            case AccountStatus.NotRegistered:
                // Removed before being added, so repeated calls leave one subscription and one
                // grant per event.
                KezAccount.OnAccountRegistered -= GrantReward;
                KezAccount.OnAccountRegistered += GrantReward;
                break;
        }
    }

    public static void GrantReward()
    {
        if (KezBase.IsOnScreen) return;
        // Saved before the gifts are granted: if this call ends early below, the next
        // ListenToAccountRegister goes straight to GrantReward.
        Preferences.SetInt(ACCOUNT_KEY, (int)AccountStatus.RegisteredWithoutReward);
        if (!DefaultRewardsHelper.HasSet)
        {
            AccountRewardPending = true;
            return;
        }
        _state.Value.IsRegisterAccountReward = false;
        // Ends once this point type has no unowned actor reward left: RewardSystem then returns
        // false instead of turning to its fallback list.
        while (RewardSystem.GenerateRewardBox(GameRewardPointType.RegisteredAccount))
        {
            // A gift that claiming could not record is drawn again; stop rather than loop on it.
            if (RewardSystem.lastRewardBox!.Rewarded) break;
            _state.Value.IsRegisterAccountReward = true;
            RewardSystem.ClaimLastRewardBox(GameRewardType.Unlockable);
        }
        if (!_state.Value.IsRegisterAccountReward) return;
        RewardSystem.SetLastRewardList(GameRewardPointType.RegisteredAccount);
        AccountRewardPending = false;
    }

    private sealed class State
    {
        public bool Pending;
        public bool IsRegisterAccountReward;
    }
}
