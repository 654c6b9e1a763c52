using BravikWorld.NativeShell;

namespace BravikWorld.Shell;

/// <summary>The remote JSON: content overrides, notification plans, colouring-world texts, festival, casting hint.</summary>
[Serializable]
public class RemoteJsonData
{
    public int VersionNumber;
    public string GameContentOverrides = "";
    public bool CanShowAirPlayKey = true;
    public string ColorWorldOpenAnimalsNotification = "";
    public string ColorWorldOpenAnimalsName = "";
    public string FreeContentNotificationPlan = "";
    public string NewFreeContentNotificationPlan = "";
    public NotificationContent? NewNotificationContent;
    public int FestivalType;
}

/// <summary>The review JSON: used instead of the remote JSON from the application version it names on.</summary>
[Serializable]
public class RemoteReviewJsonData : RemoteJsonData
{
    public string BuildVersionNumber = "";
}
