using System.Collections;

namespace BravikWorld.Engine;

/// <summary>
/// Scenes from files: "Scenes/Name" is assets/Scenes/Name.json, {"roots": [objects]} in the template format.
/// A scene builder can use a file, code, or both: <c>SceneManager.Register("Name", scene => { SceneFile.Build("Scenes/Name"); ... })</c>.
/// </summary>
public static class SceneFile
{
    public const string Folder = "Scenes";

    /// <summary>Objects built from scene files so far: a count for checking how a build spreads over frames.</summary>
    public static long ObjectsRead => TemplateReader.SceneObjectsBuilt;

    /// <summary>
    /// Builds the file's objects into the scene being built (else the active one), under their own names; creation and
    /// enable hooks run once every object and field is in place. Throws <see cref="FileNotFoundException"/> when the file
    /// is missing and <see cref="InvalidDataException"/> (naming file, object and field) on bad content.
    /// </summary>
    public static GameObject[] Build(string path)
    {
        var roots = Read(path);
        // All roots join the scene before any hook runs, so creation hooks can find each other.
        foreach (var root in roots) EngineRuntime.Scenes.AddRootIfDetached(root);
        WakeRoots(roots);
        return roots.ToArray();
    }

    /// <summary>
    /// <see cref="Build"/> in two parts of a scene builder routine, for a scene loaded over several frames: the first
    /// reads the file and adds its roots switched off, the next frame's switches them on as the file has them (every
    /// creation and enable hook runs then, as in <see cref="Build"/>). A scene unloaded in between destroys the objects
    /// with no hook run; a scene loaded at once runs both parts in the call. Given <paramref name="between"/>, the
    /// read itself is spread: the file is parsed on a worker and its objects built and filled one at a time, with
    /// <paramref name="between"/>'s routine yielded after each (a builder's share of each frame).
    /// </summary>
    public static IEnumerator BuildInParts(string path, Func<IEnumerator>? between = null)
    {
        List<GameObject> roots;
        if (between == null)
        {
            roots = Read(path);
        }
        else
        {
            roots = new List<GameObject>();
            yield return TemplateReader.ReadSceneInSlices(Find(path), between, roots);
        }
        var active = new bool[roots.Count];
        for (int i = 0; i < roots.Count; i++)
        {
            active[i] = roots[i].ActiveSelf;
            roots[i].SetActiveFlagSilently(false);
            EngineRuntime.Scenes.AddRootIfDetached(roots[i]);
        }
        yield return null;
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && !roots[i].ActiveSelf) roots[i].SetActiveFlagSilently(active[i]);
        WakeRoots(roots);
    }

    private static List<GameObject> Read(string path) => TemplateReader.ReadScene(Find(path));

    private static string Find(string path)
    {
        EngineRuntime.AssertMainThread();
        return AssetFiles.FindJson(path, "Scene file") ?? throw new FileNotFoundException($"Scene file '{path}' was not found.", path);
    }

    private static void WakeRoots(List<GameObject> roots)
    {
        foreach (var root in roots)
            if (!root.IsDestroyed && root.ActiveInHierarchy) EngineRuntime.Objects.OnHierarchyActiveChanged(root, true);
    }

    /// <summary>Registers scene <paramref name="name"/> built from "Scenes/<paramref name="name"/>", then by <paramref name="code"/> if given.</summary>
    public static void Register(string name, Action<Scene>? code = null)
        => SceneManager.Register(name, scene =>
        {
            Build(Folder + "/" + name);
            code?.Invoke(scene);
        });
}
