/*
 * Plans local notifications and hands them to LocalNotificationManager. Initialize requests the
 * contents file and cancels what was registered; once the contents are read and the language is
 * loaded, a first plan is built for Chinese users. RegisterNotifications rebuilds that plan from
 * the current moment, registers its entries, and then adds the colouring world's animal reminders
 * for every user. Contents and plans live in one shared state object, and both kinds of reminder
 * pass through the same minimum delay.
 */
using System.Globalization;
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.NativeShell;

/// <summary>
/// Which notifications wait while the app is away: content reminders from the contents file for Chinese users, and
/// the colouring world's new animals for everyone.
/// </summary>
public static class BravikWorldNotificationManager
{
    public const string NotificationContentsPath = "/bwv/RemoteNotificationJson.json";
    public const string ContentNotificationKind = "ChinaContentNotification";
    public const string UnlockAnimalKind = "UnlockAnimalChanged";
    public const string IdTimeFormat = "yyMMddHHss";
    /// <summary>
    /// Precise to the minute, so two reminders in the same minute share a key: 14:05 on 3 March
    /// 2025 gives 2503031405.
    /// </summary>
    public const string PlanKeyFormat = "yyMMddHHmm";
    public const string SmallIcon = "small_icon";
    public const string LargeIcon = "large_icon";
    /// <summary>
    /// One hour, the shortest delay outside test mode.
    /// </summary>
    public const int MinimumDelaySeconds = 3600;
    public const int TestModeDelaySeconds = 30;

    private static readonly PerEngineState<State> _state = new();

    /// <summary>The content reminders last built, in the order they were kept.</summary>
    public static IReadOnlyList<FreeContentPlan> ContentPlans => _state.Value.Plans;

    /// <summary>
    /// Also true for a file that held only a JSON null, since empty contents are stored in its
    /// place.
    /// </summary>
    public static bool HasContents => _state.Value.Contents != null;

    public static void Initialize()
    {
        DownloadHandler.DownloadJson(ShellSettings.ContentServer + NotificationContentsPath, HandleContentsDownloaded);
        CancelAllNotifications();
    }

    public static void CancelAllNotifications() => LocalNotificationManager.CancelAllNotification();

    /// <summary>Takes a downloaded contents file; the plan follows once the language and country are known.</summary>
    public static void HandleContentsDownloaded(string text)
    {
        try
        {
            // Assigned only when reading succeeds, so a broken download keeps the contents already
            // held.
            _state.Value.Contents = JsonRecords.FromJson<NotificationContents>(text) ?? new NotificationContents();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            KezLogger.LogWarning("NotificationManager", "The notification contents could not be read: " + e.Message);
            return;
        }
        // IsChineseUser depends on the language, so the plan waits for it; with the language
        // already loaded the plan is built at once.
        if (LanguageUtility.IsLoadedLanguage) BuildPlanForChineseUsers();
        else LanguageUtility.OnCompleteSetLanguage += BuildOnceLanguageIsSet;
    }

    /// <summary>
    /// Either the country or the language is enough.
    /// </summary>
    public static bool IsChineseUser => LanguageUtility.CountryCode == KezBaseCountryCode.CN || LanguageUtility.IsChinese;

    /// <summary>Lays out the content reminders from now; a minute holds only the reminder of the lowest priority number.</summary>
    public static void BuildContentPlan(DateTime now)
    {
        var state = _state.Value;
        // Without contents the existing plans stay untouched; otherwise they are rebuilt from
        // nothing.
        if (state.Contents == null) return;
        state.Plans.Clear();
        // Finds the reminder already kept for a minute, across all entries; it must stay in step
        // with the plan list.
        var byMinute = new Dictionary<string, FreeContentPlan>(StringComparer.Ordinal);
        bool signedIn = KezBaseAccountProxyManager.Instance.IsUserLoggedIn();
        foreach (var entry in state.Contents.Contents)
        {
            // An entry has to be active, meant for this audience, within its dates and have at
            // least one message to pick from.
            if (!entry.Active || !AudienceMatches(entry.UserGroupType, signedIn) || !IsWithinDates(entry, now) || entry.Message.Count == 0) continue;
            int hours = 0;
            foreach (int interval in entry.IntervalTime)
            {
                // Intervals add up, each counted from the previous reminder: 24 and 48 give
                // reminders after 24 and 72 hours. The sum grows even when a reminder is then
                // dropped, so later ones keep their times.
                hours += interval;
                // Drawn anew for each reminder, so the wording can differ between rebuilds.
                var text = entry.Message.RandomEntry();
                var plan = new FreeContentPlan { NotificationTime = now.AddHours(hours), Title = text.Title, Message = text.Message, Priority = entry.Priority };
                string key = plan.NotificationTime.ToString(PlanKeyFormat, CultureInfo.InvariantCulture);
                if (byMinute.TryGetValue(key, out var older))
                {
                    // On equal priority the earlier one stays. With 2 already kept, a newcomer of
                    // 1 replaces it and goes to the end of the list, while a 2 or 3 is skipped.
                    if (plan.Priority >= older.Priority) continue;
                    state.Plans.Remove(older);
                }
                byMinute[key] = plan;
                state.Plans.Add(plan);
            }
        }
    }

    /// <summary>The window lost focus: schedules every reminder still ahead.</summary>
    public static void RegisterNotifications()
    {
        var now = DesktopNow();
        if (IsChineseUser)
        {
            // Rebuilt here so that the hours count from losing focus, not from the download.
            BuildContentPlan(now);
            foreach (var plan in _state.Value.Plans)
            {
                // The cast drops fractions, so anything under a full second ahead becomes 0 and is
                // skipped.
                int remaining = (int)(plan.NotificationTime - now).TotalSeconds;
                if (remaining < 1)
                {
                    KezLogger.Log("NotificationManager: Plan's time is earlier than local, skip it. Plan time: " + plan.NotificationTime + " Local time: " + now);
                    continue;
                }
                Register(ContentNotificationKind + "@" + plan.Title + plan.NotificationTime.ToString(IdTimeFormat, CultureInfo.InvariantCulture), remaining, plan.Title, plan.Message);
            }
        }
        // This part lies outside the check for Chinese users; an empty plan string ends the
        // method, with the content reminders already registered.
        string animals = ColorWorldUnlockAnimalManager.Instance.UnlockNotificationPlan;
        if (string.IsNullOrEmpty(animals)) return;
        foreach (var plan in FreecontentPlanHelper.GetFreeContentPlanListFromString(animals))
        {
            int remaining = (int)(plan.NotificationTime - now).TotalSeconds;
            if (remaining < 1)
            {
                KezLogger.Log("CheckNewFreeContentGame: Plan's time is earlier than local, skip it. Plan time: " + plan.NotificationTime + " Local time: " + now);
                continue;
            }
            // The plan's message is a translation key here, whereas the content reminders carry
            // their finished text.
            Register(UnlockAnimalKind + "@" + plan.NotificationTime.ToString(IdTimeFormat, CultureInfo.InvariantCulture), remaining,
                LocalizeStringManager.Translate("AppTitle"), LocalizeStringManager.Translate(plan.Message));
        }
    }

    /// <summary>At least an hour ahead, so nothing fires just after the child left; half a minute in test mode.</summary>
    public static int DelaySeconds(int remainingSeconds)
        => KezBaseTestMode.Instance?.IsEnabled == true ? TestModeDelaySeconds : Math.Max(remainingSeconds, MinimumDelaySeconds);

    /// <summary>
    /// The delay is adjusted here for both kinds: 600 seconds remaining become 3600, 7200 stay as
    /// they are, and test mode turns either into 30.
    /// </summary>
    private static void Register(string id, int remainingSeconds, string title, string body)
        => LocalNotificationManager.RegisterLocalNotification(id, TimeSpan.FromSeconds(DelaySeconds(remainingSeconds)), title, "", body, 1, SmallIcon, LargeIcon);

    /// <summary>
    /// Building and registering both read this clock, so plan times and remaining seconds are
    /// measured alike.
    /// </summary>
    private static DateTime DesktopNow() => Platform.Notifications.DesktopNotificationService.Now();

    /// <summary>
    /// Group 0 reaches nobody, 2 signed-in users, 3 signed-out users, and any other number
    /// everyone.
    /// </summary>
    private static bool AudienceMatches(int group, bool signedIn) => group switch
    {
        0 => false,
        2 => signedIn,
        3 => !signedIn,
        _ => true,
    };

    private static bool IsWithinDates(NotificationContent entry, DateTime now)
    {
        try
        {
            // Both ends count as inside the period.
            return now >= FreecontentPlanHelper.GetDateTimeByString(entry.StartDate) && now <= FreecontentPlanHelper.GetDateTimeByString(entry.EndDate);
        }
        catch (FormatException)
        {
            // An entry whose dates do not read is not scheduled.
            return false;
        }
    }

    private static void BuildOnceLanguageIsSet()
    {
        // Removed on the first call, so later language changes do not build the plan again from
        // here.
        LanguageUtility.OnCompleteSetLanguage -= BuildOnceLanguageIsSet;
        BuildPlanForChineseUsers();
    }

    private static void BuildPlanForChineseUsers()
    {
        if (IsChineseUser) BuildContentPlan(DesktopNow());
    }

    private sealed class State
    {
        public NotificationContents? Contents;
        /// <summary>
        /// ContentPlans hands out this same list, which is cleared and refilled in place, so a
        /// holder sees each rebuild.
        /// </summary>
        public readonly List<FreeContentPlan> Plans = new();
    }
}
