using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>A track through the scene: its children, in order, are the way-points.</summary>
public sealed class ScenePath : Behaviour
{
    /// <summary>The way-points in world space.</summary>
    public Vector3[] Points
    {
        get
        {
            var points = new Vector3[Transform.ChildCount];
            for (int i = 0; i < points.Length; i++) points[i] = Transform.GetChild(i).Position;
            return points;
        }
    }

    public int Count => Transform.ChildCount;

    /// <summary>One way-point in world space, without making the whole array.</summary>
    public Vector3 PointAt(int index) => Transform.GetChild(index).Position;
}
