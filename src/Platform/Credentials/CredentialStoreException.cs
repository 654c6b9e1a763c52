namespace BravikWorld.Platform.Credentials;

/// <summary>The protected store exists but cannot be read (a damaged file, a changed key, a locked keyring).</summary>
public sealed class CredentialStoreException : Exception
{
    public CredentialStoreException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
