/*
 * Opens a gate from a ShowData and reports on it until it is gone. A killed gate passes at once
 * and a missing template fails at once, both with zero attempts; otherwise the template is
 * instantiated, kept across scene loads, and asked for the screen that fits the orientation. The
 * screen's events are subscribed before its Show runs, so one raised during that call is not
 * missed. The screen receives the caller's callback and a delegate that destroys the whole
 * template instance, not just the screen.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Creates the gate screen of the chosen kind, follows its open and destroy events and destroys it when it closes.</summary>
public sealed class KezParentsLockController
{
    private KezParentsLockBase? _currentParentsLock;

    public event Action? OnParentsLockOpen;

    public event Action<bool>? OnParentsLockDestroy;

    public Action? OnParentsLockPanelScaleFinished { get; set; }

    public bool IsActiveAndVisible { get; private set; }

    /// <summary>
    /// A screen the engine has already destroyed reads as null here, so ForceClose does nothing on
    /// it.
    /// </summary>
    internal KezParentsLockBase? CurrentParentsLock => EngineObject.IsAlive(_currentParentsLock) ? _currentParentsLock : null;

    public void Show(ShowData showData, Action<KezParentsLockStatus>? outcomeCallback)
    {
        if (showData.IsKilled)
        {
            outcomeCallback?.Invoke(new KezParentsLockStatus(showData.AccessPoint, showData.ParentLockType, true, 0));
            return;
        }
        var template = Resources.Load<Template>(showData.ParentLockType);
        if (template == null)
        {
            // Without its screen the gate cannot be passed.
            KezParentsLockLogger.LogError(KezParentsLockManager.CLASS_NAME, "The gate template " + showData.ParentLockType + " is missing.");
            outcomeCallback?.Invoke(new KezParentsLockStatus(showData.AccessPoint, showData.ParentLockType, false, 0));
            return;
        }
        var instance = template.Instantiate();
        EngineObject.DontDestroyOnLoad(instance);
        var selector = instance.GetComponent<KezParentsLockOrientationSelector>()
            ?? throw new InvalidOperationException("The gate template " + showData.ParentLockType + " has no KezParentsLockOrientationSelector on its root.");
        var screen = selector.GetParentsLock()
            ?? throw new InvalidOperationException("The gate template " + showData.ParentLockType + " lacks a screen for this orientation.");
        _currentParentsLock = screen;
        screen.OnParentsLockOpen += () =>
        {
            IsActiveAndVisible = true;
            OnParentsLockOpen?.Invoke();
        };
        screen.OnParentsLockDestroy += passed =>
        {
            // Clears the field only while it still holds this screen, so the late end of an
            // earlier gate does not drop the reference to a newer one.
            if (ReferenceEquals(_currentParentsLock, screen)) _currentParentsLock = null;
            IsActiveAndVisible = false;
            OnParentsLockDestroy?.Invoke(passed);
        };
        screen.OnParentsLockPanelScaleFinished += () => OnParentsLockPanelScaleFinished?.Invoke();
        screen.Show(outcomeCallback, () => EngineObject.Destroy(instance), showData);
    }

    public void ForceClose() => CurrentParentsLock?.ForceClose();
}
