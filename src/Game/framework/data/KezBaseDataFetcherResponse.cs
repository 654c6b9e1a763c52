namespace BravikWorld.Framework;

/// <summary>The status members of a backend configuration reply; a reply without "code" reads as -1.</summary>
public sealed class KezBaseDataFetcherResponse
{
    public string msg = "";
    public string message = "";
    public int code = (int)KezBaseDataFetcherResponseCode.NoData;
}
