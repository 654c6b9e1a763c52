/*
 * Holds the calendar's wording as constants that double as lookup keys, and turns a key into
 * display text. Callers pass a constant to T for plain text, or to Format when it contains {0}.
 * Editing a constant therefore changes which translation is looked up, not just the wording.
 */
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>The calendar's texts: the Chinese wording is the key, each language file gives its own words.</summary>
public static class CalendarActivityTexts
{
    public const string DayNumber = "第{0}天";
    public const string Unlocked = "已解锁";
    public const string GoStudy = "去学习";
    public const string FinishOnTime = "按时完成任务吧";
    public const string CheckedIn = "已完成打卡";
    /// <summary>
    /// The line break and the space after it are part of the key.
    /// </summary>
    public const string NoMakeUpsLeft = "活动补卡次数已用完\n 无法补卡";
    public const string ShareToFinish = "分享海报立即完成任务";
    public const string ShareMakeUp = "分享补卡";
    public const string DownloadPicture = "下载图片";
    public const string Received = "已获得";
    public const string Confirm = "确定";
    public const string FinishDaysForReward = "完成{0}天打卡领奖励";
    public const string FinishForReward = "完成打卡领奖励";
    public const string ExtraPrize = "额外大奖";
    public const string TakeReward = "领取奖励";
    public const string YouGot = "恭喜你获得";
    public const string FillAddress = "填写地址";
    public const string SeeAddress = "查看领取地址";
    public const string OpenActivity = "开启活动";
    public const string AddTeacher = "添加老师";
    public const string Rules = "说明";
    public const string Congratulations = "恭喜获得";
    public const string GoTake = "去领取";
    public const string Tip = "提示";
    public const string Ok = "确认";
    public const string Ended = "活动已结束";
    public const string NotStarted = "未开启";
    public const string MakeUpsLeft = "补卡次数：{0}";
    public const string AllActivities = "全部活动";
    public const string Unavailable = "打卡日历暂时打不开，请稍后再试";
    public const string Offline = "打卡日历离线时打不开";
    public const string NoInternet = "Please connect to internet to watch videos.";

    public static string T(string key) => LocalizeStringManager.Translate(key);

    /// <summary>
    /// Translates before filling, so a translation without {0} silently drops the value; DayNumber
    /// with 3 gives 第3天 where the text stays 第{0}天. A malformed placeholder throws FormatException.
    /// </summary>
    public static string Format(string key, object value) => string.Format(T(key), value);
}
