namespace BravikWorld.FrameworkUI;

/// <summary>The global gate's event names; no sink is connected, so the global gate sends nothing.</summary>
public sealed class KezParentsLockAnalyticsGlobal : KezParentsLockAnalyticsBase
{
    public override string ParentsLockShow => "Lock_Show";

    public override string ParentsLockSuccess => "Lock_Success";

    public override string ParentsLockFail => "Lock_Fail";

    public override string ParentsLockClose => "Lock_Close";
}
