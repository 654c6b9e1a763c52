/*
 * Creates the welcome-back toast from its template and tracks the one on screen. TryShowToast
 * subscribes to the toast's end-of-animation event and starts it; that event then drops both the
 * toast reference and the shared instance, so the next use of Instance makes a new object.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>Shows "Welcome Back" with the active child's name once a returning parent's module comes online.</summary>
public sealed class KezAccountWelcomeBackToast
{
    public const string KidNameId = "[Name]";

    private const string _welcomeBackToastPath = "WelcomeBackToast/KezAccountWelcomeBackToastUI";

    private static readonly PerEngineState<Holder> _holder = new();

    private KezAccountWelcomeBackToastUI? _welcomeBackToastUI;

    public static KezAccountWelcomeBackToast Instance => _holder.Value.Instance ??= new KezAccountWelcomeBackToast();

    /// <summary>The toast on screen, or nothing.</summary>
    public KezAccountWelcomeBackToastUI? Toast => EngineObject.IsAlive(_welcomeBackToastUI) ? _welcomeBackToastUI : null;

    public void TryShowToast()
    {
        // One toast at a time: a call while the last one is alive changes nothing.
        if (EngineObject.IsAlive(_welcomeBackToastUI)) return;
        var template = Resources.Exists<Template>(_welcomeBackToastPath) ? Resources.Load<Template>(_welcomeBackToastPath) : null;
        var toast = template?.Instantiate().GetComponent<KezAccountWelcomeBackToastUI>();
        if (toast == null) return;
        // A scene change during the slide would otherwise destroy the toast.
        EngineObject.DontDestroyOnLoad(toast.GameObject);
        _welcomeBackToastUI = toast;
        toast.OnToastAnimationDone += HandleToastAnimationDone;
        // With no account facade or no active child profile, the placeholder is replaced by an
        // empty name.
        string name = KezAccount.Instance?.AccountManager.CurrentKidProfileData?.name ?? "";
        toast.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.WelcomeBackToast).Replace(KidNameId, name, StringComparison.Ordinal));
    }

    private void HandleToastAnimationDone()
    {
        if (_welcomeBackToastUI != null) _welcomeBackToastUI.OnToastAnimationDone -= HandleToastAnimationDone;
        _welcomeBackToastUI = null;
        // Clears the holder only while it still points here, so a newer instance is not dropped.
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private sealed class Holder
    {
        public KezAccountWelcomeBackToast? Instance;
    }
}
