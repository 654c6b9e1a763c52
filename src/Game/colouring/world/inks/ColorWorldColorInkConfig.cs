using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>Plain colours, all with the same option icon.</summary>
[Serializable]
public class ColorWorldColorInkConfig : ColorWorldInkConfig
{
    public const string AssetName = "ColorInkConfig";

    public SvgPicture? _optionIcon;
    public Color[] _colors = Array.Empty<Color>();

    public override SvgPicture? GetIcon(int index) => _optionIcon;

    /// <summary>The colour at the index; all zero past the end.</summary>
    public override Color GetColor(int index) => index >= 0 && index < _colors.Length ? _colors[index] : new Color(0f, 0f, 0f, 0f);

    public override int GetCount() => _colors.Length;

    public void SetupByColors(Color[] colors) => _colors = colors;
}
