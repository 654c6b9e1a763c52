using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>The colouring-world scene: its camera from the scene file, the two canvases the maps and their UI are built under, and the scene controller.</summary>
public static class ColorWorldSceneBuilder
{
    public const string SceneName = nameof(SceneID.ColorWorld);
    private static readonly Vector2 Reference = new(1920f, 1080f);

    public static void Register() => SceneManager.RegisterRoutine(SceneName, static _ => BuildOnceLoaded());

    // Frames the scene waits for the menu's load of the database before it reads the rest at once.
    private const int DatabaseWaitFrames = 600;

    // The scene's parts read the database as they start: the menu's load of it completes first.
    private static System.Collections.IEnumerator BuildOnceLoaded()
    {
        for (int frame = 0; frame < DatabaseWaitFrames && ColorWorldDatabase.IsLoading; frame++) yield return null;
        _ = ColorWorldDatabase.Instance;
        Build();
    }

    public static ColorWorldScene Build()
    {
        SceneFile.Build(SceneFile.Folder + "/" + SceneName);
        if (EventSystem.Current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var camera = Camera.Main;
        var sceneCanvas = UiBuilder.CreateCanvas("Scene Root", Reference);
        sceneCanvas.SortingOrder = 0;
        var uiCanvas = UiBuilder.CreateCanvas("UI Root", Reference);
        uiCanvas.SortingOrder = 10;

        var go = new GameObject("ColorWorld Scene");
        go.SetActive(false);
        var holder = go.AddComponent<ColorWorldSceneHolder>();
        holder.Set(sceneCanvas.Transform, uiCanvas.Transform, camera, camera);
        var launcher = go.AddComponent<ColorWorldLauncher>();
        var scene = go.AddComponent<ColorWorldScene>();
        scene.Id = SceneID.ColorWorld;
        scene.Launcher = launcher;
        scene.SoundManager = BuildSoundManager();
        go.SetActive(true);
        return scene;
    }

    private static readonly string[] MenuSounds = { "ColorWorld/Sounds/MenuOpen", "ColorWorld/Sounds/MenuClose" };

    // The effects the scene plays by name: the animal menu's pops and every animal's spoken name.
    private static SoundManagerGame BuildSoundManager()
    {
        var names = ColorWorldDatabase.Instance?.Database.SelectMany(static c => c?.Models ?? Array.Empty<ColorWorldModelConfig>())
            .Select(static m => m?.AnimalNameSound).OfType<SoundInfo>() ?? Enumerable.Empty<SoundInfo>();
        var menu = MenuSounds.Select(static path => Resources.Load<SoundInfo>(path)).OfType<SoundInfo>();
        return SoundManagerGame.Create("Sound Manager", menu.Concat(names), Array.Empty<SoundInfo>());
    }
}
