/*
 * Checks how CalendarActivityDataManager.BuildPages turns an activity's detail record into
 * calendar pages. Detail makes the input from a few numbers, and Describe folds a resulting page
 * back into a short text, so a whole layout can be compared in one assertion. The theories cover
 * the split into pages and the choice of backgrounds; the fact follows one day's fields into its
 * task and reward items. A CalendarBackendScope is opened before the pages are built, and the
 * Engine collection keeps its classes from running in parallel with one another.
 */
using BravikWorld.NativeShell;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.Tests.NativeShell.Calendar;

[Collection("Engine")]
public sealed class CalendarActivityPageBuildingTests
{
    // W = add-teacher item, a number = that many days, G = the prize item; pages separated by "|".
    [Theory]
    [InlineData(10, false, new int[0], 3, "4|4|2")]
    [InlineData(10, true, new int[0], 3, "W3|4|3")]
    [InlineData(8, false, new int[0], 3, "4|4|")]
    [InlineData(7, true, new[] { 7 }, 3, "W3|4|G")]
    [InlineData(5, false, new[] { 2, 5 }, 3, "4|1G")]
    [InlineData(0, true, new int[0], 1, "W")]
    [InlineData(0, false, new int[0], 1, "")]
    public void Days_fill_pages_of_four_with_the_teacher_first_and_the_prize_last(int days, bool teacher, int[] prizeDays, int backgrounds, string layout)
    {
        using var scope = new CalendarBackendScope();
        // The teacher takes one of the four places, so 10 days make W3, 4 and 3. A full last page
        // is followed by a further one: 8 days leave it empty, and 7 days with the teacher leave
        // it to the prize.
        var pages = CalendarActivityDataManager.BuildPages(Detail(days, teacher, prizeDays, backgrounds), out var wechat);

        Assert.Equal(layout, string.Join("|", pages.MapData.Select(Describe)));
        Assert.Equal(teacher, wechat != null);
        var goods = pages.MapData.SelectMany(static p => p.ItemData).OfType<CalendarActivityGoodsRewardData>().ToList();
        Assert.Equal(prizeDays.Length == 0 ? 0 : 1, goods.Count);
        if (prizeDays.Length > 0)
        {
            // Several prize days still give one prize item, taken from the highest day: for days 2
            // and 5 it has index 5 and the picture award5.
            Assert.Equal(prizeDays.Max(), goods[0].Index);
            Assert.Equal("award" + prizeDays.Max(), pages.GoodsUrl);
        }
    }

    /// <summary>
    /// With no backgrounds the URL is an empty string on all three pages, so a modulo by the zero
    /// count must not be reached.
    /// </summary>
    [Theory]
    [InlineData(false, 3, new[] { "b0", "b1", "b2" })]
    [InlineData(true, 3, new[] { "b0", "b0", "b1" })]
    [InlineData(false, 1, new[] { "b0", "b0", "b0" })]
    [InlineData(false, 0, new[] { "", "", "" })]
    public void The_backgrounds_are_used_in_turn_from_the_day_after_a_full_page(bool teacher, int backgrounds, string[] expected)
    {
        using var scope = new CalendarBackendScope();
        var pages = CalendarActivityDataManager.BuildPages(Detail(10, teacher, [], backgrounds), out _);
        // A page after a full one starts with the background of the next day's place: 4 and 8 mod 3, or 3 and 7 with the teacher.
        Assert.Equal(expected, pages.MapData.Select(static p => p.BackgroundUrl).ToArray());
    }

    [Fact]
    public void A_day_item_carries_its_task_and_reward_from_the_days_record()
    {
        using var scope = new CalendarBackendScope();
        var detail = Detail(2, false, [], 1);
        var second = detail.DetailList[1];
        second.Award = true;
        second.Complete = true;
        second.CanReceiveAward = true;
        second.PunchType = (int)TaskType.InteractVideo;
        second.ResourceId = "series-4";
        second.SectionId = "ep-2";
        second.AwardName = "星星贴纸";

        var day = (CalendarActivityMapItemData)CalendarActivityDataManager.BuildPages(detail, out _).MapData[0].ItemData[1];

        // Index counts from 1 while DetailList counts from 0. The reward is Virtual because Detail
        // leaves Entity false when there are no prize days.
        Assert.Equal((2, 102, "CODE", CalendarState.Complete), (day.Index, day.TaskId, day.PunchCode, day.calendarState));
        Assert.Equal((TaskType.InteractVideo, "series-4", "ep-2", 102), (day.BigItemData.TaskType, day.BigItemData.ResourceId, day.BigItemData.SectionId, day.BigItemData.TaskId));
        Assert.Equal((RewardType.Virtual, RewardState.CanTake, "星星贴纸", 2), (day.RewardData.RewardType, day.RewardData.RewardState, day.RewardData.AwardName, day.RewardData.Index));
        Assert.Equal(("award2", ""), (day.RewardData.BigItemData.IconUrl, day.RewardData.BigItemData.Title));
    }

    /// <summary>
    /// Day d gets the id 100 + d, which is where task id 102 for day 2 comes from; a prize day has
    /// both Award and Entity set.
    /// </summary>
    internal static ActivityDetailData Detail(int days, bool teacher, int[] prizeDays, int backgrounds, string code = "CODE")
        => new()
        {
            PunchCode = code,
            Title = "春天打卡",
            Open = true,
            BackgroundUrls = Enumerable.Range(0, backgrounds).Select(static i => "b" + i).ToArray(),
            AddTeacher = teacher ? new AddTeacherData { Active = 1, WebUrl = "https://teacher.test", MiniProgramId = "mp" } : null,
            DetailList = Enumerable.Range(1, days).Select(d => new ActivityDetailItemData
            {
                Id = 100 + d,
                Active = true,
                Title = "第" + d + "课",
                HeadUrl = "head" + d,
                AwardUrl = "award" + d,
                Award = prizeDays.Contains(d),
                Entity = prizeDays.Contains(d),
                AwardName = "奖品" + d,
            }).ToArray(),
        };

    private static string Describe(CalendarActivityMapData page)
    {
        string text = "";
        int days = 0;
        foreach (var item in page.ItemData)
        {
            if (item.ItemType == ItemType.TaskItem)
            {
                days++;
                continue;
            }
            // A run of days is written when another item ends it. The zero check keeps a leading
            // teacher as W, not 0W.
            if (days > 0) text += days;
            days = 0;
            text += item.ItemType == ItemType.WechatItem ? "W" : "G";
        }
        return days > 0 ? text + days : text;
    }
}
