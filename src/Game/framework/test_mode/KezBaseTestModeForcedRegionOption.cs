using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>One option of the forced-region selector: the region, its button and its flag.</summary>
public sealed class KezBaseTestModeForcedRegionOption(KezBaseTestModeForcedRegion forcedRegion, KezBaseTestModeButton button, GameObject? countryFlag)
{
    public KezBaseTestModeForcedRegion ForcedRegion { get; } = forcedRegion;

    public KezBaseTestModeButton Button { get; } = button;

    public GameObject? CountryFlag { get; } = countryFlag;
}
