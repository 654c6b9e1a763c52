namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>The scene theme a run of hide and seek is played in.</summary>
public enum HideAndSeekAssetsType
{
    Unassigned = 0,
    Farm = 1,
    Beach = 2,
    Max = 3,
}
