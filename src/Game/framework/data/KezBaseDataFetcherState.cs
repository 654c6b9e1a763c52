namespace BravikWorld.Framework;

/// <summary>The state of the backend configuration fetch. Retrying counts as fetching.</summary>
public enum KezBaseDataFetcherState
{
    None = 0,
    Fetching = 1,
    Retrying = 2,
    Failed = 3,
    Completed = 4,
}
