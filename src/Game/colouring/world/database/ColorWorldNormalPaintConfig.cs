using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The regions of a guided page, each with its fixed colour (same order, same length).</summary>
[Serializable]
public class ColorWorldNormalPaintConfig
{
    public SvgPicture?[] _paintChannels = Array.Empty<SvgPicture?>();
    public Color[] _channelsColors = Array.Empty<Color>();

    public SvgPicture?[] PaintChannels => _paintChannels;

    public Color[] ChannelsColors => _channelsColors;

    public void UpdateInfo(SvgPicture?[] masks) => _paintChannels = masks;
}
