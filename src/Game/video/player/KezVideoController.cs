/*
 * Drives one engine video player through a set of states. Initialize wires the audio and starts
 * the PrepareVideo coroutine, which subscribes to the engine's events, picks the source and asks
 * the engine to prepare. OnPrepareCompleted then creates the render texture and moves to Ready,
 * the state from which PlayVideo can start. Play, pause and seek calls made in an unsuitable state
 * return silently. State changes pass through SetState, which tells the listeners, and the
 * engine's start, end and error callbacks feed the same state.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Video;

/// <summary>
/// The frame player over the engine's own video player: a clip, an address, or an address downloaded once into the
/// data folder and played from there. It counts in frames; forward and back jump <see cref="forwardRewindTime"/>.
/// </summary>
public class KezVideoController : Behaviour
{
    public const string ObjectName = "KezVideoPLayer";
    /// <summary>A downloaded clip is far larger than a backend reply; this bounds it all the same.</summary>
    public const long PredownloadMaxBytes = 1L << 30;
    public const string NoPlayButtonWarning = "There is no play button assigned and the video is not going to be played automatically. Be sure that you want to playing the video from some other class!";

    [SerializeField] private string url = "";
    [SerializeField] public VideoPlayer? Player;
    [SerializeField] private VideoAspectRatio videoAspectRatio = VideoAspectRatio.FitOutside;
    [SerializeField] private VideoPlayType videoPlayType = VideoPlayType.PreDownload;
    [SerializeField] private float forwardRewindTime = 10f;
    [SerializeField] private bool initializeOnAwake;
    [SerializeField] private bool playOnReady;
    [SerializeField] private AudioSource? audioSource;
    [SerializeField] private ushort numberOfAudioTracks = 1;

    private VideoPlayerState videoPlayerState = VideoPlayerState.None;
    private KezVideoUIController? uiController;
    /// <summary>
    /// The player whose events are attached now. Subscribe uses it to skip a repeat, and
    /// Unsubscribe detaches from it even if Player has since been reassigned.
    /// </summary>
    private VideoPlayer? _subscribed;

    public event Action<VideoPlayerState>? OnVideoPlayerStateChanged;
    public event Action<string>? OnVideoPlaybackStarted;
    public event Action<string>? OnVideoPlaybackFinished;
    /// <summary>
    /// Carries the position and the total length, both in seconds.
    /// </summary>
    public event Action<float, float>? OnUpdatedFrame;
    /// <summary>
    /// Reports only 0 when a download begins and 1 when its response arrives, even a failed one; a
    /// clip already on disk raises nothing.
    /// </summary>
    public event Action<float>? OnPredownloadProgress;

    public string URL { get => url; set => url = value ?? ""; }

    public VideoPlayType PlayType { get => videoPlayType; set => videoPlayType = value; }

    public bool PlayOnReady { get => playOnReady; set => playOnReady = value; }

    public float ForwardRewindTime { get => forwardRewindTime; set => forwardRewindTime = value; }

    public RenderTexture? VideoTexture { get; private set; }

    public VideoPlayerState State => videoPlayerState;

    public bool IsInitialized { get; private set; }

    public AudioSource? AudioSource => audioSource;

    /// <summary>
    /// The new object has initializeOnAwake off, so the caller sets URL and then calls Initialize.
    /// Player is already assigned here, so Initialize skips its component lookup.
    /// </summary>
    public static KezVideoController CrateNewVideoPlayerObject(VideoPlayType videoPlayType, Transform? parent)
    {
        var go = new GameObject(ObjectName);
        if (parent != null) go.Transform.SetParent(parent, false);
        var controller = go.AddComponent<KezVideoController>();
        controller.Player = go.AddComponent<VideoPlayer>();
        controller.audioSource = go.AddComponent<AudioSource>();
        controller.Player.SetTargetAudioSource(0, controller.audioSource);
        controller.videoPlayType = videoPlayType;
        return controller;
    }

    protected override void Start()
    {
        if (initializeOnAwake) Initialize();
    }

    public void Initialize()
    {
        string line = "KezVideoPlayerController on " + GameObject.Name + " is already initialized!";
        // A second call only logs, since going on would start another PrepareVideo coroutine on
        // the same player.
        if (IsInitialized)
        {
            KezVideoPlayerLogger.Log(line);
            return;
        }
        IsInitialized = true;
        if (videoPlayerState != VideoPlayerState.None)
        {
            KezVideoPlayerLogger.LogError(line);
            return;
        }
        // The configured aspect ratio is applied only to a player found here; one assigned
        // beforehand keeps its own.
        if (Player == null)
        {
            Player = GetComponent<VideoPlayer>() ?? throw new InvalidOperationException("The frame player on " + GameObject.Name + " has no engine video player.");
            Player.AspectRatio = videoAspectRatio;
        }
        if (audioSource != null)
        {
            Player.AudioOutputMode = VideoAudioOutputMode.AudioSource;
            Player.ControlledAudioTrackCount = numberOfAudioTracks;
            // Every controlled track is routed into the same audio source; with the default count
            // of 1 that is track 0 alone.
            for (ushort track = 0; track < numberOfAudioTracks; track++)
            {
                Player.EnableAudioTrack(track, true);
                Player.SetTargetAudioSource(track, audioSource);
            }
        }
        StartCoroutine(PrepareVideo());
    }

    /// <summary>
    /// The first UI controller stays and later ones are ignored. playOnReady is read here for the
    /// warning, so it should be set before this call.
    /// </summary>
    public void SetUIController(KezVideoUIController newUIController)
    {
        if (uiController != null) return;
        uiController = newUIController;
        if (!newUIController.HavePlayButton && !playOnReady) KezVideoPlayerLogger.Log(NoPlayButtonWarning);
    }

    public void PlayVideo()
    {
        if (videoPlayerState is not (VideoPlayerState.Ready or VideoPlayerState.Paused)) return;
        // The state changes before the engine starts, so when OnStarted sets Playing again
        // SetState drops the repeat and listeners hear one change.
        SetState(VideoPlayerState.Playing);
        Player!.Play();
    }

    public void PauseVideo()
    {
        if (videoPlayerState != VideoPlayerState.Playing) return;
        SetState(VideoPlayerState.Paused);
        Player!.Pause();
    }

    public void RewindVideo()
    {
        if (videoPlayerState is not (VideoPlayerState.Playing or VideoPlayerState.Paused)) return;
        // Stops at the first frame: with a jump of 250 frames, frame 100 goes to 0 rather than
        // -150.
        Player!.Frame = Math.Max(0, Player.Frame - JumpFrames);
    }

    public void FastForwardVideo()
    {
        if (videoPlayerState is not (VideoPlayerState.Playing or VideoPlayerState.Paused)) return;
        // Stops at the frame count: with a jump of 250 frames, frame 900 of 1000 goes to 1000.
        Player!.Frame = Math.Min((long)Player.FrameCount, Player.Frame + JumpFrames);
    }

    /// <summary>
    /// Ends the clip early by moving to the end, pausing, and calling the end handler directly, so
    /// listeners get the same Finished state and event as after a full playback. It checks no
    /// state, but Player must be set.
    /// </summary>
    public void CancelVideo()
    {
        var player = Player!;
        player.Frame = (long)player.FrameCount;
        player.Pause();
        OnEndOfClip(player);
    }

    public void OnSeekToPosition(float position)
    {
        if (videoPlayerState is not (VideoPlayerState.Playing or VideoPlayerState.Paused)) return;
        // The position is a fraction of the clip, not seconds: 0.25 of 1000 frames seeks to frame
        // 250. It is not clamped, so callers pass 0 to 1.
        Player!.Frame = (long)(Player.FrameCount * position);
    }

    public void OnPressedUIButton(VideoButtonType buttonType)
    {
        switch (buttonType)
        {
            case VideoButtonType.Play: PlayVideo(); break;
            case VideoButtonType.Rewind: RewindVideo(); break;
            case VideoButtonType.Pause: PauseVideo(); break;
            case VideoButtonType.Forward: FastForwardVideo(); break;
            case VideoButtonType.Cancel: CancelVideo(); break;
        }
    }

    /// <summary>
    /// Falls back to 1 until a prepared texture exists. The cast keeps the division from
    /// truncating: 1920 by 1080 gives about 1.78, not 1.
    /// </summary>
    public float GetCurrentVideoAspect() => VideoTexture != null && VideoTexture.Height > 0 ? (float)VideoTexture.Width / VideoTexture.Height : 1f;

    public void ResetVideo()
    {
        Player!.Frame = 0;
        // PlayVideo refuses a Finished clip, so going back to Ready is what allows a replay.
        SetState(VideoPlayerState.Ready);
    }

    public void SetAspectRatioToNoScaling() => Player!.AspectRatio = VideoAspectRatio.NoScaling;
    public void SetAspectRatioToFitVertically() => Player!.AspectRatio = VideoAspectRatio.FitVertically;
    public void SetAspectRatioToFitHorizontally() => Player!.AspectRatio = VideoAspectRatio.FitHorizontally;
    public void SetAspectRatioToFitInside() => Player!.AspectRatio = VideoAspectRatio.FitInside;
    public void SetAspectRatioToFitOutside() => Player!.AspectRatio = VideoAspectRatio.FitOutside;
    public void SetAspectRatioToStretch() => Player!.AspectRatio = VideoAspectRatio.Stretch;

    /// <summary>
    /// The local copy's name: a hash of the whole address with its plain extension, as the episode cache names its
    /// files, so no address (an escaped "../" or "/tmp/") can place the copy outside the data folder.
    /// </summary>
    public static string GetFileName(string url) => EpisodeDownload.LocalPathOf(url).TrimStart('/');

    /// <summary>
    /// Converts the jump from seconds to whole frames, dropping the fraction: 10 seconds at 29.97
    /// frames per second is 299 frames.
    /// </summary>
    private long JumpFrames => (long)(forwardRewindTime * Player!.FrameRate);

    private void SetState(VideoPlayerState state)
    {
        // Setting the current state again raises no event. The field is written before the event,
        // so a handler that reads State sees the new value.
        if (state == videoPlayerState) return;
        videoPlayerState = state;
        OnVideoPlayerStateChanged?.Invoke(state);
    }

    private IEnumerator PrepareVideo()
    {
        var player = Player!;
        SetState(VideoPlayerState.Preparing);
        // Handlers are attached before any Prepare call, so its completion or error cannot arrive
        // unheard.
        Subscribe(player);
        // Drops the texture of an earlier preparation; until OnPrepareCompleted makes a new one,
        // VideoTexture is null and the aspect reads 1.
        VideoTexture?.Release();
        VideoTexture = null;
        if (videoPlayType == VideoPlayType.Local)
        {
            player.Source = VideoSource.VideoClip;
            player.Prepare();
            yield break;
        }
        player.Source = VideoSource.Url;
        if (videoPlayType == VideoPlayType.Streaming)
        {
            player.Url = url;
            player.Prepare();
            yield break;
        }
        string localPath = Path.Combine(Application.PersistentDataPath, GetFileName(url));
        // An existing copy is played as it is, with no request made.
        if (!File.Exists(localPath))
        {
            // Filled in by the request's callback. The loop below yields while it is null, so the
            // coroutine waits without blocking the engine.
            KezWebRequestResponseData? response = null;
            var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url) { MaxResponseBytes = PredownloadMaxBytes });
            request.OnRequestDone += done => response = done;
            OnPredownloadProgress?.Invoke(0);
            while (response == null) yield return null;
            OnPredownloadProgress?.Invoke(1);
            if (response.HasError)
            {
                SetState(VideoPlayerState.Error);
                KezVideoPlayerLogger.LogError(response.ErrorMessage);
                yield break;
            }
            // WriteAllBytes does not create missing folders, so the folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(localPath)!);
            File.WriteAllBytes(localPath, response.BinaryData);
        }
        player.Url = localPath;
        yield return null;
        player.Prepare();
    }

    private void Subscribe(VideoPlayer player)
    {
        // Attaching twice to one player would run each handler twice per event.
        if (_subscribed == player) return;
        Unsubscribe();
        _subscribed = player;
        // Asks for the per-frame events that OnFrameReady turns into OnUpdatedFrame.
        player.SendFrameReadyEvents = true;
        player.PlaybackStarted += OnStarted;
        player.PrepareCompleted += OnPrepareCompleted;
        player.FrameReady += OnFrameReady;
        player.LoopPointReached += OnEndOfClip;
        player.ErrorReceived += OnError;
    }

    private void Unsubscribe()
    {
        if (_subscribed == null) return;
        _subscribed.PlaybackStarted -= OnStarted;
        _subscribed.PrepareCompleted -= OnPrepareCompleted;
        _subscribed.FrameReady -= OnFrameReady;
        _subscribed.LoopPointReached -= OnEndOfClip;
        _subscribed.ErrorReceived -= OnError;
        _subscribed = null;
    }

    private void OnPrepareCompleted(VideoPlayer player)
    {
        var texture = player.Texture;
        // Takes the size of the prepared texture, or the player's own size when there is none; the
        // floor of 1 keeps either side from being zero.
        VideoTexture = new RenderTexture(Math.Max(1, texture?.Width ?? player.Width), Math.Max(1, texture?.Height ?? player.Height), 0, RenderTextureFormat.ARGB32);
        player.TargetTexture = VideoTexture;
        SetState(VideoPlayerState.Ready);
        // Has to follow the change to Ready, because PlayVideo returns at once while the state is
        // Preparing.
        if (playOnReady) PlayVideo();
    }

    private void OnStarted(VideoPlayer player)
    {
        SetState(VideoPlayerState.Playing);
        OnVideoPlaybackStarted?.Invoke(player.Url);
    }

    private void OnFrameReady(VideoPlayer player, long frame)
    {
        float rate = player.FrameRate;
        // Without a positive rate the divisions below give no usable time, so the frame goes
        // unreported. At 25 frames per second, frame 50 of 1000 reports 2 and 40 seconds.
        if (rate <= 0) return;
        OnUpdatedFrame?.Invoke(frame / rate, player.FrameCount / rate);
    }

    private void OnEndOfClip(VideoPlayer player)
    {
        SetState(VideoPlayerState.Finished);
        OnVideoPlaybackFinished?.Invoke(player.Url);
    }

    private void OnError(VideoPlayer player, string message)
    {
        KezVideoPlayerLogger.LogError(message);
        SetState(VideoPlayerState.Error);
    }

    protected override void OnDestroy() => Unsubscribe();
}
