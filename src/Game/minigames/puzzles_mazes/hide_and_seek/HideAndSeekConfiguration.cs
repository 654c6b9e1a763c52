using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>The hide-and-seek content and tuning: hiding places per theme, the mascot, the characters, rehides and speeds.</summary>
public sealed class HideAndSeekConfiguration : DataAsset
{
    public const string ASSET_NAME = "HideAndSeek_Configuration";

    public HideAndSeekSheltersConfig[] Shelters = Array.Empty<HideAndSeekSheltersConfig>();
    public HideAndSeekRoleConfig? Mobo;
    public List<HideAndSeekRoleConfig> Roles = new();
    public byte BaseRehideChance;
    public byte IncreaseRehideChance;
    public byte MaxRehideTimesInLevel = 3;
    public float RunSpeed = 3f;
    public float RunnerRunSpeed = 5f;
    public float MoboRunToNextLevelTime = 2f;
    public float HideAnimationDuration = 0.5f;
    public float OutOfScreenX = 12f;
    public float ScreenMinY = -5f;
    public float ScreenMaxY = 2.5f;
    public float IntroTime = 0.5f;
    public float WaitRunnerTime = 1f;

    private RandomListInTurn<HideAndSeekRoleConfig>? _rolesRandomList;

    /// <summary>The characters in turn, kept from level to level.</summary>
    public RandomListInTurn<HideAndSeekRoleConfig> RolesRandomList => _rolesRandomList ??= new RandomListInTurn<HideAndSeekRoleConfig>(Roles);

    /// <summary>The theme's first group: its first template with this id, else its first template; null when the theme has none.</summary>
    public HideAndSeekShelterConfig? GetShelterConfigByID(int id, HideAndSeekAssetsType theme)
    {
        var group = Shelters.FirstOrDefault(s => s != null && s.AssetsType == theme);
        if (group == null || group.Shelters.Length == 0) return null;
        return group.Shelters.FirstOrDefault(c => c?.Template != null && c.Template.ShelterID == id) ?? group.Shelters[0];
    }
}
