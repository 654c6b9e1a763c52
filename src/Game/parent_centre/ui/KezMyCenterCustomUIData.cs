namespace BravikWorld.ParentCentre;

/// <summary>A game's own overlay templates (resource names), either may be empty.</summary>
public sealed class KezMyCenterCustomUIData
{
    public string UIObjectLandscape { get; set; } = "";

    public string UIObjectPortrait { get; set; } = "";
}
