/*
 * Shows one reward tile and turns taps on it into messages for the rest of the house. Setup places
 * the tile, fills in its pictures and starts listening for ownership updates; SetOutfitID gives it
 * the reward that later clicks and updates are checked against. The two icon-switching methods
 * hold the locked state, and OnPointerClick branches on it and on the reward type. Closing the
 * book is done by message, which CollectionPage receives, so the tile holds no reference to the
 * page. Press feedback is separate: pointer down and up run a scale tween around the scale cached
 * in Setup.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// One reward of the collection book: greyed while not owned; a tap on an owned piece of clothing or hat dresses the
/// mascot and takes the camera to the closet, on owned furniture asks the house to switch to it.
/// </summary>
public sealed class CollectionItem : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float BOUNCE_SCALE = 1.2f;
    public const float BOUNCE_DURATION = 0.2f;

    [SerializeField] private SoundInfo? _clickSound;
    [SerializeField] private bool _activeBounce;
    [SerializeField] private Transform? _bounceTrans;
    [SerializeField] private SvgImage? _contentSvg;
    [SerializeField] private Vector2 _tileSize;
    [SerializeField] private SvgImage? _background;
    public SvgImage? Background => _background;
    [SerializeField] private SvgImage? _outline;
    [SerializeField] private Material? _greyMaterial;
    [SerializeField] private SvgImage? _newTag;
    [SerializeField] private SvgImage? _moboTag;
    [SerializeField] private SvgImage? _bravikTag;
    [SerializeField] private UiEvent _onClicWhenLock = new();
    [SerializeField] private UiEvent _onClickWhenUnlock = new();
    private CollectionTableEntry? _tileEntry;
    private Vector3 _cachedScale = Vector3.One;
    private Tween? _bounceTween;
    /// <summary>
    /// False until SwithToLockIcon runs, so a tile that was never given a state behaves as owned
    /// when clicked.
    /// </summary>
    private bool _isLocked;
    private OutfitEntry _outfitEntry = new();
    private int _rewardPointType;
    /// <summary>
    /// Set only for owned rewards, and kept so that a click can clear the Rewarded flag on that
    /// same entry.
    /// </summary>
    private GameRewardEntry? _gameRewardEntry;
    private RectTransform? _rectangleTransform;
    private bool _listening;

    public Vector2 TileSize => _tileSize;

    public bool IsAppear { get; private set; }

    public RectTransform RectangleTransform => _rectangleTransform ??= (RectTransform)Transform;

    public bool IsLocked => _isLocked;

    public OutfitEntry OutfitEntry => _outfitEntry;

    public RewardType RewardType => (RewardType)_rewardPointType;

    public SvgImage? ContentSvg => _contentSvg;

    public SvgImage? Outline => _outline;

    public SvgImage? NewTag => _newTag;

    public SvgImage? MoboTag => _moboTag;

    public SvgImage? BravikTag => _bravikTag;

    public UiEvent OnClickWhenLock => _onClicWhenLock;

    public UiEvent OnClickWhenUnlock => _onClickWhenUnlock;

    public CollectionTableEntry? TileEntry { get => _tileEntry; set => _tileEntry = value; }

    /// <summary>
    /// May be called again to refill the tile: the pictures and position are replaced, while
    /// _listening keeps the message handlers from being added twice.
    /// </summary>
    public void Setup(Vector2 anchoredPosition, SvgPicture? icon, SvgPicture? outline)
    {
        _rectangleTransform = (RectTransform)Transform;
        ShowPicture(_contentSvg, icon);
        ShowPicture(_outline, outline);
        _rectangleTransform.AnchoredPosition = anchoredPosition;
        IsAppear = false;
        // This is the scale that presses grow from and return to, so the tile has to be at rest
        // here. A cached scale of 0.5 grows to 0.6 while pressed.
        if (_activeBounce && _bounceTrans != null) _cachedScale = _bounceTrans.LocalScale;
        if (_listening) return;
        _listening = true;
        MessageCenter.Instance.AddEventListener<FurnitureEntry>(MessageID.House_Update_Furniture, OnUpdateFurniture);
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.House_Update_Outfit, OnUpdateOutfit);
    }

    /// <summary>
    /// Sets the icon's scale outright, so repeating a call with the same values changes nothing.
    /// </summary>
    public void SetScaleAndOffset(float scale, Vector2 offset)
    {
        if (_contentSvg == null) return;
        _contentSvg.Transform.LocalScale = new Vector3(scale, scale, scale);
        _contentSvg.RectTransform.AnchoredPosition = offset;
    }

    /// <summary>
    /// Multiplies the scale the outline already has, unlike the icon's setter: 0.5 on an outline at
    /// scale 2 gives 1, and calling it again gives 0.5.
    /// </summary>
    public void SetOutlineScaleAndOffset(float scale, Vector2 offset)
    {
        if (_outline == null) return;
        _outline.Transform.LocalScale *= scale;
        _outline.RectTransform.AnchoredPosition = offset;
    }

    public void SetMoboTag(bool isMobo)
    {
        _moboTag?.GameObject.SetActive(isMobo);
        _bravikTag?.GameObject.SetActive(!isMobo);
    }

    public void SetOutfitID(int actorId, RewardType type, int id)
    {
        _rewardPointType = (int)type;
        // An id of 0 is stored as NULL_REWARD_ID, the value OnPointerClick lets through even when
        // SetDisplayedReward returns false.
        _outfitEntry = new OutfitEntry { ActorID = actorId, OutfitType = type, OutfitID = id == 0 ? RewardDatas.NULL_REWARD_ID : id };
    }

    public void SwithToLockIcon()
    {
        _isLocked = true;
        _outline?.GameObject.SetActive(true);
        // A material assigned to the tile wins over the shared grey one; unlocking sets the
        // material to null again.
        if (_contentSvg != null) _contentSvg.Material = _greyMaterial ?? CollectionGreyMaterial.Shared;
    }

    public void SwithToUnlockIcon(bool isNew)
    {
        _isLocked = false;
        _outline?.GameObject.SetActive(false);
        if (_contentSvg != null) _contentSvg.Material = null;
        // The tag is only ever switched on here; passing false leaves it as it is, and a click is
        // what hides it.
        if (isNew) _newTag?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Here Rewarded means not yet looked at: it decides whether the new tag shows, and the first
    /// click resets it.
    /// </summary>
    public void SetGameRewardSate(GameRewardEntry entry)
    {
        SwithToUnlockIcon(entry.Rewarded);
        _gameRewardEntry = entry;
    }

    /// <summary>
    /// Only records the state; the object is neither activated nor moved.
    /// </summary>
    public void Show() => IsAppear = true;

    public void Hide()
    {
        IsAppear = false;
        RestScale();
    }

    /// <summary>
    /// Kills the tween before writing the scale, since a running tween would go on changing it
    /// afterwards.
    /// </summary>
    public void RestScale()
    {
        _bounceTween?.Kill();
        _bounceTween = null;
        if (_activeBounce && _bounceTrans != null) _bounceTrans.LocalScale = _cachedScale;
    }

    public void DoClickSound() => SoundManagerGame.PlaySfx(_clickSound);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_activeBounce || _bounceTrans == null) return;
        DoClickSound();
        Bounce(_cachedScale * BOUNCE_SCALE);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_activeBounce || _bounceTrans == null) return;
        Bounce(_cachedScale);
    }

    /// <summary>
    /// Clears the new mark first, whatever the state of the tile, then takes one of three paths:
    /// locked, neither clothes nor hat, or wearable. For example, an owned piece of furniture
    /// closes the book and sends its id to the house, and never reaches the outfit code.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (_gameRewardEntry != null) _gameRewardEntry.Rewarded = false;
        _newTag?.GameObject.SetActive(false);
        var messages = MessageCenter.Instance;
        if (_isLocked)
        {
            _onClicWhenLock.Invoke();
            messages.TriggerEvent(MessageID.House_UI_Close_Collection);
            return;
        }
        var type = RewardType;
        if (type != RewardType.Clothes && type != RewardType.Hat)
        {
            _onClickWhenUnlock.Invoke();
            messages.TriggerEvent(MessageID.House_UI_Close_Collection);
            // The generic form: an int alone would be taken as the receiver id.
            messages.TriggerEvent<int>(MessageID.House_UI_Switch_Furniture, _outfitEntry.OutfitID, MessageReceiverID.UNLINKED);
            return;
        }
        var rewards = DataManager.Instance.CachedGameData.GetRewardDatas(_outfitEntry.ActorID);
        // A refused piece ends the click here with the book still open. The call also has to come
        // before UpdateOutfitData, which equips whatever is being displayed.
        if (!rewards.SetDisplayedReward(type, _outfitEntry.OutfitID) && _outfitEntry.OutfitID != RewardDatas.NULL_REWARD_ID) return;
        UpdateOutfitData(_outfitEntry);
        // The book closes before the actors and camera are sent to the closet, and the closet is
        // opened last.
        messages.TriggerEvent(MessageID.House_UI_Close_Collection);
        messages.TriggerEvent<int>(MessageID.House_MoveActorsToFloor, ClosetController.Floor, MessageReceiverID.UNLINKED);
        messages.TriggerEvent(MessageID.House_CameraSnapToPosition, ClosetController.CameraPosition);
        messages.TriggerEvent(MessageID.House_OpenCloset);
    }

    /// <summary>Wears the shown piece when the mascot wears another one, saves and tells the mascot.</summary>
    public void UpdateOutfitData(OutfitEntry entry)
    {
        var data = DataManager.Instance;
        var rewards = data.CachedGameData.GetRewardDatas(entry.ActorID);
        // A piece that is already worn causes no save and no message, though the click still goes
        // on to the closet.
        if (rewards.GetEquipped(entry.OutfitType) == entry.OutfitID) return;
        rewards.EquipDisplaying(entry.OutfitType);
        data.SaveData();
        // Sent with the actor's id as receiver, after the change has been equipped and saved.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfit, entry, entry.ActorID);
    }

    /// <summary>
    /// Lets a tile that already exists turn to its owned look, with the new tag, as soon as its
    /// reward is announced.
    /// </summary>
    public void OnUpdateOutfit(OutfitEntry entry)
    {
        if (entry.OutfitID == _outfitEntry.OutfitID) SwithToUnlockIcon(true);
    }

    public void OnUpdateFurniture(FurnitureEntry entry)
    {
        if (entry.ID == _outfitEntry.OutfitID) SwithToUnlockIcon(true);
    }

    /// <summary>
    /// Runs on pausing and on resuming alike, so a press cut short by either does not leave the
    /// tile enlarged.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => RestScale();

    protected override void OnDestroy()
    {
        // Setup is what adds the handlers, so a tile that was never set up has none to remove.
        if (_listening)
        {
            MessageCenter.Instance.RemoveEventListener<FurnitureEntry>(MessageID.House_Update_Furniture, OnUpdateFurniture);
            MessageCenter.Instance.RemoveEventListener<OutfitEntry>(MessageID.House_Update_Outfit, OnUpdateOutfit);
        }
        _bounceTween?.Kill();
    }

    /// <summary>
    /// Callers check _bounceTrans for null first. The earlier tween is killed so that a quick
    /// release does not leave two tweens driving the same scale.
    /// </summary>
    private void Bounce(Vector3 scale)
    {
        _bounceTween?.Kill();
        _bounceTween = _bounceTrans!.TweenScale(scale, BOUNCE_DURATION);
    }

    private static void ShowPicture(SvgImage? image, SvgPicture? picture)
    {
        if (image == null) return;
        image.Picture = picture;
        // The size comes from the picture, so it is set after the picture is assigned.
        image.SetNativeSize();
    }
}
