namespace BravikWorld.Engine;

/// <summary>The points one particle left, oldest first, kept in a pool by its system.</summary>
internal sealed class ParticleTrail
{
    public readonly List<Vector3> Points = new();
    /// <summary>The system's trail clock when each point was left.</summary>
    public readonly List<float> Times = new();
    public float PointLifetime;
    /// <summary>Points are world positions, not the system's local ones.</summary>
    public bool InWorld;
    /// <summary>Its particle lives; the strip then ends at <see cref="Head"/>.</summary>
    public bool Attached;
    public Vector3 Head;
    public float Size;
    public Color Color;
    public float Random;

    public void Begin(Vector3 head, float time, float pointLifetime, bool inWorld, float random)
    {
        Points.Clear();
        Times.Clear();
        PointLifetime = pointLifetime;
        InWorld = inWorld;
        Attached = true;
        Random = random;
        Head = head;
        Points.Add(head);
        Times.Add(time);
    }

    /// <summary>Moves the head and leaves a point when it is far enough from the last one.</summary>
    public void Follow(Vector3 head, float time, float minDistance)
    {
        Head = head;
        if (Points.Count == 0 || (head - Points[^1]).SqrMagnitude >= minDistance * minDistance)
        {
            Points.Add(head);
            Times.Add(time);
        }
    }

    /// <summary>Its particle died: the head becomes the last point and stays until it expires.</summary>
    public void Detach(float time)
    {
        if (!Attached) return;
        Attached = false;
        if (Points.Count == 0 || Points[^1] != Head)
        {
            Points.Add(Head);
            Times.Add(time);
        }
    }

    /// <summary>Drops the points older than their lifetime at <paramref name="time"/>.</summary>
    public void Expire(float time)
    {
        int old = 0;
        while (old < Times.Count && time - Times[old] > PointLifetime) old++;
        if (old == 0) return;
        Points.RemoveRange(0, old);
        Times.RemoveRange(0, old);
    }

    /// <summary>A detached trail with nothing left to draw.</summary>
    public bool Finished => !Attached && Points.Count < 2;
}
