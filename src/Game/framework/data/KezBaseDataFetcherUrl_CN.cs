namespace BravikWorld.Framework;

/// <summary>The China URL builder.</summary>
public sealed class KezBaseDataFetcherUrl_CN : KezBaseDataFetcherUrl;
