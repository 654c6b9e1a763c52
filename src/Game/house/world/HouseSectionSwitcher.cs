/*
 * Runs one changeable furniture slot, from the owned pieces to the one on show. Start claims the
 * slot's type, collects its pieces from the unlocked rewards and shows the stored choice. Switch
 * takes the previewed piece at once, while a switch by furniture ID first moves the camera and
 * waits. Slots share the claimed types and the furniture by type through _visit: a slot that finds
 * the furniture empty fills it for the others, and leaving the house empties both. Choices go to
 * Preferences at once, but reach the disk through a save gathered per frame.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// A changeable furniture slot: shows the owned piece chosen for it on its renderers, previews the piece a tap
/// switches to, and remembers the choice under the slot's name.
/// </summary>
public class HouseSectionSwitcher : Behaviour
{
    public const float SWITCH_FURNITURE_DELAY = 0.5f;

    private static readonly PerEngineState<VisitState> _visit = new();

    [SerializeField] private SwitchableFurniture _switchableFurniture;
    [SerializeField] private SvgRenderer? _preview;
    [SerializeField] private List<HouseSwitchable> _houseSwitchables = new();
    [SerializeField] private GameObject? _lockIcon;
    [SerializeField] private PlayableDirector? _switchingPlayable;
    [SerializeField] private CollectionCategory _collectionCategory = CollectionCategory.Everyday;
    /// <summary>
    /// Index into _switcherIcons of the piece in the preview, which is the next one to switch to
    /// and not the one on show.
    /// </summary>
    private int _menuOption;
    private readonly List<HouseFurnitureData> _switcherIcons = new();
    private Coroutine? _switchFurnitureWithDelayCoroutine;
    /// <summary>
    /// True only once Start has registered the type. A slot rejected as a duplicate thus does not
    /// release, in OnDestroy, the type that another slot holds.
    /// </summary>
    private bool _claimed;

    public SwitchableFurniture SwitchableFurniture { get => _switchableFurniture; set => _switchableFurniture = value; }

    public SvgRenderer? Preview { get => _preview; set => _preview = value; }

    public List<HouseSwitchable> HouseSwitchables { get => _houseSwitchables; set => _houseSwitchables = value; }

    public GameObject? LockIcon { get => _lockIcon; set => _lockIcon = value; }

    public CollectionCategory CollectionCategory { get => _collectionCategory; set => _collectionCategory = value; }

    public int MenuOption => _menuOption;

    public IReadOnlyList<HouseFurnitureData> SwitcherIcons => _switcherIcons;

    public string PreferenceKey => _switchableFurniture.ToString();

    protected override void Awake()
    {
        var messages = MessageCenter.Instance;
        messages.AddEventListener<FurnitureEntry>(MessageID.House_Update_Furniture, OnUpdateFurnitureByFurnitureType);
        messages.AddUniqueEventListener(MessageID.Common_GoingOutOfTheHouse, OnLeaveTheHouse);
        messages.AddEventListener<int>(MessageID.House_UI_Switch_Furniture, SwitchByFurnitureId);
    }

    protected override void Start()
    {
        if (_preview == null) throw new UnassignedReferenceException("The slot for showing the furniture preview should be assigned!");
        // A slot without switchables is locked and never claims its type. Its icon list stays
        // empty, so later switches return at their range checks.
        if (_houseSwitchables.Count == 0)
        {
            EngineLog.Error("One of the customizable House sections is not yet assigned!", this);
            _lockIcon?.SetActive(true);
            return;
        }
        if (_switchableFurniture == SwitchableFurniture.NONE)
            throw new InvalidOperationException("The switchable furniture slots, needs to have a identifier set on the Switchable Furniture variable, different than NONE!");
        if (_usedSwitchableFurnitures.Contains(_switchableFurniture))
            throw new InvalidOperationException("The Switchable Furniture enum value of " + _switchableFurniture + " has been assigned to more than one switchable furniture slots!");
        _usedSwitchableFurnitures.Add(_switchableFurniture);
        _claimed = true;
        OnUpdateFurniture();
    }

    protected override void OnDestroy()
    {
        if (_claimed) _usedSwitchableFurnitures.Remove(_switchableFurniture);
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener<FurnitureEntry>(MessageID.House_Update_Furniture, OnUpdateFurnitureByFurnitureType);
        messages.RemoveEventListener(MessageID.Common_GoingOutOfTheHouse, OnLeaveTheHouse);
        messages.RemoveEventListener<int>(MessageID.House_UI_Switch_Furniture, SwitchByFurnitureId);
    }

    /// <summary>Empties the per-visit state; the next visit builds it again.</summary>
    public static void OnLeaveTheHouse()
    {
        // SavePending is left as it is, because a save may still be waiting for the end of its
        // frame.
        _visit.Value.UsedSwitchableFurnitures = new List<SwitchableFurniture>();
        _visit.Value.FurnitureDictionary = new Dictionary<SwitchableFurniture, List<FurnitureEntry>>();
    }

    private static List<SwitchableFurniture> _usedSwitchableFurnitures => _visit.Value.UsedSwitchableFurnitures;

    private static Dictionary<SwitchableFurniture, List<FurnitureEntry>> _furnitureDictionary => _visit.Value.FurnitureDictionary;

    /// <summary>The slot types claimed and the owned furniture by slot type, for one visit of the house.</summary>
    private sealed class VisitState
    {
        public List<SwitchableFurniture> UsedSwitchableFurnitures = new();
        public Dictionary<SwitchableFurniture, List<FurnitureEntry>> FurnitureDictionary = new();
        public bool SavePending;
    }

    private void LoadUnlockedFurniture()
    {
        // Only an empty dictionary is filled, with the pieces of all slot types in one pass, so
        // the slots that start later just look up their own type.
        if (_furnitureDictionary.Count == 0)
        {
            var database = Database.Resource.RewardDatabase;
            foreach (int id in DataManager.Instance.CachedGameData.GetUnlockedActorRewardIDs())
            {
                var found = database?.FindByID(id);
                if (found?.Type != RewardType.Furniture || found.Furniture == null) continue;
                if (!_furnitureDictionary.TryGetValue(found.Furniture.FurnitureType, out var list))
                    _furnitureDictionary[found.Furniture.FurnitureType] = list = new List<FurnitureEntry>();
                list.Add(found.Furniture);
            }
        }
        if (!_furnitureDictionary.TryGetValue(_switchableFurniture, out var owned)) return;
        foreach (var entry in owned)
        {
            // Asset i of a piece belongs to switchable i, so a slot with three switchables needs
            // exactly three assets in each piece.
            if (entry.FurnitureAssets.Length != _houseSwitchables.Count)
                throw new InvalidOperationException("The number of the Furniture Assets needs to be the same as the number of slots to place them!");
            // The icon and the options are added together, so one index means the same piece in
            // _switcherIcons and in every switchable. Switching and the preview rely on this.
            _switcherIcons.Add(new HouseFurnitureData { ID = entry.ID, Icon = entry.Icon });
            for (int i = 0; i < _houseSwitchables.Count; i++) _houseSwitchables[i].AddOption(entry.FurnitureAssets[i]);
        }
    }

    private void OnUpdateFurniture()
    {
        LoadUnlockedFurniture();
        if (_switcherIcons.Count == 0) return;
        int defaultId = 0;
        // Without a stored choice, the last owned piece of this slot's collection category is
        // taken, or ID 0 if there is none.
        if (_furnitureDictionary.TryGetValue(_switchableFurniture, out var owned))
            defaultId = owned.LastOrDefault(e => e.CollectionCategory == _collectionCategory)?.ID ?? 0;
        int id = Preferences.GetInt(PreferenceKey, defaultId);
        // An ID that is not among the owned pieces gives -1, which becomes 0, the first piece.
        // With 7 stored and only 3 and 5 owned, piece 3 is shown and, as it differs from 7,
        // written below.
        int index = Math.Max(0, _switcherIcons.FindIndex(icon => icon.ID == id));
        foreach (var switchable in _houseSwitchables) switchable.Initialize(index, _switcherIcons.Count);
        ShowPreview(index);
        // Entering the house shows what is stored already; only a change is written (each save syncs the disk).
        int shownId = _switcherIcons[index].ID;
        if (Preferences.HasKey(PreferenceKey) && id == shownId) return;
        Preferences.SetInt(PreferenceKey, shownId);
        SaveAtTheEndOfTheFrame();
    }

    /// <summary>
    /// Choices made in one frame (the slots' first ones, all starting together) are written once at its end, on a
    /// worker, so no frame waits for the disk and a choice is on disk before the game can be killed.
    /// </summary>
    private static void SaveAtTheEndOfTheFrame()
    {
        var visit = _visit.Value;
        if (visit.SavePending) return;
        visit.SavePending = true;
        // Started on the shared helper and not on the slot, so the save does not depend on the
        // slot that asked for it staying alive.
        KezBaseInvokeHelper.Instance.StartCoroutine(SaveAtEndOfFrame(visit));
    }

    private static IEnumerator SaveAtEndOfFrame(VisitState visit)
    {
        yield return new WaitForEndOfFrame();
        // Reset before the save starts, so a choice made from here on schedules a save of its own.
        visit.SavePending = false;
        Preferences.SaveInBackground();
    }

    private void ShowPreview(int shown)
    {
        // The preview wraps round: with three pieces, showing index 2 previews 0, and a single
        // piece previews itself. The list must not be empty, which both callers check beforehand.
        _menuOption = (shown + 1) % _switcherIcons.Count;
        if (_preview != null) _preview.Picture = _switcherIcons[_menuOption].Icon;
    }

    /// <summary>Switches to the piece the preview shows (bound to the slot's button).</summary>
    public void Switch() => SwitchFurniture(_menuOption);

    public void SwitchFurniture(int option)
    {
        // Also covers a slot without pieces, where the preview index 0 is already out of range.
        if (option < 0 || option >= _switcherIcons.Count) return;
        foreach (var switchable in _houseSwitchables) switchable.Switch(option);
        Preferences.SetInt(PreferenceKey, _switcherIcons[option].ID);
        SaveAtTheEndOfTheFrame();
        ShowPreview(option);
        if (_switchingPlayable != null) _switchingPlayable.Play();
    }

    public void SwitchByFurnitureId(int furnitureId)
    {
        // The message reaches every slot; those that do not own the piece stop here, before the
        // camera is moved.
        int index = _switcherIcons.FindIndex(icon => icon.ID == furnitureId);
        if (index < 0) return;
        var area = HouseArea.GetArea(HouseArea.GetFurnitureArea(_switchableFurniture));
        // Furniture types that map to no room, or to one not in the scene, skip the camera move
        // but are still switched.
        if (area != null) MessageCenter.Instance.TriggerEvent(MessageID.House_CameraSnapToPosition, area.Transform.Position, MessageReceiverID.UNLINKED);
        // A new request within the half second replaces the waiting one, so only the last piece
        // asked for is shown.
        if (_switchFurnitureWithDelayCoroutine != null) StopCoroutine(_switchFurnitureWithDelayCoroutine);
        _switchFurnitureWithDelayCoroutine = StartCoroutine(SwitchWithDelay(index));
    }

    private IEnumerator SwitchWithDelay(int index)
    {
        yield return new WaitForSeconds(SWITCH_FURNITURE_DELAY);
        _switchFurnitureWithDelayCoroutine = null;
        SwitchFurniture(index);
    }

    public void OnUpdateFurnitureByFurnitureType(FurnitureEntry entry)
    {
        if (entry.FurnitureType != _switchableFurniture) return;
        // Emptying the shared dictionary makes the reload read the unlocked rewards afresh. This
        // slot's icons and options are cleared too, or the reload would add each piece a second
        // time; other slots keep theirs.
        _furnitureDictionary.Clear();
        _switcherIcons.Clear();
        foreach (var switchable in _houseSwitchables) switchable.ClearOption();
        // With the stored choice gone, OnUpdateFurniture falls back to the last owned piece of the
        // slot's category and stores that instead.
        Preferences.DeleteKey(PreferenceKey);
        Preferences.SaveInBackground();
        OnUpdateFurniture();
    }
}
