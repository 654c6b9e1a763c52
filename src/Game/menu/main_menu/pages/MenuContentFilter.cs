using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Which catalogue content the remote settings hide from the menu.</summary>
public static class MenuContentFilter
{
    /// <summary>The remote per-content switch of the content settings; tests may replace it.</summary>
    public static Func<MinigameType, bool> IsHiddenContent { get; set; } = Default;

    public static bool Default(MinigameType type) => ContentRemoteSettings.Instance.IsHiddenContent(type);
}
