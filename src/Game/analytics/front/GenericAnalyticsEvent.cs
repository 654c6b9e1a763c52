namespace BravikWorld.Analytics;

/// <summary>The activities timed by stopwatches; with <see cref="GenericAnalyticsParam"/> they name a stopwatch.</summary>
public enum GenericAnalyticsEvent
{
    GameSession_Job = 0,
    GameSession_Job_Step = 1,
    Time_Total_Minigame_Difficulty = 2,
    GameSession_Minigame_Level = 3,
    GameSession_Minigame = 4,
    Interact_Video_Skip = 5,
    GameSession_Adventure = 6,
    AirPlay_Start = 7,
    Dock_Opened = 8,
    ColorWorld_Painting = 9,
    Toys = 10,
    ColorWorld_Enter = 11,
    LitePainting_Start = 12,
    SliderLanding = 13,
    InteractVideo = 14,
    NewUser = 15,
}
