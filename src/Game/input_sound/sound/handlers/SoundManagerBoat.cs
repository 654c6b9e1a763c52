/*
 * Runs the boat scene's audio on its own two players, one for effects and voice-overs and one for
 * music. Awake registers the instance and gives the players their sound lists, then Start plays
 * the entrance and ambience and, after a delay, the music. The static Play methods reach the
 * players through the live instance and do nothing without one. Most go through PlaySfx; a few
 * voice lines go through PlayVoSingleMode, which fades out the line before.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>The boat scene's sounds: its own effects, voice-over and music players and its named sounds.</summary>
public class SoundManagerBoat : Behaviour
{
    public const string Ambient = "S_Boat_Water";
    public const string BoatEntrance = "S_Boat_Entrance";
    public const string Music = "M_Boat_Idle";
    public const string PieceTapped = "S_Boat_Piece_Tapped";
    public const string ShaftSwap = "S_Boat_Piece_Swapped_Shaft";
    public const string TopSwap = "S_Boat_Piece_Swapped_Top";
    public const string DetailSwap = "S_Boat_Piece_Swapped_Detail";
    public const string SwapHat = "S_Boat_Piece_Swapped_Hat";
    public const string ScrollButton = "S_Boat_Scroll_Button";
    public const string ScrollUnRoll = "S_Boat_Scroll_Unroll";
    public const string ScrollRoll = "S_Boat_Scroll_Roll";
    public const string ScrollShuffle = "S_Boat_Scroll_Shuffle";
    public const string ScrollDeploy = "S_Boat_Scroll_Deploy";
    public const string LockedPieceTap = "LockedPieceTap";
    public const string ScrollBubble = "VO_Boat_Scroll_Bubbles";
    public const string BravikCheering = "VO_Boat_Bravik_Cheering";
    public const string Splashes = "S_Boat_Splashes";

    private const float SingleModeVoFade = 0.2f;
    private const float MusicFadeOut = 1.5f;
    private const float MusicDelay = 1f;

    public static SoundManagerBoat? Instance;
    public SoundPlayer? _soundPlayerFx;
    public SoundPlayer? _soundPlayerMusic;
    public SoundList? _gameSpecificSounds;
    public SoundList? _gameSpecificVo;
    public SoundList? _gameMusicList;
    /// <summary>
    /// Id of the last sound started by PlayVoSingleMode, or -1 when there is none to stop.
    /// </summary>
    private int _previousVo = -1;

    internal static void ResetForTests() => Instance = null;

    /// <summary>
    /// Treats a destroyed instance as absent, so the static methods stay quiet between scenes
    /// instead of using its players.
    /// </summary>
    private static SoundManagerBoat? Live => Instance is { IsDestroyed: false } boat ? boat : null;

    protected override void Awake()
    {
        // A destroyed earlier instance does not count, so the manager of a reloaded scene can
        // register.
        if (Live is not null && !ReferenceEquals(Instance, this))
        {
            EngineLog.Error("We can only have one instance of the SoundManagerGame in the game");
            Destroy(GameObject);
        }
        else Instance = this;
        AddList(_soundPlayerFx, _gameSpecificSounds);
        AddList(_soundPlayerFx, _gameSpecificVo);
        AddList(_soundPlayerMusic, _gameMusicList);
    }

    /// <summary>
    /// Skips a missing player or list, so a scene may leave any of them unassigned. The list is
    /// initialized with its own pool size once the player has it.
    /// </summary>
    private static void AddList(SoundPlayer? player, SoundList? list)
    {
        if (player is null || list is null) return;
        player.AddSoundList(list);
        list.Initialize(list.poolSize);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => StartCoroutine(StartScene());

    private IEnumerator StartScene()
    {
        PlayEntrance();
        StartAmbient();
        // Entrance and ambience start together; the music follows one second later.
        yield return new WaitForSeconds(MusicDelay);
        PlayMusic();
    }

    /// <summary>
    /// Returns the id of the play, for use with the id-based methods below, or -1 when there is no
    /// live boat or no effects player. Without a parent the sound is attached to the boat.
    /// </summary>
    public static int PlaySfx(string soundName, Transform? parent = null)
    {
        var boat = Live;
        if (boat?._soundPlayerFx is null) return -1;
        return boat._soundPlayerFx.Play(soundName, parent ?? boat.Transform);
    }

    private static void PlayVoSingleMode(string soundName)
    {
        var boat = Live;
        if (boat?._soundPlayerFx is null) return;
        int id = boat._soundPlayerFx.Play(soundName, boat.Transform);
        // The new line has already started, so the two overlap for the 0.2 second fade. For
        // example, with id 7 remembered and a new play returning 9, 7 is faded out and 9 is
        // remembered.
        if (boat._previousVo != -1) boat._soundPlayerFx.Stop(boat._previousVo, SingleModeVoFade);
        boat._previousVo = id;
    }

    private static void PlayWithSplash(string soundName)
    {
        if (Live is null) return;
        PlaySfx(soundName);
        PlaySfx(Splashes);
    }

    public static void StartAmbient() => PlaySfx(Ambient);

    public static void PlayEntrance() => PlaySfx(BoatEntrance);

    public static void PlayMusic() => Live?._soundPlayerMusic?.Play(Music);

    /// <summary>
    /// Stops by name, as PlayMusic keeps no id, and fades over 1.5 seconds.
    /// </summary>
    public void StopMusic() => _soundPlayerMusic?.Stop(Music, MusicFadeOut);

    public static void PlayPieceTapped() => PlaySfx(PieceTapped);

    public static void PlayShaftSwap() => PlayWithSplash(ShaftSwap);

    public static void PlayTopSwap() => PlayWithSplash(TopSwap);

    public static void PlayDetailSwap() => PlayWithSplash(DetailSwap);

    public static void PlaySwapHat()
    {
        if (Live is null) return;
        // The hat sound takes the single voice slot, so it cuts off a running bubble or cheering
        // line, while the splash plays freely beside it.
        PlayVoSingleMode(SwapHat);
        PlaySfx(Splashes);
    }

    public static void PlayScrollButton() => PlaySfx(ScrollButton);

    public static void PlayScrollUnRoll() => PlaySfx(ScrollUnRoll);

    public static void PlayScrollRoll() => PlaySfx(ScrollRoll);

    public static void PlayScrollShuffle() => PlaySfx(ScrollShuffle);

    public static void PlayScrollDeploy() => PlayWithSplash(ScrollDeploy);

    public static void PlayLockedPieceTap() => PlaySfx(LockedPieceTap);

    public static void PlayScrollBubble() => PlayVoSingleMode(ScrollBubble);

    public static void PlayBravikCheering() => PlayVoSingleMode(BravikCheering);

    public void StopCustomItemSound(int id) => _soundPlayerFx?.Stop(id, SoundManagerGame.DefaultStopFade);

    public bool IsSoundPlaying(int id) => _soundPlayerFx?.IsSoundPlaying(id) ?? false;

    public bool IsSoundPlaying(string soundName) => _soundPlayerFx?.IsSoundPlaying(soundName) ?? false;

    public void SetPitch(int id, float pitch) => _soundPlayerFx?.SetPitch(id, pitch);
}
