using BravikWorld.Engine;

namespace BravikWorld.Core;

public static class TweenAndSequenceExtensions
{
    /// <summary>Kills the tween or sequence if there is one; <paramref name="complete"/> first brings it to its end (callbacks run). Killing a finished tween does nothing.</summary>
    public static void SafeKill(this Tween? tween, bool complete = false)
    {
        if (tween != null) tween.Kill(complete);
    }
}
