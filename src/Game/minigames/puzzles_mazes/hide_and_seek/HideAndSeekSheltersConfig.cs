namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>The hiding-place templates of one theme.</summary>
[Serializable]
public sealed class HideAndSeekSheltersConfig
{
    public HideAndSeekAssetsType AssetsType;
    public HideAndSeekShelterConfig[] Shelters = Array.Empty<HideAndSeekShelterConfig>();
}
