using BravikWorld.Engine;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The add-teacher item, first on the first map page: opens the activity or leads to the teacher.</summary>
public sealed class CalendarActivityAddWechatItem : CalendarActivityButtonItem<CalendarActivityAddWechatData>
{
    public const string OpenText = CalendarActivityTexts.OpenActivity;
    public const string AddWeChatText = CalendarActivityTexts.AddTeacher;

    public override ItemType ItemType => ItemType.WechatItem;

    protected override string LabelKey() => CalendarActivityRuntimeHelper.CurrentActivityState == ActivityState.Pending ? OpenText : AddWeChatText;

    public override void ButtonClick() => CalendarActivityAddWechatHelper.CheckActivitySate(CalendarActivityRuntimeHelper.CurrentPunchId);
}
