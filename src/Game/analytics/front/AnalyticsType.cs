namespace BravikWorld.Analytics;

/// <summary>The analytics services an event is meant for. Only <see cref="Sensor"/> has a sink.</summary>
[Flags]
public enum AnalyticsType : uint
{
    None = 0,
    Flurry = 1,
    Localytics = 2,
    Sensor = 4,
    EngineAnalytics = 8,
    Appsflyer = 16,
    All = 0x0FFFFFFF,
    Mixpanel = 0xF0000000,
}
