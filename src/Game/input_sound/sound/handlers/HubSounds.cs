/*
 * Gives static access to the hub's sounds through the one hub registered in Awake. The named
 * methods read their sound from that hub and pass it to PlayEffect or StopEffect, which hand it on
 * to SoundManagerGame. With no live hub these calls do nothing.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>The hub's named effects: gift box, reward bubble and island sounds.</summary>
public class HubSounds : Behaviour
{
    public SoundInfo? _giftSquash;
    public SoundInfo? _giftCast;
    public SoundInfo? _giftReeling;
    public SoundInfo? _giftSoaring;
    public SoundInfo? _giftBoxExplosion;
    public SoundInfo? _giftJump;
    public SoundInfo? _bubbleReward;
    public SoundInfo? _islandSelection;
    public SoundInfo? _islandZoom;
    private static HubSounds? _instance;
    private bool _musicStarted;

    internal static void ResetForTests() => _instance = null;

    /// <summary>
    /// A hub that is destroyed but still referenced counts as none, so callers need only a null
    /// check.
    /// </summary>
    private static HubSounds? Live => _instance is { IsDestroyed: false } hub ? hub : null;

    protected override void Awake()
    {
        _musicStarted = false;
        _instance = this;
    }

    protected override void OnDestroy()
    {
        // If a newer hub has already registered itself, the old one's destruction must not clear
        // it.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public static void PlayEffect(SoundInfo? sound)
    {
        // The id of the play is dropped here, which is why StopEffect has to go by the sound's
        // name.
        if (Live is { } hub) SoundManagerGame.PlaySfx(sound, hub.Transform);
    }

    public static void PlaySfx(SoundInfo? sound) => PlayEffect(sound);

    public static void StopEffect(SoundInfo? sound)
    {
        if (Live is not null && sound is not null) SoundManagerGame.StopSfx(sound.Name);
    }

    public static void StopSfx(SoundInfo? sound) => StopEffect(sound);

    public static void PlayGiftSquash() => PlayEffect(Live?._giftSquash);

    public static void PlayGiftCast() => PlayEffect(Live?._giftCast);

    public static void PlayGiftReeling() => PlayEffect(Live?._giftReeling);

    public static void StopGiftReeling() => StopEffect(Live?._giftReeling);

    public static void PlayGiftSoaring() => PlayEffect(Live?._giftSoaring);

    public static void PlayGiftExplosion() => PlayEffect(Live?._giftBoxExplosion);

    public static void PlayGiftJump() => PlayEffect(Live?._giftJump);

    public static void PlayBubbleReward() => PlayEffect(Live?._bubbleReward);

    public static void PlayIslandSelection() => PlayEffect(Live?._islandSelection);

    public static void PlayIslandZoom() => PlayEffect(Live?._islandZoom);

    /// <summary>
    /// Answers false when no hub is live.
    /// </summary>
    public static bool IsMusicStarted() => Live?._musicStarted ?? false;
}
