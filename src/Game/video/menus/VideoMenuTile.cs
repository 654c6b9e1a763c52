using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.InputSound;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Video;

/// <summary>
/// One episode of a series sub-menu: its number and title, its picture from the image cache, and on a tap (with a
/// network) the episode's session arguments sent to the play session; offline a popup says why nothing plays.
/// </summary>
public class VideoMenuTile : GameMenuTile
{
    public const string EpisodeTitleFormat = "{0}. {1}";
    public const float IrisOpenDelay = 0.1f;
    public const float VoiceStopFade = 0.1f;

    private static readonly PerEngineState<Counter> _counter = new();

    [SerializeField] private RawImage? _contentImage;
    [SerializeField] private GameObject? _loadingObject;
    [SerializeField] private Behaviour? _startObject;
    [SerializeField] private SoundInfo? _notInternetSound;

    private string _sessionArgs = "";
    private string _title = "";
    private int _currentVideoIndex;
    private int _soundId = -1;
    private MenuTileEntry? _episodeEntry;
    private string _waitingUrl = "";
    private bool _listening;

    public RawImage? ContentImage { get => _contentImage; set => _contentImage = value; }
    public GameObject? LoadingObject { get => _loadingObject; set => _loadingObject = value; }
    public Behaviour? StartObject { get => _startObject; set => _startObject = value; }
    public SoundInfo? NotInternetSound { get => _notInternetSound; set => _notInternetSound = value; }
    public int CurrentVideoIndex => _currentVideoIndex;
    public string SessionArgs => _sessionArgs;
    protected MenuTileEntry? EpisodeEntry => _episodeEntry;
    protected VideoInfo? Episode => _episodeEntry?.VideoInfo;

    /// <summary>Raises the counter shared by the tiles of one grid and gives its new value.</summary>
    public static int AddVideoIndex() => ++_counter.Value.Index;

    public static void RestVideoIndex() => _counter.Value.Index = 0;

    public void SetVideoIndex(int index) => _currentVideoIndex = index;

    public override void Initialize()
    {
        base.Initialize();
        if (_listening) return;
        MessageCenter.Instance.AddEventListener<string>(MessageID.Menu_Goto_Video_Immediately, MenuGotoVideoImmediately);
        _listening = true;
    }

    public override void Dispose()
    {
        base.Dispose();
        MessageCenter.Instance.RemoveEventListener<string>(MessageID.Menu_Goto_Video_Immediately, MenuGotoVideoImmediately);
        _listening = false;
        StopWaiting();
    }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        FullScreenFadeAnimation.Instance?.ZoomIn(new Color(1f, 1f, 1f, 1f));
        _loadingObject?.SetActive(true);
        if (_startObject != null) _startObject.Enabled = false;
        _episodeEntry = entry as MenuTileEntry;
        base.SetMenuTileData(anchorPos, entry);
        // Episodes are never locked: one asked for by name plays before its picture has come.
        SetUnlockState();
    }

    /// <summary>Only the picture's arrival scales the tile in.</summary>
    public override bool Show()
    {
        UpdateAsset();
        return false;
    }

    public override void UpdateAsset()
    {
        var episode = Episode;
        if (TileEntry == null || episode == null) return;
        SetTileTitle(_currentVideoIndex > 0 ? string.Format(EpisodeTitleFormat, _currentVideoIndex, episode.Title) : episode.Title, -1);
        PrepareSessionArgs(episode);
        StopWaiting();
        _waitingUrl = episode.IconUrl;
        // Without a picture to wait for the screen must not stay behind the closed iris.
        if (string.IsNullOrEmpty(_waitingUrl))
        {
            OpenIris();
            return;
        }
        EpisodeSaveLoader.GetSpriteFromSaveOrDownload(_waitingUrl, OnPicture, OnNeedDownload);
    }

    protected void PrepareSessionArgs(VideoInfo episode)
    {
        if (string.IsNullOrEmpty(_sessionArgs) || _title != episode.TitleEn)
        {
            _title = episode.TitleEn;
            _sessionArgs = JsonRecords.ToJson(VideoUtility.GetVideoArgs(episode));
        }
        MinigameEntry.MinigameName = episode.TitleEn;
        MinigameEntry.SessionArgs = _sessionArgs;
    }

    protected virtual void OnPicture(Texture2D? picture)
    {
        if (IsDestroyed) return;
        OpenIris();
        if (picture == null) return;
        if (_contentImage != null)
        {
            _contentImage.Texture = picture;
            _contentImage.Enabled = true;
        }
        _loadingObject?.SetActive(false);
        if (_startObject != null) _startObject.Enabled = true;
    }

    private void OnNeedDownload(bool needed)
    {
        if (needed && !IsDestroyed) OpenIris();
    }

    /// <summary>Opens the iris and lets the tile scale in, once per showing.</summary>
    protected void OpenIris()
    {
        FullScreenFadeAnimation.Instance?.ZoomOut(IrisOpenDelay);
        base.Show();
    }

    public void MenuGotoVideoImmediately(string title)
    {
        if (Episode != null && Episode.TitleEn == title) OnClick(null);
    }

    public override void OnClick(PointerEventData? eventData)
    {
        var entry = TileEntry;
        if (entry == null || (Episode == null && entry.MinigameType != MinigameType.ComingSoon)) return;
        // A card without its video only chimes.
        if (entry.IsComingSoon)
        {
            base.OnClick(eventData);
            return;
        }
        // Offline, an episode kept on the device still plays.
        if (Application.InternetReachability == NetworkReachability.NotReachable && !(Episode != null && EpisodeDownload.IsCached(Episode.VideoUrl)))
        {
            ShowOfflinePopup();
            return;
        }
        if (Episode != null && Application.InternetReachability != NetworkReachability.NotReachable)
            NativeUIManager.SendGameDataToService(Episode.VideoId, Episode.SectionId, StudyChapterNumber, false, false);
        IV_RemoteDataController.Instance.needBackToStep = true;
        base.OnClick(eventData);
    }

    /// <summary>The chapter number the shell's study record gives this episode: the tile's number.</summary>
    protected virtual int StudyChapterNumber => _currentVideoIndex;

    private void ShowOfflinePopup()
    {
        string ok = KezBaseConnectionLocalizedMessages.OK;
        if (string.IsNullOrEmpty(ok)) ok = MainMenuTile.OkButtonText;
        var configuration = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(MainMenuTile.OfflineVideoMessage), ok,
            HeaderIcons.Mobo_Annoyed, "", false, true, -1);
        KezGenericPopupManager.ShowPopup(configuration, (Action?)null);
        if (_soundId > 0)
        {
            SoundManagerGame.StopSfx(_soundId, VoiceStopFade);
            _soundId = -1;
        }
        if (LanguageUtility.IsChinese && _notInternetSound != null) _soundId = SoundManagerGame.PlaySfx(_notInternetSound, Transform);
    }

    public override void ClickNewTagGame()
    {
        if (CheckNewTag() && Episode != null) DataManager.Instance.CachedGameData.GameIsNewData.NewToOldVideo(Episode.VideoUrl);
        base.ClickNewTagGame();
    }

    private void StopWaiting()
    {
        if (!string.IsNullOrEmpty(_waitingUrl)) EpisodeSaveLoader.RemoveFromSpriteWaitingList(_waitingUrl, OnPicture);
        _waitingUrl = "";
    }

    protected override void OnDestroy()
    {
        var episode = Episode;
        if (episode != null && !string.IsNullOrEmpty(episode.IconUrl)) EpisodeSaveLoader.UncacheSprite(episode.IconUrl);
        if (_contentImage != null) _contentImage.Texture = null;
        base.OnDestroy();
    }

    private sealed class Counter
    {
        public int Index;
    }
}
