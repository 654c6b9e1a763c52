using System.Runtime.InteropServices;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (AppOptions.Informational(args) is { } text)
        {
            Console.Out.WriteLine(text);
            return 0;
        }
        var options = AppOptions.Parse(args, out var error, out var deepLink);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 64;
        }
        BravikWorld.Device.CrashReport.Attach();
        // Ctrl+C and a termination request end the game as its window's close button does, so nothing unsaved is lost.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        return Run(options, deepLink: deepLink);
    }

    private static void QuitOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
    }

    /// <summary>Runs the game on the given backend (by default the one the options ask for), with a deep link opened at start as the native shell would.</summary>
    public static int Run(EngineOptions options, IEngineBackend? backend = null, string? deepLink = null)
    {
        using var host = Start(options, backend, out int exitCode, deepLink);
        return host == null ? exitCode : host.Run();
    }

    /// <summary>
    /// Starts the engine and opens the first scene without running frames, so a caller can step it; null (with the
    /// exit code) when the first scene is unknown.
    /// </summary>
    public static EngineHost? Start(EngineOptions options, IEngineBackend? backend, out int exitCode, string? deepLink = null)
    {
        backend ??= options.Headless ? new HeadlessBackend() : new RaylibBackend();
        // The splash's pictures and the launch's caches are made on workers while the window opens.
        LaunchWarmUp.Start();
        if ((options.SceneName ?? GameScenes.FirstScene) == GameScenes.FirstScene && options.PicturesAhead.Count == 0)
            options.PicturesAhead = [SceneFile.Folder + "/" + GameScenes.FirstScene, SplashSceneBuilder.PicturesAhead];
        var host = EngineHost.Start(backend, options);
        exitCode = 0;
        if (deepLink != null) BravikWorld.Platform.DeepLinks.KezDeepLinkShell.Open(deepLink);
        // The input gate must be there from the first scene on; it keeps itself across loads.
        new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
        GameScenes.Register();
        string scene = options.SceneName ?? GameScenes.FirstScene;
        if (scene == GameScenes.FirstScene ? SceneManager.LoadScene(scene) == null : !SceneManager.IsRegistered(scene))
        {
            host.Dispose();
            Console.Error.WriteLine($"No scene is named '{scene}'.");
            exitCode = 65;
            return null;
        }
        // The splash's first frame draws every picture it has: workers rasterise them at their drawn sizes while the
        // launch's first steps run, and that frame's draws take them.
        if (scene == GameScenes.FirstScene) SvgPicture.PrepareRasters();
        // The video engine loads on a worker now, so a missing library or plug-in is said at start.
        StreamVideoPlayer.PrepareEngine();
        GameManager.Initialize();
        KezBaseConnectionStartup.Attach();
        KezBaseTestModeDeveloperTools.Attach();
        // The splash runs the launch flow itself; any other first scene gets it from here.
        if (scene != GameScenes.FirstScene) OpenOnceTextsAreLoaded(scene);
        return host;
    }

    /// <summary>
    /// Opens a scene asked for by name once the game's texts are read, as the splash leaves only after they are,
    /// so the scene builds its labels in words rather than their keys; then starts the launch flow over it.
    /// </summary>
    private static void OpenOnceTextsAreLoaded(string scene)
    {
        bool opened = false;
        void Open()
        {
            if (opened) return;
            opened = true;
            LocalizeStringManager.OnCompleteLoadLanguage -= Open;
            SceneManager.LoadScene(scene);
            GameManager.Launch(null);
        }
        LocalizeStringManager.OnCompleteLoadLanguage += Open;
        LocalizeStringManager.Initialize();
        if (LocalizeStringManager.IsLoaded) Open();
    }
}
