namespace BravikWorld.Account;

/// <summary>A token store: whether someone is signed in through it and the token it sends.</summary>
public interface IAccountSystem
{
    bool IsUserLoggedIn();

    void SetAccountToken(string newToken);

    string GetAccountToken();

    void ClearAccountToken();
}
