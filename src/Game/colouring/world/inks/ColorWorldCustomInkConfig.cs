using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>Inks filled at run time (the guided page's one ink per region).</summary>
[Serializable]
public class ColorWorldCustomInkConfig : ColorWorldInkConfig
{
    public const string AssetName = "CustomInkConfig";

    public SvgPicture? _optionIcon;
    [NonSerialized] private readonly List<ColorWorldInkData> _inkDatas = new();

    public IReadOnlyList<ColorWorldInkData> InkDatas => _inkDatas;

    public SvgPicture? OptionIcon => _optionIcon;

    public override SvgPicture? GetIcon(int index) => _optionIcon;

    public override Texture2D? GetTexture(int index) => InRange(index) ? _inkDatas[index].Texture : null;

    public override Color GetColor(int index) => InRange(index) ? _inkDatas[index].Color : Color.White;

    public override int GetCount() => _inkDatas.Count;

    /// <summary>The stored ink itself, not a copy; none past the end.</summary>
    public override ColorWorldInkData? GetInkData(int index) => InRange(index) ? _inkDatas[index] : null;

    public void ClearInkData() => _inkDatas.Clear();

    public void AddInkData(ColorWorldInkData ink) => _inkDatas.Add(ink);

    private bool InRange(int index) => index >= 0 && index < _inkDatas.Count;
}
