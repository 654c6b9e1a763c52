namespace BravikWorld.Account;

/// <summary>
/// The login state and the active child. This is the account service's small stand-in: the account flows that
/// sign a user in are not built yet, so <see cref="LogIn"/> is how a session starts.
/// </summary>
public sealed class KezAccountManager
{
    public event Action? OnLogOut;

    public event Action<long>? OnActiveKidChanged;

    internal event Action<bool>? LoginStateChanged;

    public bool IsLoggedIn { get; private set; }

    public string AccountId { get; private set; } = "";

    public KezAccountLoginType AccountType { get; private set; }

    public KezKidProfileData? CurrentKidProfileData { get; private set; }

    private string _token = "";

    public string GetAccountToken() => _token;

    public void LogIn(string accountId, string token, KezAccountLoginType type, long kidId)
    {
        AccountId = accountId ?? "";
        _token = token ?? "";
        AccountType = type;
        CurrentKidProfileData = new KezKidProfileData { id = kidId };
        IsLoggedIn = true;
        LoginStateChanged?.Invoke(true);
    }

    /// <summary>Clears the login, then tells the listeners.</summary>
    public void LogOut()
    {
        if (!IsLoggedIn) return;
        IsLoggedIn = false;
        AccountId = "";
        _token = "";
        AccountType = KezAccountLoginType.None;
        CurrentKidProfileData = null;
        LoginStateChanged?.Invoke(false);
        OnLogOut?.Invoke();
    }

    public void SetActiveKid(long kidId)
    {
        if (CurrentKidProfileData?.id == kidId) return;
        CurrentKidProfileData = new KezKidProfileData { id = kidId };
        OnActiveKidChanged?.Invoke(kidId);
    }
}

/// <summary>One child profile of the account.</summary>
public sealed class KezKidProfileData
{
    public long id;
    public string name = "";
}
