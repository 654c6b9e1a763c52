using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>One toothpaste: its tube, the frames of the paste coming onto the brush and the colours of its foam.</summary>
[Serializable]
public sealed class ToothpasteData
{
    public ToothpasteType ToothpasteType;
    public Color ToothpasteColor = Color.White;
    public Color SeconSecondToothpasteColor = Color.White;
    public SvgPicture? ToothpasteTubeSVG;
    public SvgPicture?[] ToothpasteSVG = Array.Empty<SvgPicture?>();
    public Material? IngredientMaterial;
}
