using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Which catalogue content the remote settings hide from the menu.</summary>
public static class MenuContentFilter
{
    /// <summary>The remote per-content switch; until the content settings exist nothing is hidden.</summary>
    public static Func<MinigameType, bool> IsHiddenContent { get; set; } = static _ => false;
}
