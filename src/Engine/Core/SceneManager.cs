namespace BravikWorld.Engine;

/// <summary>Scenes are built in code: register a builder per name, then load by name.</summary>
public static class SceneManager
{
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => EngineRuntime.Scenes.SceneLoaded += value;
        remove => EngineRuntime.Scenes.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => EngineRuntime.Scenes.SceneUnloaded += value;
        remove => EngineRuntime.Scenes.SceneUnloaded -= value;
    }

    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => EngineRuntime.Scenes.ActiveSceneChanged += value;
        remove => EngineRuntime.Scenes.ActiveSceneChanged -= value;
    }

    /// <summary>Registers (or replaces) the builder that creates a scene's objects.</summary>
    public static void Register(string name, Action<Scene> builder) => EngineRuntime.Scenes.Register(name, builder);

    /// <summary>
    /// Registers a builder that adds the scene in parts, yielding between them: an asynchronous load builds one part a
    /// frame and finishes with the last; a load now builds every part at once. A part may yield a nested routine or an
    /// <see cref="AsyncOperation"/> to wait for (a load now does not wait for it). The scene's objects start (Start,
    /// then updates) only once the last part is built.
    /// </summary>
    public static void RegisterRoutine(string name, Func<Scene, System.Collections.IEnumerator> builder) => EngineRuntime.Scenes.RegisterRoutine(name, builder);

    public static bool IsRegistered(string name) => EngineRuntime.Scenes.HasBuilder(name);

    /// <summary>Names JSON assets besides the scene's own file ("Scenes/Name") whose pictures <see cref="Prepare"/> reads ahead.</summary>
    public static void SetPreparedAssets(string name, params string[] jsonPaths) => EngineRuntime.Scenes.SetPreparedAssets(name, jsonPaths);

    /// <summary>
    /// Reads the pictures of scene <paramref name="name"/> ahead on a worker thread (those its scene file, its prepared
    /// assets and their templates name), so that a load a little later builds without parsing them; a loader calls
    /// it as its cover starts to fade in. An unknown scene prepares nothing.
    /// </summary>
    public static Task Prepare(string name)
    {
        EngineRuntime.AssertMainThread();
        if (!IsRegistered(name)) return Task.CompletedTask;
        SoundsDecodedOnLoad.SwitchStarts();
        return Resources.PrepareReferencedPictures([SceneFile.Folder + "/" + name, .. EngineRuntime.Scenes.PreparedAssets(name)]);
    }

    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => EngineRuntime.Scenes.Load(name, mode);

    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => EngineRuntime.Scenes.LoadAsync(name, mode);

    public static AsyncOperation? UnloadSceneAsync(string name) => EngineRuntime.Scenes.UnloadAsync(name);

    public static AsyncOperation? UnloadSceneAsync(Scene scene) => EngineRuntime.Scenes.UnloadAsync(scene);

    public static Scene GetActiveScene() => EngineRuntime.Scenes.Active;

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) return false;
        EngineRuntime.Scenes.SetActive(scene);
        return true;
    }

    public static int SceneCount => EngineRuntime.Scenes.Loaded.Count;

    public static Scene GetSceneAt(int index) => EngineRuntime.Scenes.Loaded[index];

    public static Scene? GetSceneByName(string name) => EngineRuntime.Scenes.Loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>The scene that holds objects kept across loads.</summary>
    public static Scene KeptObjectsScene => EngineRuntime.Scenes.Kept;

    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (go.Transform.Parent != null) throw new ArgumentException("Only root objects can move between scenes.", nameof(go));
        EngineRuntime.Scenes.MoveToScene(go, scene, asRoot: true);
    }
}
