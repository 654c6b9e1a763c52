using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Tries the request-signing scheme of the native-shell backend client on an address. The salt is a setting
/// ("signTestSalt" in the runtime settings, or the BW_SIGN_TEST_SALT environment variable); none is built in, and
/// signing without one fails.
/// </summary>
public sealed class Test : Behaviour
{
    public const string SaltSettingKey = "signTestSalt";
    public const string SaltEnvironmentVariable = "BW_SIGN_TEST_SALT";
    public const string DefaultSalt = "";

    public const string MissingSaltMessage =
        "No signing salt is set: give \"" + SaltSettingKey + "\" in the runtime settings or the " + SaltEnvironmentVariable + " environment variable.";

    [SerializeField] private string _url = "";
    private string _salt;

    public Test()
    {
        _salt = DefaultSalt;
    }

    public string Url
    {
        get => _url;
        set => _url = value ?? "";
    }

    protected override void Awake() => _salt = ReadSalt();

    public static string ReadSalt()
    {
        if (RuntimeSettingsLoader.GetValue(SaltSettingKey, out string fromSettings) && fromSettings.Length > 0) return fromSettings;
        string? fromEnvironment = Environment.GetEnvironmentVariable(SaltEnvironmentVariable);
        return string.IsNullOrEmpty(fromEnvironment) ? DefaultSalt : fromEnvironment;
    }

    /// <summary>Signs the address and logs the sign and timestamp (never the salted text); with no salt, logs why not.</summary>
    public void DoTest()
    {
        if (_salt.Length == 0)
        {
            EngineLog.Error(MissingSaltMessage);
            return;
        }
        var (sign, timestamp) = GenerateSign(_url);
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "sign is {0}, timestamp is {1}", sign, timestamp));
    }

    public (string Sign, long Timestamp) GenerateSign(string address) => GenerateSign(address, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), _salt);

    /// <summary>
    /// MD5 of path + timestamp + the query pairs sorted by ordinal comparison (the same order on every device;
    /// pieces without a value skipped) + salt. Throws <see cref="InvalidOperationException"/> without a salt.
    /// </summary>
    public static (string Sign, long Timestamp) GenerateSign(string address, long timestamp, string salt)
    {
        if (string.IsNullOrEmpty(salt)) throw new InvalidOperationException(MissingSaltMessage);
        var uri = new Uri(address);
        var text = new System.Text.StringBuilder(uri.AbsolutePath).Append(timestamp.ToString(CultureInfo.InvariantCulture));
        string query = uri.Query.StartsWith('?') ? uri.Query[1..] : uri.Query;
        var pieces = query.Split('&').ToList();
        pieces.Sort(StringComparer.Ordinal);
        foreach (string piece in pieces)
        {
            string[] parts = piece.Split('=');
            if (parts.Length < 2 || parts[1].Length == 0) continue;
            text.Append(parts[0]).Append('=').Append(parts[1]);
        }
        text.Append(salt);
        return (KezBaseCryptoHelper.MD5Hash(text.ToString()), timestamp);
    }
}
