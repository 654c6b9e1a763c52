using BravikWorld.Platform.Credentials;

namespace BravikWorld.Account;

/// <summary>The own backend's token in the platform's protected credential store; nothing here writes it anywhere else.</summary>
public sealed class KezAccountTokenVault
{
    public const string EntryName = "KezAccountToken";
    private const string ClassName = nameof(KezAccountTokenVault);

    private readonly Func<ICredentialStore> _open;
    private ICredentialStore? _store;

    public KezAccountTokenVault(Func<ICredentialStore>? open = null)
    {
        _open = open ?? DesktopCredentialStore.Open;
    }

    private ICredentialStore Store => _store ??= _open();

    /// <summary>The stored token, "" when there is none, or null when the store cannot be read.</summary>
    public string? Read()
    {
        try
        {
            return Store.Read(EntryName);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            KezAccountLogger.LogError(ClassName, "The protected token store cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Keeps the token, or removes the entry for an empty one; false when the store refused.</summary>
    public bool Write(string token)
    {
        try
        {
            if (string.IsNullOrEmpty(token)) Store.Delete(EntryName);
            else Store.Write(EntryName, token);
            return true;
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            KezAccountLogger.LogError(ClassName, "The protected token store cannot be written: " + e.Message);
            return false;
        }
    }

    // A full disk, or a file where the store expects a folder (or the reverse), fails as the store's own refusals do.
    private static bool IsStoreFailure(Exception e) => e is CredentialStoreException or IOException or UnauthorizedAccessException;
}
