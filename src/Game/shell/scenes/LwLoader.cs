using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;

namespace BravikWorld.Shell;

/// <summary>
/// The loader scene's component and the loader runs: it covers the screen, tells the current scene what happens,
/// loads the target, hands over to the new scene's controller and uncovers the screen, blocking input meanwhile.
/// </summary>
public sealed class LwLoader : Behaviour
{
    public const string LOADER_SCENE = "Loader";
    public const float InputBlockSeconds = 2f;
    public const float IrisOpenDelay = 0.1f;
    /// <summary>Frames the cover stays at most after the load while the new scene's pictures are rasterised.</summary>
    public const int MaxPictureFrames = 120;
    private const string LogTag = "LwLoader";
    private const string ListenerError = "An object is already listening to the loader. Only one object can listen to loader between two loading session";
    private static readonly PerEngineState<State> _state = new();

    [SerializeField] private SceneFader? _sceneFader;

    public SceneFader? Fader { get => _sceneFader; set => _sceneFader = value; }

    public static LoaderType UseLoaderType { get => _state.Value.UseLoaderType; set => _state.Value.UseLoaderType = value; }

    public static bool StartLoading { get => _state.Value.StartLoading; set => _state.Value.StartLoading = value; }

    /// <summary>A loader run is in progress.</summary>
    public static bool IsLoading => _state.Value.Loading;

    public static ILoaderListener? Listener => _state.Value.Listener;

    /// <summary>
    /// The caller has hidden the screen wholly before its switch (the iris closed at once), so the next scene run
    /// builds its scene while the white overlay fades in rather than after; taken by that run.
    /// </summary>
    public static bool NextRunCovered { get => _state.Value.NextRunCovered; set => _state.Value.NextRunCovered = value; }

    /// <summary>A run's loader scene is up: from its cover fading in until the new scene is uncovered.</summary>
    public static bool IsCovering => EngineObject.IsAlive(_state.Value.Loader);

    /// <summary>Whether a run started by <see cref="LoadScene(string, bool, bool, Action?, float, RunResult?)"/> was taken or refused as busy.</summary>
    public sealed class RunResult
    {
        public bool Accepted;
    }

    public static void SetListener(ILoaderListener listener)
    {
        var state = _state.Value;
        if (state.Listener != null && !ReferenceEquals(state.Listener, listener)) KezLogger.LogError(LogTag, ListenerError);
        state.Listener = listener;
    }

    /// <summary>A scene run: covers, loads <paramref name="sceneName"/>, calls <paramref name="onCompletedLoad"/>, uncovers.</summary>
    public static IEnumerator LoadScene(string sceneName, bool manualFadeOut, bool animation, Action? onCompletedLoad, float additionalFadeTime, RunResult? result = null)
    {
        var state = _state.Value;
        if (state.Loading)
        {
            KezLogger.Log(LogTag, "LwLoader _loading= True");
            yield return null;
            yield break;
        }
        if (result != null) result.Accepted = true;
        state.StartLoading = true;
        state.Loading = true;
        if (IsMenu(SceneManager.GetActiveScene().Name)) state.AwayFromMenuStartFrame = Time.FrameCount;
        state.SceneName = sceneName;
        state.IsManualFadeOut = manualFadeOut;
        state.HasGenericFrequnceAnimation = animation;
        state.OnCompletedLoad = onCompletedLoad;
        state.LeftRunStartFrame = state.RunStartFrame;
        state.RunStartFrame = Time.FrameCount;
        state.Covered = state.NextRunCovered;
        state.NextRunCovered = false;
        BlockInput();
        // The next scene's pictures are read on a worker while the cover fades in, and the loading image's pictures
        // rasterised there before the loader scene shows them.
        SceneManager.Prepare(sceneName);
        LoaderSceneBuilder.PrepareArtAhead();
        // Only a game's own loading look shows its theme and title: any other would leave their rasters unused.
        if (UseLoaderType == LoaderType.GameSpecialLoading) MinigameScreenLoaderHelper.ReadAhead(SceneArgs<MinigameType>.Args);
        // A game's session ends on the stamp card, whose pictures come with the reward database, first read then.
        if (sceneName is BravikWorld.Playables.PlayablesRoute.PlayablesScene or nameof(SceneID.Jobs) && GameSession.SessionStarted && GameSession.LastMiniGamePlayed is { MinigamePath.Length: > 0 } played)
            Resources.PrepareReferencedPictures(played.MinigamePath, BravikWorld.House.Database.Resource.GAMEREWARD_DATABASE_NAME);
        // An episode's player opens as its scene is built: the video engine loads on a worker meanwhile.
        if (sceneName == BravikWorld.Playables.PlayablesRoute.PlayablesScene && GameSession.SessionStarted && GameSession.LastMiniGamePlayed is { } video
            && (MinigameTypeConstants.IsAVideo(video.Type) || MinigameTypeConstants.IsOverseaVideo(video.Type) || MinigameTypeConstants.IsInteractVideo(video.Type)))
            StreamVideoPlayer.PrepareEngine();
        yield return WaitFor(SceneManager.LoadSceneAsync(LOADER_SCENE, LoadSceneMode.Additive));
        yield return GetMyself();
        state.Loader?._sceneFader?.Initialize(UseLoaderType);
        if (state.Listener is { } loaded) LoaderStep.Run(nameof(ILoaderListener.OnLoaderLoaded), loaded.OnLoaderLoaded);

        if (UseLoaderType == LoaderType.GameSpecialLoading)
        {
            float t = state.Loader?._sceneFader?.FadeInLoadingImage() ?? 0f;
            FullScreenFadeAnimation.Instance?.ZoomOut(IrisOpenDelay);
            float wait = t > 0f ? t : additionalFadeTime;
            if (wait > 0f) yield return new WaitForSecondsRealtime(wait);
        }
        else if (additionalFadeTime > 0f)
        {
            yield return new WaitForSecondsRealtime(additionalFadeTime);
        }
        yield return InternalLoadScene();
        ReleaseInput();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Scene_Complete, MessageReceiverID.UNLINKED);
    }

    /// <summary>A white run: covers the screen with white and calls back, without a target scene.</summary>
    public static IEnumerator LoadScene(Action? onCompletedLoad)
    {
        var state = _state.Value;
        if (state.Loading)
        {
            yield return null;
            yield break;
        }
        state.StartLoading = true;
        state.Loading = true;
        state.OnCompletedLoad = onCompletedLoad;
        UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        BlockInput();
        LoaderSceneBuilder.PrepareArtAhead();
        yield return WaitFor(SceneManager.LoadSceneAsync(LOADER_SCENE, LoadSceneMode.Additive));
        yield return GetMyself();
        state.Loader?._sceneFader?.Initialize(UseLoaderType);
        if (state.Listener is { } loaded) LoaderStep.Run(nameof(ILoaderListener.OnLoaderLoaded), loaded.OnLoaderLoaded);
        if (state.Loader?._sceneFader is { } fader) yield return fader.FadeInWhiteOverlay(false);
        InformFadedIn();
        yield return OnLoadingScreenComplete(sceneRun: false);
        SceneManager.UnloadSceneAsync(LOADER_SCENE);
        ReleaseInput();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Scene_Complete, MessageReceiverID.UNLINKED);
    }

    /// <summary>Uncovers the screen for a run whose scene fades out itself; acts only for the run's target or when forced.</summary>
    public static IEnumerator FadeOut(string sceneName, bool force)
    {
        var state = _state.Value;
        if (sceneName != state.SceneName && !force) yield break;
        yield return GetMyself();
        var fader = state.Loader?._sceneFader;
        if (fader != null)
        {
            fader.HideAnimation();
            yield return fader.Fade(FadeType.Out, 0f);
        }
        InformFadedOut();
    }

    /// <summary>Frees the loader after the switch that ran it was killed by a forced switch.</summary>
    internal static void AbandonRun()
    {
        var state = _state.Value;
        if (!state.Loading && !state.StartLoading) return;
        state.Loading = false;
        state.StartLoading = false;
        SvgPicture.RasterizeAhead = false;
        if (EngineObject.IsAlive(state.Loader)) Destroy(state.Loader!.GameObject);
        state.Loader = null;
    }

    private static IEnumerator InternalLoadScene()
    {
        var state = _state.Value;
        if (EngineObject.IsAlive(state.Loader)) DontDestroyOnLoad(state.Loader!.GameObject);
        var type = UseLoaderType;
        bool whiteFade = type is LoaderType.InOutHasWhiteOverlay or LoaderType.InHasOutNotHasWhiteOverlay;
        if (whiteFade) FullScreenFadeAnimation.Instance?.ZoomOut(IrisOpenDelay);
        if (whiteFade && state.Covered)
        {
            // Nothing of the old scene shows any more: the new one builds and is set up beneath the loading screen
            // while the white comes, and is uncovered once the white has come.
            InformFadedIn();
            var fading = new Fading();
            if (EngineObject.IsAlive(state.Loader) && state.Loader!._sceneFader is { } covering) state.Loader.StartCoroutine(fading.Run(covering));
            else fading.Done = true;
            yield return WaitFor(LoadSingle(state));
            yield return OnLoadingScreenComplete(sceneRun: true, fading);
            yield break;
        }
        if (whiteFade && state.Loader?._sceneFader is { } fader) yield return fader.FadeInWhiteOverlay(false);
        InformFadedIn();
        if (type != LoaderType.Additive)
        {
            yield return WaitFor(LoadSingle(state));
        }
        else
        {
            yield return WaitFor(SceneManager.LoadSceneAsync(state.SceneName, LoadSceneMode.Additive));
            yield return WaitFor(SceneManager.UnloadSceneAsync(LOADER_SCENE));
        }
        yield return OnLoadingScreenComplete(sceneRun: true);
    }

    /// <summary>Starts the run's scene in place of every other; the frame it is built in is kept as the one it showed from.</summary>
    private static AsyncOperation? LoadSingle(State state)
    {
        // A scene left while paused must not hand its pause to the next one.
        Time.TimeScale = 1f;
        var load = SceneManager.LoadSceneAsync(state.SceneName, LoadSceneMode.Single);
        if (load != null) load.Completed += _ => state.SceneShownFrame = Time.FrameCount;
        else state.SceneShownFrame = Time.FrameCount;
        return load;
    }

    private static IEnumerator OnLoadingScreenComplete(bool sceneRun, Fading? fading = null)
    {
        var state = _state.Value;
        if (state.OnCompletedLoad is { } completed) LoaderStep.Run("onCompletedLoad", completed);
        state.Loading = false;
        // An additive run has no cover left by now.
        if (sceneRun && UseLoaderType != LoaderType.Additive && state.Listener is IBuildsUnderCover builder)
            yield return LoaderStep.Run(nameof(IBuildsUnderCover.BuildUnderCover), builder.BuildUnderCover());
        while (fading is { Done: false }) yield return null;
        // On the way back to the menu the managed heap is compacted too: every scene is entered from the menu, so
        // each starts from a compact heap, at one blocking collection every second switch.
        bool menu = IsMenu(state.SceneName);
        // Scenes can follow one another away from the menu (an episode the next, a lesson's steps): what each of them
        // asked for is given back on the way home, not only the last one's.
        int awayFrom = state.LeftRunStartFrame >= 0 && state.AwayFromMenuStartFrame >= 0 ? state.AwayFromMenuStartFrame : state.LeftRunStartFrame;
        var release = sceneRun && state.SceneShownFrame >= 0 ? new LeftSceneRelease(state.RunStartFrame, compact: menu, leftRunStartFrame: menu ? awayFrom : -1, shownFrame: state.SceneShownFrame) : null;
        yield return WaitForPictures(release);
        if (release != null) LeftSceneRelease.ReleaseRasters(state.SceneShownFrame, home: menu);
        state.SceneShownFrame = -1;
        var fader = EngineObject.IsAlive(state.Loader) ? state.Loader!._sceneFader : null;
        switch (UseLoaderType)
        {
            case LoaderType.InOutHasWhiteOverlay:
                InformFadedOut();
                if (EngineObject.IsAlive(fader)) yield return fader!.FadeOutWhiteOverlay();
                break;
            case LoaderType.InHasOutNotHasWhiteOverlay:
            case LoaderType.NotHasWhiteOverlay:
                InformFadedOut();
                break;
            case LoaderType.GameSpecialLoading:
                if (EngineObject.IsAlive(fader)) yield return fader!.FadeInOutWhiteOverlay();
                InformFadedOut();
                break;
            default:
                yield return FadeOut(state.SceneName, true);
                break;
        }
    }

    private static bool IsMenu(string sceneName) => sceneName is nameof(SceneID.Menu) or nameof(SceneID.OverseaMenu);

    private static void InformFadedOut()
    {
        var state = _state.Value;
        if (state.Listener is { } listener) LoaderStep.Run(nameof(ILoaderListener.OnLoadingFadeOut), listener.OnLoadingFadeOut);
        state.Loading = false;
        state.StartLoading = false;
        if (EngineObject.IsAlive(state.Loader)) Destroy(state.Loader!.GameObject);
    }

    /// <summary>
    /// Covers that hide the whole screen while the next scene loads (the loading screen is shown whole from the run's
    /// start, with or without the white overlay); under them pictures are rasterised ahead.
    /// </summary>
    private static bool CoversTheScreen(LoaderType type)
        => type is LoaderType.InOutHasWhiteOverlay or LoaderType.InHasOutNotHasWhiteOverlay or LoaderType.GameSpecialLoading or LoaderType.NotHasWhiteOverlay;

    /// <summary>
    /// Keeps the cover while the new scene's pictures are rasterised on workers: each frame takes the finished ones
    /// its upload budget allows and draws under the cover, and the cover lifts after a frame that drew the scene whole
    /// (nothing left on the way, nothing taken since it drew). No frame waits for a worker; past the frame cap the
    /// draws take what is left themselves. Meanwhile the left scene's assets go, and the cover also waits (within
    /// its own cap) for their full collection to end, so it runs under the cover rather than in the child's play.
    /// </summary>
    private static IEnumerator WaitForPictures(LeftSceneRelease? release)
    {
        if (!SvgPicture.RasterizeAhead)
        {
            // Nothing covers the screen: nothing to wait under.
            release?.Begin();
            release?.Drawn(covered: false);
            yield break;
        }
        for (int frame = 0; ; frame++)
        {
            // The new scene starts and draws under the cover first.
            yield return null;
            // The first frame resumes here after the objects made as the scene was set up have started (their own
            // loads done) and before they draw: only a later frame has drawn them.
            if (frame == 0) release?.Begin();
            else release?.Wait();
            bool drawn = (SvgPicture.TakeFinishedRasters() && SvgPicture.AheadBytesTakenThisFrame == 0 && frame > 0) || frame >= MaxPictureFrames - 1;
            if (drawn) release?.Drawn();
            if (drawn && release?.Collected != false) break;
        }
        SvgPicture.RasterizeAhead = false;
    }

    private static void InformFadedIn()
    {
        var state = _state.Value;
        // From here the next scene is built under the cover.
        if (CoversTheScreen(UseLoaderType)) SvgPicture.RasterizeAhead = true;
        var listener = state.Listener;
        if (listener != null) LoaderStep.Run(nameof(ILoaderListener.OnLoadingFadeIn), listener.OnLoadingFadeIn);
        if (ReferenceEquals(state.Listener, listener)) state.Listener = null;
    }

    private static IEnumerator GetMyself()
    {
        var state = _state.Value;
        var live = FindFirstObjectByType<LwLoader>();
        if (live != null)
        {
            state.Loader = live;
            yield break;
        }
        Engine.Scene? scene;
        while ((scene = SceneManager.GetSceneByName(LOADER_SCENE)) == null || !scene.IsLoaded) yield return null;
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<LwLoader>() is not { } loader) continue;
            state.Loader = loader;
            yield break;
        }
    }

    /// <summary>Waits for the operation; with none (an unknown scene) there is nothing to wait for.</summary>
    private static IEnumerator WaitFor(AsyncOperation? operation)
    {
        if (operation == null) yield break;
        while (!operation.IsDone) yield return null;
    }

    private static void BlockInput()
        => ZunInputManager.Instance?.DisableInput(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_LwLoaderLoadScene, InputBlockSeconds);

    private static void ReleaseInput()
        => ZunInputManager.Instance?.EnableInput(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_LwLoaderLoadScene);

    /// <summary>The white overlay fading in beside the load; done once it is white.</summary>
    private sealed class Fading
    {
        public bool Done;

        public IEnumerator Run(SceneFader fader)
        {
            yield return fader.FadeInWhiteOverlay(false);
            Done = true;
        }
    }

    private sealed class State
    {
        public LoaderType UseLoaderType = LoaderType.None;
        public bool StartLoading;
        public bool Loading;
        public ILoaderListener? Listener;
        public LwLoader? Loader;
        public string SceneName = "";
        public bool IsManualFadeOut;
        public bool HasGenericFrequnceAnimation;
        public Action? OnCompletedLoad;
        public int SceneShownFrame = -1;
        // The frame this run began, and the run before it (the one that opened the scene now left); -1 before any.
        public int RunStartFrame = -1;
        public int LeftRunStartFrame = -1;
        // The frame the last run away from the menu began; -1 before any.
        public int AwayFromMenuStartFrame = -1;
        public bool NextRunCovered;
        public bool Covered;
    }
}
