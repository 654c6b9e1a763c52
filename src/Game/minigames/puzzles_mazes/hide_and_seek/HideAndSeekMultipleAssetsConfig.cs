using BravikWorld.Engine;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>The pictures of a theme, shown in turn.</summary>
[Serializable]
public sealed class HideAndSeekMultipleAssetsConfig
{
    public HideAndSeekAssetsType AssetsType;
    public SvgPicture?[] Assets = Array.Empty<SvgPicture?>();
}
