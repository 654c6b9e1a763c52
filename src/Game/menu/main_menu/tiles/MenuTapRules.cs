using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.InputSound;

namespace BravikWorld.Menu;

/// <summary>When a menu tap is refused: a framework screen is up, the parents' gate shows, or input is blocked.</summary>
internal static class MenuTapRules
{
    /// <summary>The reason a tap is refused now, or null when taps may go through.</summary>
    public static string? Refusal()
    {
        if (KezBase.IsOnScreen) return "KezBase.IsOnScreen";
        if (KezParentsLockManager.IsActiveAndVisible) return "KezParentsLockManager.IsActiveAndVisible";
        if (!IsInputEnabled()) return "KezInput.Instance.IsEnableInput";
        return null;
    }

    private static bool IsInputEnabled() => ZunInputManager.Instance?.IsEnableInput() ?? KezInput.Instance.IsEnableInput();
}
