/*
 * Tables the rules by which CalendarActivityDataManager turns the backend's flags into states: the
 * day's, its reward's, the reward's type and the whole activity's. The methods are called directly
 * on small records, with no requests made by the tests. The day's state also depends on the login,
 * so that theory opens a CalendarBackendScope; the others need just the record.
 */
using BravikWorld.NativeShell;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.Tests.NativeShell.Calendar;

[Collection("Engine")]
public sealed class CalendarActivityStateRulesTests
{
    // Days before, on and after today, for a logged-in and a logged-out child.
    [Theory]
    [InlineData("after today (locked)", false, false, false, true, CalendarState.Lock)]
    [InlineData("after today, even marked done", false, false, true, true, CalendarState.Lock)]
    [InlineData("today, not done", true, true, false, true, CalendarState.Unlock)]
    [InlineData("today, done", true, true, true, true, CalendarState.Complete)]
    [InlineData("before today, missed", true, false, false, true, CalendarState.Patch)]
    [InlineData("before today, done", true, false, true, true, CalendarState.Complete)]
    [InlineData("before today, missed, logged out", true, false, false, false, CalendarState.Unlock)]
    [InlineData("before today, done, logged out", true, false, true, false, CalendarState.Complete)]
    [InlineData("after today, logged out", false, false, false, false, CalendarState.Lock)]
    public void A_days_state_follows_its_place_against_today_and_the_login(string why, bool active, bool today, bool complete, bool loggedIn,
        CalendarState expected)
    {
        // Sets the login that GetTaskState depends on, so it must be in place before the call.
        using var scope = new CalendarBackendScope(loggedIn);
        var day = new ActivityDetailItemData { Active = active, Today = today, Complete = complete };
        // The rows fit this order: not active gives Lock, then complete gives Complete, then today
        // or logged out gives Unlock, and what is left is Patch. The why text names the failing
        // row.
        Assert.True(expected == CalendarActivityDataManager.GetTaskState(day), why);
    }

    /// <summary>
    /// The finished task counts first, so a received flag on an unfinished day still gives Showing.
    /// After that, received outranks collectable: with all three flags set the result is Took.
    /// </summary>
    [Theory]
    [InlineData("task not finished", false, false, true, RewardState.Showing)]
    [InlineData("finished, reward not yet collectable", true, false, false, RewardState.Showing)]
    [InlineData("finished, collectable", true, false, true, RewardState.CanTake)]
    [InlineData("finished, received", true, true, false, RewardState.Took)]
    [InlineData("finished, received though still collectable", true, true, true, RewardState.Took)]
    [InlineData("not finished, marked received", false, true, true, RewardState.Showing)]
    public void A_rewards_state_follows_the_finished_task_and_the_prize(string why, bool complete, bool receive, bool canReceive, RewardState expected)
    {
        var day = new ActivityDetailItemData { Complete = complete, Receive = receive, CanReceiveAward = canReceive };
        Assert.True(expected == CalendarActivityDataManager.GetRewardState(day), why);
    }

    /// <summary>
    /// Entity has no effect without Award: a day with Entity alone gives None.
    /// </summary>
    [Theory]
    [InlineData(false, false, RewardType.None)]
    [InlineData(false, true, RewardType.None)]
    [InlineData(true, false, RewardType.Virtual)]
    [InlineData(true, true, RewardType.Goods)]
    public void A_reward_is_a_prize_only_when_the_day_carries_a_physical_award(bool award, bool entity, RewardType expected)
        => Assert.Equal(expected, CalendarActivityDataManager.GetRewardType(new ActivityDetailItemData { Award = award, Entity = entity }));

    /// <summary>
    /// Expire outranks Open, so an activity with both flags set is Complete.
    /// </summary>
    [Theory]
    [InlineData(false, false, ActivityState.Pending)]
    [InlineData(false, true, ActivityState.InProgress)]
    [InlineData(true, false, ActivityState.Complete)]
    [InlineData(true, true, ActivityState.Complete)]
    public void An_ended_activity_is_complete_an_opened_one_in_progress_and_else_pending(bool expire, bool open, ActivityState expected)
        => Assert.Equal(expected, CalendarActivityDataManager.GetActivityState(new ActivityDetailData { Expire = expire, Open = open }));
}
