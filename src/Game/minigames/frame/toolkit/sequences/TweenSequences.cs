using BravikWorld.Engine;

namespace BravikWorld.Playables;

internal static class TweenSequences
{
    /// <summary>A transform's world rotation as Euler degrees, each in [0, 360).</summary>
    public static Vector3 PositiveEuler(Transform transform)
    {
        var euler = transform.EulerAngles;
        static float Positive(float angle) => ((angle % 360f) + 360f) % 360f;
        return new Vector3(Positive(euler.X), Positive(euler.Y), Positive(euler.Z));
    }
}
