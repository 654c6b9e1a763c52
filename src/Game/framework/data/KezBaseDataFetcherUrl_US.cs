namespace BravikWorld.Framework;

/// <summary>The Global URL builder.</summary>
public sealed class KezBaseDataFetcherUrl_US : KezBaseDataFetcherUrl;
