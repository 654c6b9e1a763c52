namespace BravikWorld.Engine;

/// <summary>What a stream video player reports, on the main thread, in the order things happen.</summary>
public enum VideoEventType
{
    None = 0,
    MetaDataReady = 1,
    ReadyToPlay = 2,
    Started = 3,
    FirstFrameReady = 4,
    FinishedPlaying = 5,
    Closing = 6,
    Error = 7,
    Stalled = 8,
    Unstalled = 9,
    StartedSeeking = 10,
    ResolutionChanged = 11,
}
