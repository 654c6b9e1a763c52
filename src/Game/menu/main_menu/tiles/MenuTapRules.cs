using BravikWorld.Framework;
using BravikWorld.InputSound;

namespace BravikWorld.Menu;

/// <summary>When a menu tap is refused: a framework screen is up, the parents' gate shows, or input is blocked.</summary>
internal static class MenuTapRules
{
    /// <summary>The reason a tap is refused now, or null when taps may go through.</summary>
    public static string? Refusal()
    {
        if (KezBase.IsOnScreen) return "KezBase.IsOnScreen";
        if (IsParentsGateVisible) return "KezParentsLockManager.IsActiveAndVisible";
        if (!IsInputEnabled()) return "KezInput.Instance.IsEnableInput";
        return null;
    }

    // The parents' gate has no screen in this build yet; once it does, this reads its active-and-visible state.
    private static bool IsParentsGateVisible => false;

    private static bool IsInputEnabled() => ZunInputManager.Instance?.IsEnableInput() ?? KezInput.Instance.IsEnableInput();
}
