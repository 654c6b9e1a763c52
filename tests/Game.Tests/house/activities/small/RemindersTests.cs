/*
 * Tests the Reminders component on its own, with entries built by hand inside a visit that
 * supplies the engine and clock. The constructor subscribes to the message before a test makes any
 * component, and the tests compare the number and times of the messages in _heard with what the
 * intervals predict. Two static inputs steer the component: the ActivityRunning delegate and the
 * saved menu-opened key.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Tests.HouseActivities;

namespace BravikWorld.Tests.HouseSmall;

/// <summary>Reminders repeat their message to the house components, never more often than every 5 s, until the menu has been seen.</summary>
[Collection("Engine")]
public sealed class RemindersTests : IDisposable
{
    private const MessageID Message = MessageID.House_GameMenuTargetLocation;
    private readonly HouseVisit _visit = new();
    private readonly List<float> _heard = new();

    public RemindersTests()
    {
        MessageCenter.Instance.AddEventListener<EngineObject?>(Message, _ => _heard.Add(Time.TimeSinceLevelLoad), MessageReceiverID.DES_MESSAGE);
    }

    public void Dispose()
    {
        // The delegate is static, so a test that replaced it would otherwise silence or free the
        // reminders of later tests.
        Reminders.ActivityRunning = static () => ActivityManager.ActivityIsRunning;
        _visit.Dispose();
    }

    /// <summary>
    /// Builds one component with an entry per interval, in the given order. All entries share one
    /// message bundle, so a listener cannot tell which entry spoke.
    /// </summary>
    private static Reminders Make(params float[] intervals)
    {
        var go = new GameObject("Reminders");
        go.SetActive(false);
        var reminders = go.AddComponent<Reminders>();
        var bundle = new ScriptableMessageBundle { Bundle = new MessageBundle { MessageID = Message } };
        foreach (float interval in intervals)
        {
            var entry = new Reminders.Entry { OncePerXSeconds = interval, Message = bundle };
            // The condition is what lets an entry speak: it asks the component itself whether the
            // menu has been opened.
            entry.CheckRemindCondition.AddListener(reminders.CheckMainMenuOpened);
            reminders.entries.Add(entry);
        }
        go.SetActive(true);
        return reminders;
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 5f)]
    [InlineData(8f, 8f)]
    public void An_entry_waits_its_interval_but_at_least_five_seconds_and_repeats_while_the_menu_was_never_opened(float interval, float wait)
    {
        float start = Time.TimeSinceLevelLoad;
        Make(interval);
        // Half a second beyond the fourth wait: an interval of 2 is raised to 5, so messages come
        // at 5, 10, 15 and 20 within 20.5 seconds, and a fifth would be too many.
        _visit.Seconds(wait * 4 + 0.5f);

        Assert.Equal(4, _heard.Count);
        for (int i = 0; i < 4; i++) Assert.Equal(start + wait * (i + 1), _heard[i], 1);
    }

    [Fact]
    public void Reminding_again_and_again_makes_no_garbage_once_warmed_up()
    {
        Make(5f, 6f);
        // Lets both entries go through several cycles first, so that one-time allocations fall
        // outside the measurement.
        _visit.Seconds(31f);
        int heard = _heard.Count;
        // Room is reserved because the test's own list would otherwise grow, and allocate, while
        // being measured.
        _heard.Capacity = 256;

        long before = GC.GetAllocatedBytesForCurrentThread();
        _visit.Seconds(60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // From second 31 to 91 the 5-second entry speaks 12 times (35 to 90) and the 6-second
        // entry 10 times (36 to 90), which makes 22.
        Assert.Equal(heard + 22, _heard.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void While_an_activity_runs_a_due_reminder_stays_quiet_but_keeps_its_cycle()
    {
        bool running = true;
        Reminders.ActivityRunning = () => running;
        Make(6f);
        // The entry comes due at 6 and 12 seconds and is silent both times; the next turn at 18
        // falls inside the following six seconds.
        _visit.Seconds(12.5f);
        Assert.Empty(_heard);

        running = false;
        _visit.Seconds(6f);
        Assert.Single(_heard);
    }

    [Fact]
    public void Once_the_menu_has_been_opened_each_entry_stops_and_a_disabled_component_stops_at_once()
    {
        var reminders = Make(5f, 7f);
        // Both entries have spoken once by now, at 5 and at 7 seconds.
        _visit.Seconds(7.5f);
        Assert.Equal(2, _heard.Count);

        Preferences.SetInt(Reminders.MENU_OPENED_KEY, 1);
        _visit.Seconds(20f);
        Assert.Equal(2, _heard.Count);

        // With the key gone the condition would allow reminders again, so the silence that follows
        // comes from the disabled component alone.
        Preferences.DeleteKey(Reminders.MENU_OPENED_KEY);
        reminders.Enabled = false;
        _visit.Seconds(20f);
        Assert.Equal(2, _heard.Count);
        reminders.Enabled = true;
        // Enabling starts the waits afresh: after 5.5 seconds the 5-second entry has spoken and
        // the 7-second one has not.
        _visit.Seconds(5.5f);
        Assert.Equal(3, _heard.Count);
        // An entry's Index is its position in the list.
        Assert.Equal([0, 1], reminders.entries.Select(e => e.Index));
    }
}
