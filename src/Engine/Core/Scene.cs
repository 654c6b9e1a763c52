namespace BravikWorld.Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Set while its objects are being switched off and destroyed; new objects go elsewhere.</summary>
    internal bool IsUnloading { get; set; }

    /// <summary>Set while a builder that runs over several frames is still adding objects; they start once it ends.</summary>
    internal bool IsBuilding { get; set; }

    public int RootCount => _roots.Count;

    public GameObject[] GetRootGameObjects() => _roots.Where(static g => !g.IsDestroyed).ToArray();

    internal List<GameObject> Roots => _roots;

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => $"Scene '{Name}'";
}
