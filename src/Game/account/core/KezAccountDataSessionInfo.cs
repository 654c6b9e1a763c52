using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Whether this is the first session on the device; the first reading marks it seen.</summary>
public sealed class KezAccountDataSessionInfo
{
    public static readonly string SessionPrefsKey = nameof(KezAccountDataSessionInfo);

    public KezAccountDataSessionInfo()
    {
        IsFirstSession = Preferences.GetInt(SessionPrefsKey, 0) == 0;
        if (IsFirstSession) RegisterFirstSession();
    }

    public bool IsFirstSession { get; }

    public static void RegisterFirstSession() => Preferences.SetInt(SessionPrefsKey, 1);

    public static void ResetFirstSession() => Preferences.SetInt(SessionPrefsKey, 0);
}
