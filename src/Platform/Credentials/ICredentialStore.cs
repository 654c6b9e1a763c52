namespace BravikWorld.Platform.Credentials;

/// <summary>A protected place for one secret text per entry name.</summary>
public interface ICredentialStore
{
    /// <summary>The stored secret, or "" when the entry is absent. Throws <see cref="CredentialStoreException"/> when the store cannot be read.</summary>
    string Read(string entry);

    void Write(string entry, string secret);

    void Delete(string entry);
}
