using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>
/// The stamp card: an intro for the points held, the stamp of the point just earned and a fade-out, played as
/// timelines on the card's director. The timelines' tracks animate the card's own objects.
/// </summary>
public sealed class RewardEndingScreen : Behaviour
{
    public PlayableDirector? director;
    public TimelineAsset[] intros = Array.Empty<TimelineAsset>();
    public TimelineAsset[] stampSteps = Array.Empty<TimelineAsset>();
    public TimelineAsset? fadeOut;
    [SerializeField] private bool _onCompleteWhenFadeOut = true;

    private Sequence? _sequence;

    /// <summary>Plays the card for <paramref name="currentPoints"/> (1 to the number of stamp steps); both callbacks learn whether the card is full.</summary>
    public void PlaySequence(int currentPoints, Action<bool>? onCompleteShow, Action<bool>? onCompleteEnd)
    {
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_RewardCartoonOnScreen, true, MessageReceiverID.UNLINKED);
        int index = Math.Clamp(currentPoints, 1, Math.Max(1, stampSteps.Length)) - 1;
        var intro = index < intros.Length ? intros[index] : null;
        var stamp = index < stampSteps.Length ? stampSteps[index] : null;
        bool full = currentPoints == stampSteps.Length;
        MuteAudioUnlessEffectsOn(intro, stamp, fadeOut);

        _sequence?.Kill();
        _sequence = Tween.Sequence().SetTarget(this);
        _sequence.AppendCallback(() => Play(intro)).AppendInterval(DurationOf(intro));
        _sequence.AppendCallback(() => Play(stamp)).AppendInterval(DurationOf(stamp));
        _sequence.AppendCallback(() =>
        {
            Play(fadeOut);
            if (_onCompleteWhenFadeOut) onCompleteShow?.Invoke(full);
        }).AppendInterval(DurationOf(fadeOut));
        _sequence.AppendCallback(() =>
        {
            if (!_onCompleteWhenFadeOut) onCompleteShow?.Invoke(full);
            onCompleteEnd?.Invoke(full);
            MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_RewardCartoonOnScreen, false, MessageReceiverID.UNLINKED);
        });
    }

    /// <summary>
    /// The timelines are shared assets: each play sets their audio tracks from the effects switch as it is now,
    /// so a card shown while effects were off does not stay silent after they are switched back on.
    /// </summary>
    private static void MuteAudioUnlessEffectsOn(params TimelineAsset?[] timelines)
    {
        bool mute = !SoundPlayer.SfxGameSettingsState;
        foreach (var timeline in timelines)
        {
            if (timeline == null) continue;
            foreach (var track in timeline.Tracks)
                if (track.Kind == TrackKind.Audio) track.Muted = mute;
        }
    }

    private static float DurationOf(TimelineAsset? asset) => asset == null ? 0f : (float)asset.Duration;

    private void Play(TimelineAsset? asset)
    {
        if (director == null || asset == null) return;
        director.Stop();
        director.Asset = asset;
        var audio = GetComponent<ITimelineAudioOutput>();
        foreach (var track in asset.Tracks) director.SetGenericBinding(track, track.Kind == TrackKind.Audio ? audio : GameObject);
        director.Play();
    }

    protected override void OnDestroy() => _sequence?.Kill();
}
