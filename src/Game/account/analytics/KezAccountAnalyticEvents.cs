/*
 * Reports the account's user id and its kid profiles to the analytics service. The user id is set
 * as a static super property, whereas taps, completed profiles and third-party logins are logged
 * as single events. Profile details are gathered into one dictionary of lists, which goes out both
 * as an event and as user properties.
 */
using BravikWorld.Analytics;

namespace BravikWorld.Account;

/// <summary>Account events about the user and the kid profiles.</summary>
public static class KezAccountAnalyticEvents
{
    public const string Account_UserId = "Account_UserId";
    public const string Account_Logout = "Account_Logout";
    public const string Account_IsSuspended = "Account_IsSuspended";
    public const string Account_Profile_Info = "Account_Profile_Info";
    public const string Account_Profile_KidsName = "Account_Profile_KidsName";
    public const string Account_Profile_KidsBirthday = "Account_Profile_KidsBirthday";
    public const string Account_Profile_KidsGender = "Account_Profile_KidsGender";
    public const string Account_Profile_AddNewKidInfo_Tap = "Account_Profile_AddNewKidInfo_Tap";
    public const string Account_Profile_AddNewKidInfo_Completed = "Account_Profile_AddNewKidInfo_Completed";
    public const string Account_Profile_KidsNumber = "Account_Profile_KidsNumber";

    /// <summary>
    /// The id is passed on as given; an empty one is not filtered out here.
    /// </summary>
    public static void SendSetUserIdEvent(string accountId)
        => KezAnalytics.Instance.SensorsData.SetStaticSuperProperties(new Dictionary<string, object?> { [Account_UserId] = accountId });

    public static void SendAccountThirdPartyLoginOpenEvent(string eventName) => KezAnalytics.Instance.SensorsData.LogEvent(eventName);

    /// <summary>The names, birthdays and genders of every kid, as an event and as user properties; nothing when all are empty.</summary>
    public static void SendAccountProfileKidsInfoEvent(IReadOnlyList<KidProfileData> kids)
    {
        // Each detail becomes a list under its own key, collected over all kids.
        var parameters = new Dictionary<string, object?>();
        AddList(parameters, Account_Profile_KidsName, kids.Select(static k => k.name));
        AddList(parameters, Account_Profile_KidsBirthday, kids.Select(static k => k.birthday));
        AddList(parameters, Account_Profile_KidsGender, kids.Select(static k => k.gender));
        // AddList leaves out keys without values, so an empty dictionary means no kid has any of
        // the three details.
        if (parameters.Count == 0) return;
        KezAnalytics.Instance.SensorsData.LogEvent(Account_Profile_Info, parameters);
        KezAnalytics.Instance.SensorsData.SetUserProperties(parameters);
    }

    public static void SendAddNewKidInfoTapEvent() => KezAnalytics.Instance.SensorsData.LogEvent(Account_Profile_AddNewKidInfo_Tap);

    public static void SendAddNewKidInfoCompletedEvent(int kidCount)
        => KezAnalytics.Instance.SensorsData.LogEvent(Account_Profile_AddNewKidInfo_Completed, new Dictionary<string, object?> { [Account_Profile_KidsNumber] = kidCount });

    /// <summary>
    /// Empty values are dropped, so positions in the lists do not line up between keys. With two
    /// kids of whom only the second has a birthday, the names list holds two entries and the
    /// birthdays list one, at index 0, which belongs to the second kid.
    /// </summary>
    private static void AddList(Dictionary<string, object?> parameters, string name, IEnumerable<string> values)
    {
        var list = values.Where(static v => !string.IsNullOrEmpty(v)).ToList();
        if (list.Count > 0) parameters[name] = list;
    }
}
