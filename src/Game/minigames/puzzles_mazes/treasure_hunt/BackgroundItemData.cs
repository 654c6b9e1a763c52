using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>A background decoration picture of one size class.</summary>
[Serializable]
public sealed class BackgroundItemData
{
    public BackgroundItemSize Size;
    public SvgPicture? Asset;
}
