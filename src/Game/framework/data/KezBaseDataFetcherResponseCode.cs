namespace BravikWorld.Framework;

/// <summary>The status code of a backend configuration reply.</summary>
public enum KezBaseDataFetcherResponseCode
{
    NoData = -1,
    Success = 0,
}
