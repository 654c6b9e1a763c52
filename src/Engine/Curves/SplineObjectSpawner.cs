namespace BravikWorld.Engine;

/// <summary>
/// Lays its child objects evenly along a <see cref="SplinePath"/> between two percents each time it is rebuilt,
/// and shows them when <see cref="ActivateOnRebuild"/> is set.
/// </summary>
public sealed class SplineObjectSpawner : Behaviour
{
    public SplinePath? Path;
    public float ClipFrom;
    public float ClipTo = 1f;
    public bool ActivateOnRebuild = true;

    public void Rebuild()
    {
        var path = Path != null ? Path : GetComponent<SplinePath>();
        if (path == null) return;
        var children = Transform.Children.ToList();
        int count = children.Count;
        for (int i = 0; i < count; i++)
        {
            // Centred slots, so a single child sits mid-way and the ends stay free.
            float p = ClipFrom + (ClipTo - ClipFrom) * (i + 0.5f) / count;
            children[i].Position = path.EvaluatePosition(p);
            if (ActivateOnRebuild) children[i].GameObject.SetActive(true);
        }
    }
}
