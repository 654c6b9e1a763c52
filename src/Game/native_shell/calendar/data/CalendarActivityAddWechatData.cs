/*
 * Carries the teacher's links from BuildPages to the first map page, where its fixed title and its
 * item type set it apart from the days.
 */
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The add-teacher item, first on the first map page.</summary>
public sealed class CalendarActivityAddWechatData : CalendarActivityItemBaseData
{
    public const string ItemTitle = "wechatData";

    public string MiniProgramId = "";
    public string MiniProgramUrl = "";
    public string PopUpIconUrl = "";
    public string WebUrl = "";

    public CalendarActivityAddWechatData() => Title = ItemTitle;

    public override ItemType ItemType => ItemType.WechatItem;
}
