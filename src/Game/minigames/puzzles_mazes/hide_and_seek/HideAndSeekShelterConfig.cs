namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>A hiding-place template by name.</summary>
[Serializable]
public sealed class HideAndSeekShelterConfig
{
    public string Name = "";
    public HideAndSeekShelter? Template;
}
