using BravikWorld.Engine;

namespace BravikWorld.Platform.Credentials;

/// <summary>Picks the desktop's protected store: the session's secret service when offered, else the encrypted file in the data folder.</summary>
public static class DesktopCredentialStore
{
    /// <summary>Replaces the choice (tests); null restores it.</summary>
    public static Func<ICredentialStore>? Override { get; set; }

    public static ICredentialStore Open()
    {
        if (Override != null) return Override();
        if (SecretServiceCredentialStore.IsOffered()) return new SecretServiceCredentialStore();
        return new EncryptedFileCredentialStore(Path.Combine(DataPaths.PersistentDataPath, EncryptedFileCredentialStore.FolderName));
    }
}
