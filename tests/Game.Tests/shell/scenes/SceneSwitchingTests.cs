/*
 * Runs scene switches through SceneSwitcher and LwLoader on a test engine, with a RecordingScene
 * as the controller of each scene. The constructor registers the loader scene and three recorded
 * scenes, loads the splash scene directly and starts the log afresh, so a test's log holds what
 * its own calls cause. Tests pick a loader type, ask for a switch, step the engine until "1026"
 * (the switch-complete message) is logged, then check the order of calls and what the loader left
 * behind. The loading image tests load the loader scene by itself. The log, FailAt, the loader
 * type and the scene arguments are static, so tests depend on clean set-up and teardown.
 */
using BravikWorld.Core;
using BravikWorld.Core.Animation;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ShellScenes;

[Collection("Engine")]
public sealed class SceneSwitchingTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the test state exists by the time the
    /// constructor makes its first GameObject.
    /// </summary>
    private readonly ShellTestState _state = new();

    public SceneSwitchingTests()
    {
        RecordingScene.Calls.Clear();
        // The input manager must exist before a switch runs, as the tests read its held keys
        // through Instance to see that the loader gave the input back.
        new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        SceneManager.Register(LwLoader.LOADER_SCENE, LoaderSceneBuilder.Build);
        // Each pass has its own name and id, so the builder registered for a scene still makes
        // that scene's controller when it runs later.
        foreach (var id in new[] { SceneID.SplashScreen, SceneID.Menu, SceneID.House })
        {
            string name = id.ToString();
            SceneManager.Register(name, _ => Controller(name, id));
        }
        SceneManager.LoadScene(nameof(SceneID.SplashScreen));
        // Loading the splash scene wakes its controller, which logs "SplashScreen.Wake". That is
        // dropped here, so the exact sequences compared in the tests start with the first call
        // after set-up.
        RecordingScene.Calls.Clear();
        RecordingScene.Listen();
    }

    /// <summary>
    /// FailAt is static and would make a later test's scene throw if it stayed set, so it is
    /// cleared along with the log before the engine state goes.
    /// </summary>
    public void Dispose()
    {
        RecordingScene.FailAt = null;
        RecordingScene.Calls.Clear();
        _state.Dispose();
    }

    /// <summary>
    /// Builds a scene's single object. It is inactive while the component is added, so Awake runs
    /// at the final SetActive, when Id is already set.
    /// </summary>
    private static void Controller(string name, SceneID id)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<RecordingScene>().Id = id;
        go.SetActive(true);
    }

    /// <summary>
    /// The flag tells whether the splash scene must still be loaded after the switch to the menu:
    /// true for Additive, false for the other types listed.
    /// </summary>
    public static IEnumerable<object[]> LoaderTypes => new[]
    {
        new object[] { LoaderType.None, false },
        new object[] { LoaderType.InOutHasWhiteOverlay, false },
        new object[] { LoaderType.InHasOutNotHasWhiteOverlay, false },
        new object[] { LoaderType.GameSpecialLoading, false },
        new object[] { LoaderType.NotHasWhiteOverlay, false },
        new object[] { LoaderType.Additive, true },
    };

    [Theory]
    [MemberData(nameof(LoaderTypes))]
    public void A_switch_calls_both_scenes_in_order_and_ends_with_the_switch_complete_message(LoaderType type, bool additive)
    {
        LwLoader.UseLoaderType = type;

        Assert.True(SceneSwitcher.SwitchScene(SceneID.Menu));
        _state.Engine.Host.StepUntil(() => RecordingScene.Calls.Contains("1026"), 300);

        // The whole log is compared, so a repeated, missing or extra call fails as well as a wrong
        // order. RecordingScene logs OnLoadingFadeOut before it calls its base, so whatever the
        // base call logs comes after that entry. If the 300 steps above run out, the missing
        // "1026" shows up here.
        Assert.Equal(new[]
        {
            "SplashScreen.OnLoaderLoaded", "SplashScreen.OnLoadingFadeIn", "Menu.Wake", "Menu.StartScene",
            "Menu.OnLoadingFadeOut", "Menu.InitializeUI", "1026",
        }, RecordingScene.Calls);
        Assert.Equal(additive, SceneManager.GetSceneByName(nameof(SceneID.SplashScreen)) != null);
        // The loader scene may be gone, unloaded, or loaded but empty; it counts as left behind
        // when it is loaded and still has root objects.
        Assert.Null(SceneManager.GetSceneByName(LwLoader.LOADER_SCENE) is { IsLoaded: true } s && s.GetRootGameObjects().Length > 0 ? s : null);
        Assert.False(LwLoader.StartLoading);
        Assert.DoesNotContain(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_LwLoaderLoadScene, ZunInputManager.Instance!.HeldKeys);
    }

    /// <summary>
    /// Each failing step is spelled as RecordingScene logs it. The leaving scene's two loader calls
    /// and the arriving scene's InitializeUI are covered, under different loader types.
    /// </summary>
    public static TheoryData<LoaderType, string> FailingSteps => new()
    {
        { LoaderType.InOutHasWhiteOverlay, "Menu.InitializeUI" },
        { LoaderType.GameSpecialLoading, "Menu.InitializeUI" },
        { LoaderType.None, "Menu.InitializeUI" },
        { LoaderType.InHasOutNotHasWhiteOverlay, "SplashScreen.OnLoadingFadeIn" },
        { LoaderType.NotHasWhiteOverlay, "SplashScreen.OnLoaderLoaded" },
    };

    // A scene's fault in a step of the switch must not leave the child under the loader's cover with input held.
    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void A_step_that_fails_is_logged_and_the_cover_still_lifts_and_gives_the_input_back(LoaderType type, string failing)
    {
        LwLoader.UseLoaderType = type;
        RecordingScene.FailAt = failing;

        Assert.True(SceneSwitcher.SwitchScene(SceneID.Menu));
        // The message alone does not show that the cover has gone, so both are awaited; on a
        // time-out the failure prints the calls made so far.
        Assert.True(_state.Engine.Host.StepUntil(() => RecordingScene.Calls.Contains("1026") && !LwLoader.IsCovering, 300), string.Join(", ", RecordingScene.Calls));

        // The step's exception does not reach the test: it appears as a logged error that carries
        // the thrown text, and the switch goes on to its end.
        Assert.Contains(_state.Engine.Log.Errors, e => e.Contains("failed and is skipped", StringComparison.Ordinal) && e.Contains("A fault in " + failing, StringComparison.Ordinal));
        Assert.False(LwLoader.StartLoading);
        Assert.False(LwLoader.IsLoading);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.True(ZunInputManager.Instance!.IsEnableInput(), "input stayed held by " + string.Join(", ", ZunInputManager.Instance.HeldKeys));

        // The next switch is taken and runs as usual.
        RecordingScene.FailAt = null;
        RecordingScene.Calls.Clear();
        Assert.True(SceneSwitcher.SwitchScene(SceneID.House));
        Assert.True(_state.Engine.Host.StepUntil(() => RecordingScene.Calls.Contains("House.InitializeUI") && !LwLoader.IsCovering, 300), string.Join(", ", RecordingScene.Calls));
    }

    [Fact]
    public void A_second_request_in_the_same_frame_is_refused_unless_forced()
    {
        LwLoader.UseLoaderType = LoaderType.NotHasWhiteOverlay;

        Assert.True(SceneSwitcher.SwitchScene(SceneID.Menu));
        // No frame is stepped between the requests, so the switcher must count as loading from the
        // moment it accepts the first. The forced request then replaces the target: the menu never
        // starts and the house becomes the active scene.
        Assert.False(SceneSwitcher.SwitchScene(SceneID.House));
        Assert.Contains("SceneSwitcher: SwitchScene _loading= True", _state.Lines);
        Assert.True(SceneSwitcher.SwitchScene(SceneID.House, forceLoad: true));
        _state.Engine.Host.StepUntil(() => RecordingScene.Calls.Contains("1026"), 300);

        Assert.Equal("House", SceneManager.GetActiveScene().Name);
        Assert.DoesNotContain("Menu.StartScene", RecordingScene.Calls);
        Assert.False(SceneSwitcher.IsLoading);
    }

    [Fact]
    public void A_repeated_scene_is_refused_silently_only_under_the_additive_loader()
    {
        LwLoader.UseLoaderType = LoaderType.Additive;
        // The splash scene is already active. The refusal leaves the switcher free and logs no
        // "_loading=" line, unlike a refusal for being busy, so the same request is accepted once
        // the loader type changes.
        Assert.False(SceneSwitcher.SwitchScene(SceneID.SplashScreen));
        Assert.DoesNotContain(_state.Lines, l => l.Contains("_loading="));

        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        Assert.True(SceneSwitcher.SwitchScene(SceneID.SplashScreen));
    }

    [Fact]
    public void A_loader_run_refused_as_busy_ends_the_switch_so_later_switches_go_through()
    {
        LwLoader.UseLoaderType = LoaderType.NotHasWhiteOverlay;
        // A white run holds the loader; the switch asked meanwhile finds it busy.
        SceneSwitcher.LoadWhiteScene(null);
        // The switcher accepts the request, as it is the loader that is busy. Within three frames
        // the switcher must stop counting itself as loading, or it would refuse each later switch
        // that is not forced.
        Assert.True(SceneSwitcher.SwitchScene(SceneID.Menu));
        _state.Engine.Step(3);

        Assert.False(SceneSwitcher.IsLoading);
        _state.Engine.Host.StepUntil(() => RecordingScene.Calls.Contains("1026"), 300);
        // The wait above is not asserted. Clearing the log after it means that the "1026" awaited
        // next has to be logged after this point, not left over from earlier.
        RecordingScene.Calls.Clear();
        Assert.True(SceneSwitcher.SwitchScene(SceneID.House));
        Assert.True(_state.Engine.Host.StepUntil(() => RecordingScene.Calls.Contains("1026"), 300));
        Assert.Equal("House", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void A_scene_that_wakes_while_another_still_listens_logs_the_listener_error()
    {
        // The splash controller woken in the constructor already listens, so setting a second
        // listener is enough to log the error.
        LwLoader.SetListener(new RecordingListener());

        Assert.Contains(_state.Lines, l => l.EndsWith("Only one object can listen to loader between two loading session", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_scene_is_set_up_by_initialize_once_and_not_after_a_switch()
    {
        var splash = EngineObject.FindFirstObjectByType<RecordingScene>()!;

        splash.Initialize();
        // The constructor loaded the splash scene without the switcher, so Initialize does the
        // set-up that a switch would otherwise do, and sends the same message at its end.
        Assert.Equal(new[] { "SplashScreen.StartScene", "SplashScreen.InitializeUI", "1026" }, RecordingScene.Calls);

        LwLoader.UseLoaderType = LoaderType.NotHasWhiteOverlay;
        SceneSwitcher.SwitchScene(SceneID.Menu);
        RecordingScene.Calls.Clear();
        // The switch has been requested but no frame stepped, so the splash controller still
        // exists and can be called; it must log nothing.
        splash.Initialize();
        Assert.Empty(RecordingScene.Calls);
    }

    [Fact]
    public void The_scene_argument_is_read_once_by_the_loading_image()
    {
        SceneArgs<MinigameType>.Args = (MinigameType)1;
        LwLoader.UseLoaderType = LoaderType.GameSpecialLoading;
        SceneSwitcher.SwitchScene(SceneID.Menu);
        _state.Engine.Host.StepUntil(() => RecordingScene.Calls.Contains("1026"), 300);

        // Set to 1 before the switch, the argument is back at its default 0 afterwards, so a later
        // loader run does not see the old mini-game.
        Assert.Equal((MinigameType)0, SceneArgs<MinigameType>.Args);
    }

    [Theory]
    [InlineData(1, LoadingType.Mountain)]
    [InlineData(2, LoadingType.City)]
    public void The_loading_image_shows_the_theme_of_the_mini_game_being_launched(int minigame, LoadingType theme)
    {
        // The argument has to be in place before the image is activated, since the image picks its
        // theme from it and resets it to 0.
        SceneArgs<MinigameType>.Args = (MinigameType)minigame;
        SceneManager.LoadScene(LwLoader.LOADER_SCENE, LoadSceneMode.Additive);
        // The image's object may be inactive in the freshly loaded scene, and a search without
        // includeInactive would miss it.
        var image = EngineObject.FindFirstObjectByType<MinigameScreenLoaderHelper>(includeInactive: true)!;

        image.GameObject.SetActive(true);

        Assert.Equal(theme, image.ChosenAssets!.GameLoadingType);
        Assert.NotNull(image.ChosenAssets.BackgroundFrames);
        Assert.NotNull(image.ChosenAssets.TitleBackground);
        Assert.True(image.NeedWhiteFade);
        Assert.Equal((MinigameType)0, SceneArgs<MinigameType>.Args);
    }

    [Fact]
    public void Loader_runs_keep_one_art_texture_and_hand_back_the_themes_so_the_cache_can_let_go_of_them()
    {
        var (art, theme) = RunLoader();
        Assert.NotNull(theme);
        // The game lets go of its assets between runs: the next run reads its pictures anew.
        Resources.UnloadUnusedAssets();
        _state.Engine.Step(2);
        var (artAgain, _) = RunLoader();
        Assert.Same(art, artAgain);

        _state.Engine.Step();
        // With a budget of zero the cache lets go of the rasters it can. The theme's texture,
        // handed back by its run, is destroyed; the art's texture, which both runs shared, must
        // survive.
        SvgPicture.RasterBudgetBytes = 0;

        Assert.True(theme!.IsDestroyed);
        Assert.False(art.IsDestroyed);
    }

    // A run of the loader for a mini-game with a theme: the loading art's texture and the theme background's, once it has gone.
    private (Texture2D Art, Texture2D? Theme) RunLoader()
    {
        // Mini-game 2 has the City theme, so the background gets a texture.
        SceneArgs<MinigameType>.Args = (MinigameType)2;
        SceneManager.LoadScene(LwLoader.LOADER_SCENE, LoadSceneMode.Additive);
        var image = EngineObject.FindFirstObjectByType<MinigameScreenLoaderHelper>(includeInactive: true)!;
        image.GameObject.SetActive(true);
        var images = EngineObject.FindObjectsByType<Image>(includeInactive: true);
        // Both textures are read while the scene is loaded; the unload below takes the images with
        // it.
        var art = images.Single(static i => i.GameObject.Name == "LoadingArt").Texture!;
        var theme = images.Single(static i => i.GameObject.Name == "LoadingBackground").Texture;
        SceneManager.UnloadSceneAsync(LwLoader.LOADER_SCENE);
        _state.Engine.Step(2);
        // The unload takes effect over the next frames, so this confirms the run has really ended
        // before the caller starts another.
        Assert.Null(EngineObject.FindFirstObjectByType<MinigameScreenLoaderHelper>(includeInactive: true));
        return (art, theme);
    }

    /// <summary>
    /// Records nothing, whatever its name says; its one use is to be a second listener.
    /// </summary>
    private sealed class RecordingListener : ILoaderListener
    {
        public void OnLoadingFadeIn() { }

        public void OnLoadingFadeOut() { }

        public void OnLoaderLoaded() { }
    }
}
