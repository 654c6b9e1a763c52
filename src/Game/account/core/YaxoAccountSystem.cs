namespace BravikWorld.Account;

/// <summary>
/// The phone-login SDK's token. The SDK is native; where it is absent (the desktop) nobody is signed in through it
/// and it holds no token, so the own backend's store answers.
/// </summary>
public sealed class YaxoAccountSystem : IAccountSystem
{
    public const string ClassName = "YaxoAccountSystem";
    public const string Token_Tag = "Quor ";

    private readonly Func<bool> _isEnabled;
    private string _sdkToken = "";
    private bool _sdkLoggedIn;

    public YaxoAccountSystem(Func<bool> isEnabled)
    {
        _isEnabled = isEnabled;
    }

    /// <summary>The SDK's own token, without the scheme word.</summary>
    public string SdkToken => _sdkToken;

    public bool IsUserLoggedIn() => _sdkLoggedIn;

    public void SetAccountToken(string newToken)
    {
        if (!_isEnabled() || _sdkLoggedIn) return;
        _sdkToken = newToken ?? "";
        _sdkLoggedIn = _sdkToken.Length > 0;
    }

    public string GetAccountToken() => Token_Tag + _sdkToken;

    public void ClearAccountToken()
    {
        if (!_isEnabled()) return;
        _sdkToken = "";
        _sdkLoggedIn = false;
    }
}
