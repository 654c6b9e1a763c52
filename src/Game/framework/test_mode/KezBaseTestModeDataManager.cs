using System.Text;
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Loads, normalises and saves the test-mode record. The stored entry is scrambled with the product name
/// (XOR and Base64): that only keeps it from being read at a glance, it protects nothing.
/// </summary>
public sealed class KezBaseTestModeDataManager
{
    public const string PrefsStoringKey = "TestModeData";

    private static readonly JsonSerializerOptions StoredFormat = new() { IncludeFields = true };

    private readonly KezBaseTestModeData _data = new();

    public KezBaseTestModeDataManager()
    {
        LoadData();
        if (!_data.IsTestModeEnabled && IsForcedModeOn) SetIsEnabled(true);
        if (!_data.IsTestModeEnabled)
        {
            IKezBaseTestModeDataSetter setter = _data;
            setter.TestModeTierType = KezBaseTestModeTierType.Production;
            setter.TestModeForcedRegion = KezBaseTestModeForcedRegion.None;
            // Every launch writes this, before the splash's first frame: on a worker, so the launch does not wait for the disk.
            Write(_data, inBackground: true);
        }
    }

    public KezBaseTestModeData Data => _data;

    /// <summary>The runtime configuration's switch that starts test mode switched on.</summary>
    public bool IsForcedModeOn => KezBaseDataFetcherUrl.RuntimeData().BaseInformationData.ForceTestModeOn;

    private static string ScrambleKey
    {
        get
        {
            string name = Application.ProductName;
            if (string.IsNullOrEmpty(name)) throw new InvalidOperationException("The product name must be set to store test-mode data.");
            return name;
        }
    }

    // Handed back by the store for a key of another kind; told apart from every stored text by reference.
    private static readonly string NotAText = new('\0', 1);

    private static string StoredKey => XORencrypt(PrefsStoringKey, ScrambleKey);

    public void SetIsEnabled(bool isEnabled) => Change(s => s.IsTestModeEnabled = isEnabled);

    public void SetLogLevel(KezLogLevel logLevel) => Change(s => s.TestMoveLogLevel = logLevel);

    public void SetTierType(KezBaseTestModeTierType tierType) => Change(s => s.TestModeTierType = tierType);

    public void SetForcedRegion(KezBaseTestModeForcedRegion region) => Change(s => s.TestModeForcedRegion = region);

    /// <summary>Reads the stored entry over the defaults; an entry that cannot be read is dropped (logged) and the defaults stay.</summary>
    public void LoadData()
    {
        string key = StoredKey;
        if (!Preferences.HasKey(key)) return;
        string description = $"stored test-mode data (a key of '{Preferences.FilePath}')";
        string scrambled = Preferences.GetString(key, NotAText);
        if (ReferenceEquals(scrambled, NotAText) || scrambled.Length == 0)
        {
            string what = scrambled.Length == 0 ? "it is empty" : "it holds a number where its scrambled text belongs";
            EngineLog.Error($"The {description} is damaged ({what}); it is ignored and the defaults are used.");
            Drop(key);
            return;
        }
        string? text;
        try
        {
            text = XORdecrypt(scrambled, ScrambleKey);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or DecoderFallbackException)
        {
            KezBaseTestMode.LogMessage($"The {description} could not be read and is reset: {e.Message}");
            Drop(key);
            return;
        }
        if (!JsonFileGuard.TryReadText(text, description, static root => root.Deserialize<KezBaseTestModeData>(StoredFormat), out var stored))
        {
            Drop(key);
            return;
        }
        if (stored == null) return;
        IKezBaseTestModeDataSetter setter = _data;
        setter.IsTestModeEnabled = stored.IsTestModeEnabled;
        setter.TestMoveLogLevel = stored.LogLevel;
        setter.TestModeTierType = stored.TestModeTierType;
        setter.TestModeForcedRegion = stored.TestModeForcedRegion;
    }

    private static void Drop(string key)
    {
        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    /// <summary>Makes the stored form's type descriptions, as the first save would; safe on any thread.</summary>
    public static void PrepareFormat() => JsonWarmUp.Prepare(StoredFormat, typeof(KezBaseTestModeData));

    public void SaveData(KezBaseTestModeData data) => Write(data, inBackground: false);

    private static void Write(KezBaseTestModeData data, bool inBackground)
    {
        Preferences.SetString(StoredKey, XORencrypt(JsonSerializer.Serialize(data, StoredFormat), ScrambleKey));
        if (inBackground) Preferences.SaveInBackground();
        else Preferences.Save();
    }

    /// <summary>UTF-8 bytes, each XOR-ed with the low byte of the key's code unit at the same index (cycling), in Base64.</summary>
    public static string XORencrypt(string text, string key)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Xor(bytes, key);
        return Convert.ToBase64String(bytes);
    }

    public static string XORdecrypt(string text, string key)
    {
        var bytes = Convert.FromBase64String(text);
        Xor(bytes, key);
        return new UTF8Encoding(false, true).GetString(bytes);
    }

    private static void Xor(byte[] bytes, string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("The scramble key must not be empty.", nameof(key));
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)(key[i % key.Length] & 0xFF);
    }

    private void Change(Action<IKezBaseTestModeDataSetter> change)
    {
        change(_data);
        SaveData(_data);
    }
}
