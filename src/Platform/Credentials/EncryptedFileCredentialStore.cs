/*
 * Stores a table of named secrets as JSON sealed with AES-GCM, next to the key file that opens it.
 * Each operation loads and decrypts the whole table, and a change encrypts and writes it all
 * again, so nothing is cached between calls. Read reports an unreadable store by exception, while
 * Write and Delete go on from an empty table.
 */
using System.Security.Cryptography;
using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Platform.Credentials;

/// <summary>
/// Secrets in one AES-GCM encrypted file. The 256-bit key lives in its own file that only the user may read or
/// write (mode 0600 on Unix); without the key file the secrets cannot be read back.
/// </summary>
public sealed class EncryptedFileCredentialStore : ICredentialStore
{
    public const string FolderName = "Credentials";
    public const string KeyFileName = "store.key";
    public const string StoreFileName = "store.bin";
    /// <summary>
    /// The store file is the 12-byte nonce, the 16-byte tag, then the ciphertext; Load and Save
    /// must agree on this order, and changing it makes existing files unreadable.
    /// </summary>
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly string _folder;

    public EncryptedFileCredentialStore(string folder)
    {
        _folder = folder;
    }

    public string KeyPath => Path.Combine(_folder, KeyFileName);

    public string StorePath => Path.Combine(_folder, StoreFileName);

    public string Read(string entry) => Load().TryGetValue(entry, out var secret) ? secret : "";

    public void Write(string entry, string secret)
    {
        var entries = LoadOrFresh();
        entries[entry] = secret ?? "";
        Save(entries);
    }

    /// <summary>
    /// Nothing is written when the entry is absent. An unreadable store loads as empty here, so
    /// Delete leaves its file as it is.
    /// </summary>
    public void Delete(string entry)
    {
        if (!File.Exists(StorePath)) return;
        var entries = LoadOrFresh();
        if (!entries.Remove(entry)) return;
        Save(entries);
    }

    private Dictionary<string, string> Load()
    {
        // Checked before the key, so a first run with neither file is an empty store and not an
        // error.
        if (!File.Exists(StorePath)) return new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(KeyPath)) throw new CredentialStoreException("The credential key is missing.");
        try
        {
            byte[] key = File.ReadAllBytes(KeyPath);
            byte[] sealedBytes = File.ReadAllBytes(StorePath);
            // The shortest valid file has 28 bytes, nonce and tag alone; one of 40 bytes carries
            // 12 of ciphertext. This exception is not among those caught below, so its own message
            // reaches the caller.
            if (key.Length != 32 || sealedBytes.Length < NonceSize + TagSize) throw new CredentialStoreException("The credential store is damaged.");
            var nonce = sealedBytes.AsSpan(0, NonceSize);
            var tag = sealedBytes.AsSpan(NonceSize, TagSize);
            var cipher = sealedBytes.AsSpan(NonceSize + TagSize);
            byte[] plain = new byte[cipher.Length];
            // Decryption also checks the tag: another key or a single altered byte throws
            // CryptographicException instead of giving wrong text.
            using (var aes = new AesGcm(key, TagSize)) aes.Decrypt(nonce, cipher, tag, plain);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is CryptographicException or JsonException or IOException or UnauthorizedAccessException)
        {
            throw new CredentialStoreException("The credential store cannot be read.", e);
        }
    }

    // A store that cannot be read is replaced on the next write: the secrets in it are lost anyway.
    private Dictionary<string, string> LoadOrFresh()
    {
        try
        {
            return Load();
        }
        catch (CredentialStoreException)
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    private void Save(Dictionary<string, string> entries)
    {
        // The folder comes first because the key file is created in it, and the key is on disk
        // before any store sealed with it.
        PrivateFiles.EnsureFolder(_folder);
        byte[] key = EnsureKey();
        byte[] plain = JsonSerializer.SerializeToUtf8Bytes(entries);
        byte[] sealedBytes = new byte[NonceSize + TagSize + plain.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        // Each save needs a new nonce, since repeating one under the same key breaks the
        // protection of AES-GCM.
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(key, TagSize))
            aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize));
        AtomicFile.WritePrivate(StorePath, sealedBytes);
    }

    /// <summary>
    /// Reuses a key of exactly 32 bytes. A missing key or one of another length is replaced, after
    /// which a store sealed with the former key no longer opens; Save then writes the whole table
    /// under the new one.
    /// </summary>
    private byte[] EnsureKey()
    {
        if (File.Exists(KeyPath))
        {
            byte[] existing = File.ReadAllBytes(KeyPath);
            if (existing.Length == 32)
            {
                PrivateFiles.Narrow(KeyPath);
                return existing;
            }
        }
        byte[] key = RandomNumberGenerator.GetBytes(32);
        // Created with the user's rights only, so the key is never readable by others, not even for a moment.
        using (var stream = PrivateFiles.OpenWrite(KeyPath, FileMode.Create)) stream.Write(key);
        return key;
    }
}
