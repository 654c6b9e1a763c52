namespace BravikWorld.Framework;

/// <summary>A transport that adds the request's forced-region parameters to the address it sends to.</summary>
internal interface IKezForcedRegionTarget
{
    void SetForcedRegion(Dictionary<string, string>? parameters);
}
