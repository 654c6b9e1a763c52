/*
 * Logs the four channel tracking values and hands them to the analytics service together as one
 * set of static super properties.
 */
using BravikWorld.Analytics;

namespace BravikWorld.Device;

/// <summary>The channel tracking super properties every later analytics event carries.</summary>
public static class KezHuaweiAnalytics
{
    public const string ClassName = "KezHuaweiAnalytics";
    /// <summary>
    /// These four texts are the property names the analytics service receives, so renaming one
    /// would split its data between the old and the new name.
    /// </summary>
    public const string ChannelIdName = "Huawei_ChannelID";
    public const string TaskIdName = "Huawei_TaskID";
    public const string SubTaskIdName = "Huawei_SubTaskId";
    public const string RTAIDName = "Huawei_RTAID";

    public static void SetChannelTrackingSuperProperties(string channelId, string taskId, string subTaskId, string rtaid)
    {
        KezHuaweiLogger.Log(ClassName, "channelId = " + channelId + " | taskId = " + taskId + " | subTaskId = " + subTaskId + " | RTAID = " + rtaid);
        KezAnalytics.Instance.SensorsData.SetStaticSuperProperties(new Dictionary<string, object?>
        {
            [ChannelIdName] = channelId,
            [TaskIdName] = taskId,
            [SubTaskIdName] = subTaskId,
            [RTAIDName] = rtaid,
        });
    }
}
