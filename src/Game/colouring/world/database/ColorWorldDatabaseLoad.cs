using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// One asynchronous load of the colouring database, on a kept object of its own: the pictures the database names are
/// read ahead on workers and loaded a few a frame, then the database is read (its pictures already loaded) and
/// becomes the shared instance. The object goes when its load is done.
/// </summary>
internal sealed class ColorWorldDatabaseLoad : Behaviour
{
    private string _path = "";

    /// <summary>Loads started and not yet completed.</summary>
    public static int UnderWay { get; private set; }

    public static void Start(string path)
    {
        var go = new GameObject("ColorWorld Database Load");
        DontDestroyOnLoad(go);
        var load = go.AddComponent<ColorWorldDatabaseLoad>();
        load._path = path;
        UnderWay++;
        load.StartCoroutine(load.Run());
    }

    private System.Collections.IEnumerator Run()
    {
        yield return Resources.LoadReferencedPictures(_path, Resources.PrepareReferencedPictures(_path));
        Complete();
    }

    private void Complete()
    {
        if (_path.Length == 0) return;
        _path = "";
        UnderWay--;
        ColorWorldDatabase.LoadNow();
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // An engine that stops meanwhile leaves no load counted as under way.
        if (_path.Length > 0)
        {
            _path = "";
            UnderWay--;
        }
        base.OnDestroy();
    }
}
