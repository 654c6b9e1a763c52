namespace BravikWorld.Engine;

/// <summary>
/// Scenes from files: "Scenes/Name" is assets/Scenes/Name.json, {"roots": [objects]} in the template format.
/// A scene builder can use a file, code, or both: <c>SceneManager.Register("Name", scene => { SceneFile.Build("Scenes/Name"); ... })</c>.
/// </summary>
public static class SceneFile
{
    public const string Folder = "Scenes";

    /// <summary>
    /// Builds the file's objects into the scene being built (else the active one), under their own names; creation and
    /// enable hooks run once every object and field is in place. Throws <see cref="FileNotFoundException"/> when the file
    /// is missing and <see cref="InvalidDataException"/> (naming file, object and field) on bad content.
    /// </summary>
    public static GameObject[] Build(string path)
    {
        EngineRuntime.AssertMainThread();
        var file = AssetFiles.FindJson(path, "Scene file") ?? throw new FileNotFoundException($"Scene file '{path}' was not found.", path);
        var roots = TemplateReader.ReadScene(file);
        // All roots join the scene before any hook runs, so creation hooks can find each other.
        foreach (var root in roots) EngineRuntime.Scenes.AddRootIfDetached(root);
        foreach (var root in roots)
            if (!root.IsDestroyed && root.ActiveInHierarchy) EngineRuntime.Objects.OnHierarchyActiveChanged(root, true);
        return roots.ToArray();
    }

    /// <summary>Registers scene <paramref name="name"/> built from "Scenes/<paramref name="name"/>", then by <paramref name="code"/> if given.</summary>
    public static void Register(string name, Action<Scene>? code = null)
        => SceneManager.Register(name, scene =>
        {
            Build(Folder + "/" + name);
            code?.Invoke(scene);
        });
}
