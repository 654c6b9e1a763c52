/*
 * Keeps one registered settings component per engine state and aligns screen helpers to the main
 * camera. Initialize claims the slot, Instance reads it while the component is alive, and
 * OnDestroy frees it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Minigames.Balance;

/// <summary>The balance game's one settings component, and the camera set-up of a screen helper.</summary>
public sealed class BalanceMinigameSettings : Behaviour
{
    private static readonly PerEngineState<Holder> _holder = new();

    public static BalanceMinigameSettings? Instance => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        // Set before the duplicate check, so a rejected duplicate also counts as initialized and
        // logs its error only once.
        IsInitialized = true;
        var registered = Instance;
        if (registered != null && !ReferenceEquals(registered, this))
        {
            KezLogger.LogError(nameof(BalanceMinigameSettings), "Another instance is already registered: " + registered.Name);
            return;
        }
        _holder.Value.Instance = this;
    }

    public static void InitializeScreenHelper(ScreenHelper helper)
    {
        helper.CameraToAlignTo = Camera.Main;
        helper.Align();
    }

    protected override void OnDestroy()
    {
        // Only the registered component clears the slot, so destroying a duplicate leaves the real
        // one in place.
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private sealed class Holder
    {
        public BalanceMinigameSettings? Instance;
    }
}
