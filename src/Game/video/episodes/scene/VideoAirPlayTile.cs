/*
 * Shows one episode and turns a tap into either a callback to the owner or a run of the locked
 * actions. Initialize hooks the button, SetEntryData then fills in the episode, and Uninitialize
 * undoes the hook. The locked state is worked out from the entry on each read, while the playing
 * sign is stored and a tap does not change it here.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.WidgetExtend;

namespace BravikWorld.Video;

/// <summary>One episode tile of the casting panel: its name and picture, a playing sign, a lock sign when it has no video.</summary>
public sealed class VideoAirPlayTile : Behaviour
{
    [SerializeField] private UiText? _nameText;
    [SerializeField] private NetImageController? _normalImage;
    [SerializeField] private NetImageController? _highlightImage;
    [SerializeField] private GameObject? _playingNode;
    [SerializeField] private GameObject? _lockNode;
    [SerializeField] private UiText? _playingText;
    [SerializeField] private Button? _button;
    [SerializeField] private Invokable?[] _lockedActions = Array.Empty<Invokable?>();

    private VideoAirPlayTileEntry? _entry;
    private Action<VideoAirPlayTile>? _onClick;
    private bool _isPlaying;

    public bool IsPlaying => _isPlaying;

    /// <summary>
    /// A tile without an entry counts as locked too, so a tap before SetEntryData runs the locked
    /// actions instead of the callback.
    /// </summary>
    public bool IsLocked => _entry == null || string.IsNullOrEmpty(_entry.VideoUrl);

    public VideoAirPlayTileEntry? GetEntry() => _entry;

    public void Initialize(Action<VideoAirPlayTile> onClick)
    {
        _onClick = onClick;
        _button?.OnClick.AddListener(FakeClick);
        if (_playingText != null) _playingText.Text = LocalizeStringManager.Translate("VideoPlaying");
        SetPlaying(false);
    }

    public void Uninitialize()
    {
        _button?.OnClick.RemoveListener(FakeClick);
        _onClick = null;
        _entry = null;
    }

    public void SetEntryData(VideoAirPlayTileEntry entry)
    {
        _entry = entry;
        if (_nameText != null) _nameText.Text = entry.Name;
        _normalImage?.SetImageURL(entry.ImageUrl, false);
        _highlightImage?.SetImageURL(entry.ImageUrl, false);
        // Has to follow the assignment of _entry, which IsLocked reads; an entry with an empty
        // VideoUrl shows the lock sign.
        _lockNode?.SetActive(IsLocked);
    }

    public void SetPlaying(bool playing)
    {
        _isPlaying = playing;
        _playingNode?.SetActive(playing);
    }

    public void FakeClick()
    {
        // Logged before the lock check, so taps on locked tiles are reported as well.
        AnalHelper.Log(AnalEvent.AirPlay_Click_Video, new Dictionary<AnalParam, string>
        {
            [AnalParam.VideoName] = _entry?.Name ?? "",
            [AnalParam.IsLock] = IsLocked ? "True" : "False",
        }, AnalyticsType.All);
        if (IsLocked) TriggerLock();
        else _onClick?.Invoke(this);
    }

    public void TriggerLock()
    {
        foreach (var action in _lockedActions) action?.InvokeAction();
    }
}
