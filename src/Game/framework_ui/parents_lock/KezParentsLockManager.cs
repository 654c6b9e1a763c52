using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The parents' gate. It registers itself and sets the gate's API version in the runtime data. No gate screen
/// exists in this build yet, so <see cref="Show"/> reports every gate as closed without a pass unless the
/// runtime data switches the gate off.
/// </summary>
public sealed class KezParentsLockManager
{
    public const string ApiVersion = "1";
    public const string ClassName = "KezParentsLockManager";

    public static KezParentsLockManager? Instance { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>A gate is on screen; none can be shown in this build yet.</summary>
    public static bool IsActiveAndVisible => false;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Instance = this;
        var runtimeData = KezBase.Instance?.RuntimeCoreData;
        if (runtimeData != null) runtimeData.ParentsLockInformationData.ApiVersion = ApiVersion;
    }

    /// <summary>
    /// Shows the gate for <paramref name="accessPoint"/> (none: no access-point settings) and calls
    /// <paramref name="outcomeCallback"/> once: true when the adult passed, false when the gate was failed or closed.
    /// </summary>
    public static void Show(Action<bool>? outcomeCallback, string? accessPoint = null, int? showInOverlayOrder = null)
    {
        if (KezBase.Instance?.RuntimeCoreData.BaseInformationData.KillParentsLock == true)
        {
            outcomeCallback?.Invoke(true);
            return;
        }
        KezLogger.LogWarning(ClassName, "The parents' gate cannot be shown in this build; access point "
            + (accessPoint ?? "none") + " is treated as closed.");
        outcomeCallback?.Invoke(false);
    }

    internal static void ResetForTests() => Instance = null;
}
