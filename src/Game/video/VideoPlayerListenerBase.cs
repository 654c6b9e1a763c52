/*
 * Subscribes to a video player's state event in Awake, translates the states it receives into
 * virtual methods that are empty here for a subclass to override, and unsubscribes in OnDestroy.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A reaction hung on a video player: the player's state changes become four hooks.</summary>
public abstract class VideoPlayerListenerBase<T> : Behaviour where T : class, IKezVideoController
{
    [SerializeField] protected T? _videoPlayerController;

    /// <summary>
    /// The player whose event Awake joined. It is kept apart from _videoPlayerController so that
    /// OnDestroy leaves that same player even if the controller has been reassigned since.
    /// </summary>
    private T? _subscribed;

    public T? VideoPlayerController => _videoPlayerController;

    /// <summary>Gives a listener built in code its player; call before the listener wakes.</summary>
    public void AssignController(T? controller) => _videoPlayerController = controller;

    /// <summary>
    /// A subclass that overrides this must call the base version, or none of its hooks will run.
    /// </summary>
    protected override void Awake()
    {
        _subscribed = _videoPlayerController;
        if (_subscribed != null) _subscribed.OnVideoPlayerStateChanged += OnStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnVideoPlayerStateChanged -= OnStateChanged;
        _subscribed = null;
    }

    private void OnStateChanged(VideoPlayerState state)
    {
        // A state not listed here calls no hook.
        switch (state)
        {
            case VideoPlayerState.Preparing: OnVideoPreparing(); break;
            case VideoPlayerState.Ready: OnVideoReady(); break;
            case VideoPlayerState.Cancelled: OnVideoCanceled(); break;
            case VideoPlayerState.Finished: OnVideoFinished(); break;
        }
    }

    protected virtual void OnVideoPreparing()
    {
    }

    protected virtual void OnVideoReady()
    {
    }

    protected virtual void OnVideoCanceled()
    {
    }

    protected virtual void OnVideoFinished()
    {
    }
}
