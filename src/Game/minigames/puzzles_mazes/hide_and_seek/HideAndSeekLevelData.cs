using BravikWorld.Engine;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>One scene layout: its hiding places, decorations, the characters' waiting points and the mascot's point.</summary>
public sealed class HideAndSeekLevelData : DataAsset
{
    public const string ASSET_NAME = "HideAndSeekLevelData_";

    public List<HideAndSeekShelterData> ShelterDatas = new();
    public HideAndSeekDecorationData[] DecorationDatas = Array.Empty<HideAndSeekDecorationData>();
    public Vector2[] RolePoints = Array.Empty<Vector2>();
    public Vector2 MoboPoint;
}
