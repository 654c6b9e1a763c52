/*
 * Names the hard gate's events; Init connects the sinks, and the failed event keeps the base
 * class's handling of its value.
 */
namespace BravikWorld.FrameworkUI;

public sealed class KezParentsLockAnalyticsChinaHard : KezParentsLockAnalyticsBase
{
    public override string ParentsLockShow => "ParentLockH_Open";

    public override string ParentsLockSuccess => "ParentLockH_Pass";

    public override string ParentsLockFail => "ParentLockH_Failed";

    public override string ParentsLockClose => "ParentLockH_Close";

    public override void Init() => ConnectToSensorsData();
}
