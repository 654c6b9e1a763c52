using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace BravikWorld.Tools.AccountBackend;

/// <summary>
/// The accounts of one backend run, in memory: e-mail accounts with their passwords, phone accounts, their children's
/// profiles, bound platforms, login tokens, the SMS codes last sent to each number and the per-child cloud saves.
/// Thread-safe: every member takes the one lock.
/// </summary>
public sealed class AccountStore
{
    private readonly Lock _lock = new();
    private readonly List<Account> _accounts = new();
    private readonly Dictionary<string, Account> _tokens = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _codes = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Account, long Child), string> _saves = new();
    private int _nextAccount = 1;
    private long _nextKid = 1;

    public sealed class Account
    {
        public required string Id { get; init; }
        public string Email { get; set; } = "";
        public string Password { get; set; } = "";
        public string Phone { get; set; } = "";
        public List<Kid> Kids { get; } = new();
        public HashSet<string> Bound { get; } = new(StringComparer.Ordinal);
    }

    public sealed record Kid(long Id, string Name, int Age, string Gender);

    public int Count
    {
        get { lock (_lock) return _accounts.Count; }
    }

    public Account? ByEmail(string email)
    {
        lock (_lock) return _accounts.FirstOrDefault(a => a.Email.Length > 0 && string.Equals(a.Email, email, StringComparison.OrdinalIgnoreCase));
    }

    public Account? ByPhone(string phone)
    {
        lock (_lock) return _accounts.FirstOrDefault(a => a.Phone.Length > 0 && a.Phone == phone);
    }

    /// <summary>Whether a phone account's number (with its dial code) ends in these digits.</summary>
    public bool AnyPhoneEndingWith(string digits)
    {
        lock (_lock) return _accounts.Any(a => a.Phone.Length > digits.Length && a.Phone.EndsWith(digits, StringComparison.Ordinal));
    }

    public Account? ByToken(string token)
    {
        lock (_lock) return _tokens.GetValueOrDefault(token);
    }

    public Account Create(string email, string password, string phone)
    {
        lock (_lock)
        {
            var account = new Account { Id = "local-" + _nextAccount++, Email = email, Password = password, Phone = phone };
            _accounts.Add(account);
            return account;
        }
    }

    public void Delete(Account account)
    {
        lock (_lock)
        {
            _accounts.Remove(account);
            foreach (var token in _tokens.Where(t => t.Value == account).Select(static t => t.Key).ToList()) _tokens.Remove(token);
            foreach (var save in _saves.Keys.Where(k => k.Account == account.Id).ToList()) _saves.Remove(save);
        }
    }

    /// <summary>A new token for the account; its earlier ones stay valid, as on several devices.</summary>
    public string IssueToken(Account account)
    {
        string token = "Bearer " + Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        lock (_lock) _tokens[token] = account;
        return token;
    }

    /// <summary>A six-digit code for the number, replacing the one sent before.</summary>
    public string IssueCode(string phone)
    {
        string code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        lock (_lock) _codes[phone] = code;
        return code;
    }

    /// <summary>Whether the code is the one last sent to the number; a matching code is used up.</summary>
    public bool TakeCode(string phone, string code)
    {
        lock (_lock)
        {
            if (!_codes.TryGetValue(phone, out var sent) || sent != code) return false;
            _codes.Remove(phone);
            return true;
        }
    }

    /// <summary>Adds a child (id 0 or unknown) or changes one; null when the account already has <paramref name="limit"/> children.</summary>
    public Kid? Upsert(Account account, long id, string name, int age, string gender, int limit)
    {
        lock (_lock)
        {
            int index = account.Kids.FindIndex(k => k.Id == id);
            if (index >= 0)
            {
                account.Kids[index] = new Kid(id, name, age, gender);
                return account.Kids[index];
            }
            if (account.Kids.Count >= limit) return null;
            var kid = new Kid(_nextKid++, name, age, gender);
            account.Kids.Add(kid);
            return kid;
        }
    }

    public void Save(Account account, long child, string data)
    {
        lock (_lock) _saves[(account.Id, child)] = data;
    }

    public string Saved(Account account, long child)
    {
        lock (_lock) return _saves.GetValueOrDefault((account.Id, child), "");
    }

    /// <summary>The account as the game reads it (its user-profile record).</summary>
    public JsonObject Describe(Account account, string region)
    {
        lock (_lock)
        {
            var kids = new JsonArray(account.Kids.Select(static k => (JsonNode)new JsonObject
            {
                ["id"] = k.Id,
                ["name"] = k.Name,
                ["birthday"] = "",
                ["age"] = k.Age,
                ["gender"] = k.Gender,
            }).ToArray());
            var bound = new JsonArray(account.Bound.Select(static b => (JsonNode)new JsonObject { ["platformName"] = b }).ToArray());
            return new JsonObject
            {
                ["id"] = account.Id,
                ["userLoginIdentifier"] = account.Email.Length > 0 ? account.Email : account.Phone,
                ["email"] = account.Email,
                ["phoneNumber"] = account.Phone,
                ["kidProfileDatas"] = kids,
                ["boundPlatformDatas"] = bound,
                ["isSuspended"] = false,
                ["region"] = region == "China" ? "CN" : "US",
                ["countryCode"] = region == "China" ? "86" : "1",
            };
        }
    }
}
