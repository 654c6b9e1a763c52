using BravikWorld.Engine;
using BravikWorld.Minigames.GetHome;
using BravikWorld.Playables;

namespace BravikWorld.Bench;

/// <summary>
/// A child on the way home, a frame at a time: taps the closed umbrella so Mobo sets off, and the toy that stops
/// him, as the lane runners need no finger to keep going. A tap holds the finger two frames.
/// </summary>
public sealed class WayHomeChild(IScenePointer pointer)
{
    private int _held;

    /// <summary>Called before each frame of play.</summary>
    public void BeforeFrame()
    {
        if (_held > 0)
        {
            if (--_held == 0) pointer.Finger(null);
            return;
        }
        var level = MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<GetHomeGameController>(true);
        if (level?.Role is not { } role || Camera.Main is not { } camera) return;
        Vector3? target = null;
        if (level.ClosedUmbrella is { } closed && closed.GameObject.ActiveInHierarchy && role.AllowWalking) target = closed.Transform.Position;
        else if (role.WalkLocks.Contains(GetHomeRole.TOY_ANIMATOR_PARAM_NAME))
            target = level.GetComponentsInChildren<GetHomeToy>(false)
                .FirstOrDefault(t => t.Collider is { Enabled: true } && ReferenceEquals(t.Role, role))?.Collider!.Bounds.Center;
        if (target is not { } world) return;
        var screen = camera.WorldToScreenPoint(world);
        pointer.Finger(new Vector2(screen.X, screen.Y));
        _held = 2;
    }
}
