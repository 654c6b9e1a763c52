using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>
/// Repeats messages to the house components at intervals (never more often than every 5 s) while enabled, each as
/// long as its condition re-arms it; the main-menu condition stops once the child has opened the menu.
/// </summary>
public class Reminders : Behaviour
{
    public const string MENU_OPENED_KEY = "MenuOpenedKey";
    public const float MIN_REMINDING_TIME = 5.0f;

    /// <summary>The condition of an entry, given the entry's index.</summary>
    public sealed class CheckRemindCondition : EditorEvent<int>;

    [Serializable]
    public class Entry
    {
        public float OncePerXSeconds = 10f;
        public ScriptableMessageBundle? Message;
        public CheckRemindCondition CheckRemindCondition = new();
        public int Index;
    }

    public List<Entry> entries = new();

    /// <summary>Whether a house activity runs now; tests stand in for the activity manager here.</summary>
    internal static Func<bool> ActivityRunning = static () => ActivityManager.ActivityIsRunning;

    protected override void OnEnable() => StartAll();

    protected override void OnDisable() => StopAllCoroutines();

    public void StartAll()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            entries[i].Index = i;
            StartCoroutine(Remind(entries[i]));
        }
    }

    public static bool IsMainMenuOpened() => Preferences.GetInt(MENU_OPENED_KEY, 0) > 0;

    public void CheckMainMenuOpened(int index)
    {
        if (IsMainMenuOpened() || index < 0 || index >= entries.Count) return;
        SendEventAndRemindMeOnceMore(entries[index]);
    }

    public void SendEventAndRemindMeOnceMore(Entry entry)
    {
        var bundle = entry.Message?.Bundle;
        if (!ActivityRunning() && bundle != null)
            MessageCenter.Instance.TriggerEvent(bundle.MessageID, bundle.UserData, MessageReceiverID.DES_MESSAGE);
        if (IsActiveAndEnabled) StartCoroutine(Remind(entry));
    }

    private static IEnumerator Remind(Entry entry)
    {
        yield return new WaitForSeconds(Math.Max(entry.OncePerXSeconds, MIN_REMINDING_TIME));
        entry.CheckRemindCondition.Invoke(entry.Index);
    }
}
