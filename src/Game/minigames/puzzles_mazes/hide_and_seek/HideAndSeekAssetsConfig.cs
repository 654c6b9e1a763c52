using BravikWorld.Engine;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>One picture of a theme.</summary>
[Serializable]
public sealed class HideAndSeekAssetsConfig
{
    public HideAndSeekAssetsType AssetsType;
    public SvgPicture? Asset;
}
