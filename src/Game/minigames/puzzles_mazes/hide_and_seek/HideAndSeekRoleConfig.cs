namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>A character template by name.</summary>
[Serializable]
public sealed class HideAndSeekRoleConfig
{
    public string Name = "";
    public HideAndSeekRole? Template;
}
