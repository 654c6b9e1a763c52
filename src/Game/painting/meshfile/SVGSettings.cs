using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The vector importer settings a stored mesh was made with.</summary>
public sealed class SVGSettings
{
    public int SVGFormat = 1;
    public int UseGradients = 1;
    public bool Antialiasing;
    public float Scale = 0.027f;
    public Vector2 PivotPoint = new(0.5f, 0.5f);
    public bool IgnoreSVGCanvas = true;

    public SVGSettings Clone() => (SVGSettings)MemberwiseClone();

    /// <summary>Gives these values to <paramref name="target"/>.</summary>
    public void CopyTo(SVGSettings target)
    {
        target.SVGFormat = SVGFormat;
        target.UseGradients = UseGradients;
        target.Antialiasing = Antialiasing;
        target.Scale = Scale;
        target.PivotPoint = PivotPoint;
        target.IgnoreSVGCanvas = IgnoreSVGCanvas;
    }
}
