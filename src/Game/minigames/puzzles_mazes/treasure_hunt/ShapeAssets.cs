using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>A treasure shape: its tip picture, the voice that names it and the treasures of that shape.</summary>
[Serializable]
public sealed class ShapeAssets
{
    public SvgPicture? Asset;
    public SoundInfo? SoundInfo;
    public SvgPicture?[] ItemAssets = Array.Empty<SvgPicture?>();
}
