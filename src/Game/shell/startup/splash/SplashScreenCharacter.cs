/*
 * Drives the mascot through one PlayableDirector, stopping whatever plays before each new timeline
 * starts. Initialize subscribes Show, Hide and PlayIntroAnimation to the splash messages, so it
 * has to run before those messages are sent. Timeline clips come back in through OnStart, which
 * calls a method by name: the welcome hands over to the idle loop this way, and the enter-game
 * timeline reports its end through OnCompletedCharacterAnimation. Whether the welcome has been
 * played is kept in state shared by the instances, while the moment it started belongs to the
 * single component.
 */
using BravikWorld.Account;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Timeline;

namespace BravikWorld.Shell;

/// <summary>
/// The mascot on the splash: a welcome timeline once per process, then the idle loop, and the enter-game timeline
/// when the child leaves. Timeline clips call its methods by their event names.
/// </summary>
public sealed class SplashScreenCharacter : TimelineComponent
{
    public const string ANIMATION_IDLE = "Idle";
    public const string ANIMATION_THROW_HAT = "ThrowHat";
    private const string LogTag = "SplashScreenCharacter";
    /// <summary>
    /// Kept outside the component, so a splash that is built again goes straight to the idle loop.
    /// </summary>
    private static readonly PerEngineState<ProcessState> _process = new();

    [SerializeField] private GameObject[] _hiddenObjects = Array.Empty<GameObject>();
#pragma warning disable CS0169 // a scene-file slot: the welcome voice plays through the timeline's own sound track
    [SerializeField] private AudioSource? _voiceSource;
#pragma warning restore CS0169
    [SerializeField] private PlayableDirector? _playableDirector;
    [SerializeField] private TimelineLocalizedList? _welcomeLocalizedList;
    [SerializeField] private TimelineAsset? _idleAsset;
    [SerializeField] private TimelineAsset? _enterGameAsset;

    private float _playTimelineTime;
    private bool _listening;

    public static bool isPlayedWelcome { get => _process.Value.PlayedWelcome; set => _process.Value.PlayedWelcome = value; }

    public PlayableDirector? Director { get => _playableDirector; set => _playableDirector = value; }

    public TimelineAsset? IdleAsset { get => _idleAsset; set => _idleAsset = value; }

    public TimelineAsset? EnterGameAsset { get => _enterGameAsset; set => _enterGameAsset = value; }

    public TimelineLocalizedList? WelcomeList { get => _welcomeLocalizedList; set => _welcomeLocalizedList = value; }

    /// <summary>
    /// A null array becomes an empty one, so the loop in OnCompletedCharacterAnimation can run
    /// without a null check.
    /// </summary>
    public GameObject[] HiddenObjects { get => _hiddenObjects; set => _hiddenObjects = value ?? Array.Empty<GameObject>(); }

    /// <summary>Binds the tracks of a timeline about to play: custom tracks to this component, the rest to the mascot.</summary>
    public Action<PlayableDirector, TimelineAsset>? BindTracks;

    public void Initialize()
    {
        // A second call must not subscribe the handlers again; the same flag tells OnDestroy
        // whether there is anything to remove.
        if (_listening) return;
        _listening = true;
        MessageCenter.Instance.AddEventListener(MessageID.SplashScreen_Show, Show);
        MessageCenter.Instance.AddEventListener(MessageID.SplashScreen_Hide, Hide);
        MessageCenter.Instance.AddEventListener(MessageID.SplashScreen_GotoMenu, PlayIntroAnimation);
    }

    public void Show()
    {
        if (isPlayedWelcome)
        {
            PlayIdleAnimation();
            return;
        }
        // Hide compares this moment with its own to tell whether the welcome had any time to be
        // seen.
        _playTimelineTime = Time.TimeSinceStart;
        isPlayedWelcome = true;
        StopDirector();
        // Nothing here waits for the end: the welcome's own last clip calls PlayIdleAnimation.
        // Without a welcome asset Play returns at once, the director stays stopped and the welcome
        // still counts as played.
        Play(_welcomeLocalizedList?.Timeline?.TimelineAsset, TimelineWrapMode.None);
    }

    public void PlayIdleAnimation()
    {
        StopDirector();
        Play(_idleAsset, TimelineWrapMode.Loop);
    }

    public void Hide()
    {
        // True only within one frame of the welcome's start. With a frame of 0.016 s, a welcome
        // begun at 10.000 and hidden at 10.010 has just started; hidden at 12.000 it has not.
        bool justStarted = isPlayedWelcome && Time.TimeSinceStart - _playTimelineTime <= Time.DeltaTime;
        // An account or framework screen that covers the splash at once would use up the welcome
        // unseen, so the flag is cleared and the next Show plays it.
        if (justStarted && (KezAccount.IsOnScreen || KezBase.IsOnScreen)) isPlayedWelcome = false;
        StopDirector();
    }

    public void PlayIntroAnimation()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.SplashScreen_StartCharacterAnimation, MessageReceiverID.UNLINKED);
        StopDirector();
        // Hold keeps the last pose when the timeline ends, so the thrown hat does not snap back
        // while the splash is still visible.
        Play(_enterGameAsset, TimelineWrapMode.Hold);
    }

    public void OnCompletedCharacterAnimation()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.SplashScreen_CompletedCharacterAnimation, MessageReceiverID.UNLINKED);
        foreach (var hidden in _hiddenObjects)
            if (EngineObject.IsAlive(hidden)) hidden.SetActive(false);
    }

    protected override void OnStart(string eventName, string eventParam)
    {
        // The cases use nameof, as the clips in SplashTimelines do, so renaming a method through
        // both keeps them matched. The event parameter is not used.
        switch (eventName)
        {
            case nameof(Initialize): Initialize(); break;
            case nameof(Show): Show(); break;
            case nameof(Hide): Hide(); break;
            case nameof(PlayIdleAnimation): PlayIdleAnimation(); break;
            case nameof(PlayIntroAnimation): PlayIntroAnimation(); break;
            case nameof(OnCompletedCharacterAnimation): OnCompletedCharacterAnimation(); break;
            default: KezLogger.LogWarning(LogTag, "No method named " + eventName + " on the splash character."); break;
        }
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_Show, Show);
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_Hide, Hide);
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_GotoMenu, PlayIntroAnimation);
    }

    private void StopDirector()
    {
        if (EngineObject.IsAlive(_playableDirector)) _playableDirector!.Stop();
    }

    private void Play(TimelineAsset? asset, TimelineWrapMode wrap)
    {
        // Callers have already stopped the director, so a missing asset leaves the mascot still
        // instead of continuing the previous timeline.
        if (asset == null || !EngineObject.IsAlive(_playableDirector)) return;
        _playableDirector!.WrapMode = wrap;
        _playableDirector.Asset = asset;
        // Binding comes after the asset is set and before Play, so the tracks have their targets
        // when the first frame is evaluated.
        BindTracks?.Invoke(_playableDirector, asset);
        _playableDirector.Play();
    }

    private sealed class ProcessState
    {
        public bool PlayedWelcome;
    }
}
