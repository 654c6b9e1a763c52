namespace BravikWorld.NativeShell;

/// <summary>The enumerations of the check-in activity.</summary>
public static class CalendarActivityState
{
    public enum ActivityState
    {
        Unsigned = 0,
        Pending = 1,
        InProgress = 2,
        Complete = 3,
        Close = 4,
    }

    /// <summary>The state of one day.</summary>
    public enum CalendarState
    {
        Unsigned = 0,
        Unlock = 1,
        Lock = 2,
        Complete = 3,
        Uncompleted = 4,
        Patch = 5,
    }

    public enum RewardState
    {
        Unsigned = 0,
        Showing = 1,
        CanTake = 2,
        Took = 3,
    }

    /// <summary>A physical prize is 3, the number the award check uses too.</summary>
    public enum RewardType
    {
        None = 0,
        Virtual = 1,
        Goods = 3,
    }

    public enum TaskType
    {
        Unsigned = 0,
        NormalVideo = 1,
        InteractVideo = 2,
        Game = 3,
        Animation = 4,
    }

    /// <summary>How a day was checked in: on its day, or made up later.</summary>
    public enum CompleteType
    {
        Unsigned = 0,
        Normal = 1,
        Patch = 2,
    }

    public enum PageType
    {
        None = 0,
        PageDetail = 1,
        PageList = 2,
    }

    /// <summary>The kind of a map page item.</summary>
    public enum ItemType
    {
        None = 0,
        TaskItem = 1,
        WechatItem = 2,
        GoodsItem = 3,
    }
}
