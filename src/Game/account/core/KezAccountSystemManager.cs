using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Chooses per login type which token store answers: the phone-login SDK's or the own backend's.</summary>
public sealed class KezAccountSystemManager
{
    public const string KezToken_Tag = "Bearer ";

    private readonly YaxoAccountSystem _yaxoAccountSystem;
    private readonly BravikAccountSystem _bravikAccountSystem;
    private readonly Func<bool> _isYaxoEnabled;

    public KezAccountSystemManager(KezAccountManager manager, Func<bool> isYaxoEnabled)
    {
        _isYaxoEnabled = isYaxoEnabled;
        _bravikAccountSystem = new BravikAccountSystem(manager);
        _yaxoAccountSystem = new YaxoAccountSystem(() => !Application.IsEditor && _isYaxoEnabled());
    }

    public bool IsUserLoggedIn(LoginTypes loginType) => GetAccountSystem(loginType).IsUserLoggedIn();

    public string GetAccountToken(LoginTypes loginType) => GetAccountSystem(loginType).GetAccountToken();

    public IAccountSystem GetAccountSystem(LoginTypes loginType) => IsAllowedForYaxo(loginType) ? _yaxoAccountSystem : _bravikAccountSystem;

    public void SetToken(string newToken)
    {
        _bravikAccountSystem.SetAccountToken(newToken);
        _yaxoAccountSystem.SetAccountToken(newToken);
    }

    public void ClearToken()
    {
        _bravikAccountSystem.ClearAccountToken();
        _yaxoAccountSystem.ClearAccountToken();
    }

    /// <summary>Carrier one-click login is an SDK feature: the SDK's flag, false until it has fetched a masked number.</summary>
    public bool IsOneClickLoginEligible => KezYaxo.Instance.IsOneClickLoginEligible;

    public bool HasOneClickLoginPhoneInfo => KezYaxo.Instance.HasOneClickLoginPhoneInfo;

    public bool IsAllowedToFetchOneClickLoginPhoneInfo
    {
        get => KezYaxo.Instance.IsAllowedToFetchOneClickLoginPhoneInfo;
        set => KezYaxo.Instance.IsAllowedToFetchOneClickLoginPhoneInfo = value;
    }

    /// <summary>Without the SDK there is nothing to ask: the callback runs at once.</summary>
    public void CheckOneClickLoginEligibility(Action? onChecked) => onChecked?.Invoke();

    private bool IsAllowedForYaxo(LoginTypes loginType)
        => loginType == LoginTypes.PhoneNumber && !Application.IsEditor && !_yaxoAccountSystem.SdkToken.Contains(KezToken_Tag, StringComparison.Ordinal)
            && _isYaxoEnabled();
}
