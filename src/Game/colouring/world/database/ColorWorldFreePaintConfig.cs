using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The regions of a free page: a stroke stays inside the one where it began.</summary>
[Serializable]
public class ColorWorldFreePaintConfig
{
    public SvgPicture?[] _paintChannels = Array.Empty<SvgPicture?>();

    public SvgPicture?[] PaintChannels => _paintChannels;

    public void UpdateInfo(SvgPicture?[] masks) => _paintChannels = masks;
}
