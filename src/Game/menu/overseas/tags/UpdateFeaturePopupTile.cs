/*
 * Sets up a tile that advertises one content type and sends the user to the category holding it.
 * Start picks the category index, then Initialize translates the caption and calls
 * SetMenuTileData, which builds the request from that index and fills in the tag row. A tap runs
 * the base tile's click, schedules two messages about the new content, and tells the parent popup
 * that a choice was made.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// A tile of the feature popup advertising one content type with its tags: a tap opens that content's category
/// and, half a second later, highlights the new tiles there and scrolls the page to the first of them.
/// </summary>
public class UpdateFeaturePopupTile : MenuBaseTile
{
    public const float NewContentDelay = 0.5f;

    [SerializeField] private int _openCategoryType;
    [SerializeField] private int _openNewMneuCategoryType;
    [SerializeField] private UiText? _text;
    [SerializeField] private MinigameType _minigame;
    [SerializeField] private List<GameCategoryTag> _tags = new();
    [SerializeField] private Transform? _tagRoot;
    [SerializeField] private GameCategoryItem? _tagItem;

    private int _openCategoryIndex;
    private Tween? _newContentCall;

    public int OpenCategoryType { get => _openCategoryType; set => _openCategoryType = value; }
    public int OpenNewMenuCategoryType { get => _openNewMneuCategoryType; set => _openNewMneuCategoryType = value; }
    public UiText? Text { get => _text; set => _text = value; }
    public MinigameType Minigame { get => _minigame; set => _minigame = value; }
    public List<GameCategoryTag> Tags { get => _tags; set => _tags = value; }
    public Transform? TagRoot { get => _tagRoot; set => _tagRoot = value; }
    public GameCategoryItem? TagItem { get => _tagItem; set => _tagItem = value; }
    public int OpenCategoryIndex => _openCategoryIndex;

    protected override void Start()
    {
        // Chosen before Initialize, because SetMenuTileData copies the index into the request; set
        // later, the request would name category 0.
        _openCategoryIndex = RemoteGameStateManager.Instance.UseNativeUI ? _openCategoryType : _openNewMneuCategoryType;
        Initialize();
    }

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        if (_text != null)
        {
            // An OverSeaVideo tile uses its authored text as the translation key, the other types
            // their enum name; Unassigned and InteractVideo keep the authored text untouched.
            if (_minigame == MinigameType.OverSeaVideo) _text.Text = LocalizeStringManager.Translate(_text.Text);
            else if (_minigame is not (MinigameType.Unassigned or MinigameType.InteractVideo)) _text.Text = LocalizeStringManager.Translate(_minigame.ToString());
        }
        SetMenuTileData(Vector2.Zero, null);
    }

    /// <summary>The tile ignores the position and the entry: its request opens its category.</summary>
    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        ReplaceMinigameEntry(new MinigameEntry { MenuCategory = _openCategoryIndex });
        SetUnlockState();
        base.Show();
        InitializeTag();
    }

    public void InitializeTag()
    {
        if (_tagRoot == null) return;
        var tags = GameCategoryTagManager.Instance?.GetGameCategoryTagDataByGameType(_minigame) ?? new List<GameCategoryTag>();
        // The asset's tags win; the tile's own list is used only when the asset is missing or
        // names no tag for this type.
        if (tags.Count == 0) tags = _tags;
        if (_tagItem == null) return;
        foreach (var tag in tags)
        {
            var copy = EngineObject.Instantiate(_tagItem.GameObject, _tagRoot);
            copy.SetActive(true);
            copy.GetComponent<GameCategoryItem>()?.Initialize(tag.TagIcon, tag.TagName, Color.White);
        }
    }

    public override void OnClick(PointerEventData? eventData)
    {
        base.OnClick(eventData);
        // A second tap within the delay cancels the first call, so taps at 0 s and 0.3 s send the
        // messages once, at 0.8 s.
        _newContentCall?.Kill();
        _newContentCall = Tween.DelayedCall(NewContentDelay, SendNewContent, ignoreTimeScale: true);
        // The popup has done its job once the child picked a tile.
        GetComponentInParent<UpdateFeaturePopUp>()?.AnyClick();
    }

    private void SendNewContent()
    {
        // The content type goes out first, then the category index as an int.
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Show_New_Content, _minigame);
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Menu_Show_New_Content_Category, _openCategoryIndex);
    }
}
