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

    // The reminders waiting now, each with the game time it is due at, in the order they were started. One routine
    // looks at them each frame, so a reminder's wait and its restart make nothing.
    private readonly List<(Entry Entry, double Due)> _waiting = new();
    private Coroutine? _watch;
    private int _generation;

    protected override void OnEnable() => StartAll();

    protected override void OnDisable()
    {
        StopAllCoroutines();
        _waiting.Clear();
        _watch = null;
        _generation++;
    }

    public void StartAll()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            entries[i].Index = i;
            Remind(entries[i]);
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
        if (IsActiveAndEnabled) Remind(entry);
    }

    /// <summary>Starts the entry's wait of max(its interval, 5 s) of game time, after which its condition is asked.</summary>
    private void Remind(Entry entry)
    {
        if (_watch == null || _watch.IsFinished)
        {
            _watch = StartCoroutine(Watch(_generation));
            if (_watch == null) return;
        }
        _waiting.Add((entry, Time.TimeAsDouble + Math.Max(entry.OncePerXSeconds, MIN_REMINDING_TIME)));
    }

    private IEnumerator Watch(int generation)
    {
        while (generation == _generation)
        {
            // Reminders started by a condition wait for a later frame, as a routine started now would.
            int count = _waiting.Count;
            for (int i = 0; i < count && generation == _generation;)
            {
                var (entry, due) = _waiting[i];
                if (Time.TimeAsDouble + 1e-6 < due)
                {
                    i++;
                    continue;
                }
                _waiting.RemoveAt(i);
                count--;
                // A failing condition ends its own reminder only, as the failure of its own routine would.
                try
                {
                    entry.CheckRemindCondition.Invoke(entry.Index);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, this);
                }
            }
            yield return null;
        }
    }
}
