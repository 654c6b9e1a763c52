namespace BravikWorld.Analytics;

/// <summary>Event names of the second service's summaries; they are stored, never sent.</summary>
public enum MixpanelEvent
{
    Session_Summary_New = 0,
    FirstSession_Summary = 1,
    ColorWorld_Summary = 2,
}
