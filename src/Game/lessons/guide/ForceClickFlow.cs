/*
 * Puts a tappable copy of the marked menu tile into the overlay and waits for the child to tap it.
 * OnGotoNextForceClick makes the copy, Update keeps the right hint showing, and OnClickEvent
 * clears everything and stores the step through NewUserGuideManager. OnTargetLost drops the target
 * without storing the step, so the guide still waits for it. The fields for the original and the
 * copy are set together and cleared together.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson guide's overlay: on the very first step the mascot introduces the guide with its own hint; each
/// target's copy, once tapped, opens the tile's content and counts as that guide step done.
/// </summary>
public class ForceClickFlow : ForceClickFlowBase
{
    [SerializeField] private GameObject? _specialTapTips;
    [SerializeField] private SoundInfo? _tapVoice;
    [SerializeField] private UiText? _words;

    /// <summary>
    /// The same objects as _originalItem and _newItem, kept under their own type to reach MenuTile
    /// and the tile set-up.
    /// </summary>
    private ForceClickFlowItem? _originalClickItem;
    private ForceClickFlowItem? _newClickItem;
    /// <summary>
    /// True only while a copy waits for its tap; Update leaves the hints alone otherwise.
    /// </summary>
    private bool _canUpdateTipsPosition;
    private int _voiceId = -1;

    public GameObject? SpecialTapTips { get => _specialTapTips; set => _specialTapTips = value; }
    public SoundInfo? TapVoice { get => _tapVoice; set => _tapVoice = value; }
    public UiText? Words { get => _words; set => _words = value; }

    public override void Initialize()
    {
        base.Initialize();
        _specialTapTips?.SetActive(false);
        _tapTips?.SetActive(false);
        // A stored step of 1 or more means the first tap is done, so after a restart the mascot
        // does not introduce the guide again.
        if (NewUserGuideManager.Instance.LessonGuideStep >= NewUserGuideManager.STEP_ONE_INDEX) return;
        if (_words != null) _words.Text = LocalizeStringManager.Translate(LessonGuideTemplates.GuideKey);
        _bravikRoot?.SetActive(true);
        _specialTapTips?.SetActive(true);
    }

    public override void Dispose()
    {
        base.Dispose();
        StopVoice();
        if (EngineObject.IsAlive(_newItem)) EngineObject.Destroy(_newItem!.GameObject);
    }

    public override void OnGotoNextForceClick(ForceClickFlowItemBase? item)
    {
        base.OnGotoNextForceClick(item);
        // Without an item from the sender, a marked tile is searched for in the scene.
        item ??= FindTarget();
        _originalItem = item;
        _originalClickItem = item as ForceClickFlowItem;
        if (item == null || _originalClickItem?.MenuTile is not { } tile)
        {
            if (item != null || IsInitialized) KezLogger.Log(GameObject.Name, "OnGotoNextForceClick dont find ForceClickFlowItem");
            return;
        }
        _canUpdateTipsPosition = true;
        _block?.SetActive(true);
        // Instantiate also clones the marker component, which is why the copy has a
        // ForceClickFlowItem to set up below.
        var copy = EngineObject.Instantiate(tile.GameObject, _tipsRoot ?? Transform);
        copy.Name = tile.GameObject.Name + " Guide Copy";
        copy.SetActive(true);
        _newClickItem = copy.GetComponent<ForceClickFlowItem>();
        _newItem = _newClickItem;
        var copyTile = copy.GetComponent<MenuBaseTile>();
        copyTile?.OnClickEvent.AddListener(OnClickEvent);
        _newClickItem?.Initialize(tile.RectTransform.AnchoredPosition, tile.TileEntry);
        _newTransform = copy.Transform;
        _originalTransform = tile.Transform;
        // Later siblings are drawn on top, so the hint is not hidden behind the new copy.
        _tapTips?.Transform.SetAsLastSibling();
        PlayVoice();
    }

    protected override void Update()
    {
        base.Update();
        // Only one hint shows at a time. While the special one is active the ordinary one is
        // hidden, yet its position still leads the special one.
        if (_canUpdateTipsPosition && _tapTips != null) _tapTips.SetActive(_specialTapTips == null || !_specialTapTips.ActiveSelf);
        if (_canUpdateTipsPosition && _specialTapTips != null && _tapTips != null) _specialTapTips.Transform.Position = _tapTips.Transform.Position;
    }

    /// <summary>The copy was tapped: its own click already opened the content; the step is stored as done.</summary>
    public void OnClickEvent()
    {
        _canUpdateTipsPosition = false;
        // Read before the fields are cleared. With no original the step is 0, which
        // CompleteLessonStep ignores.
        int step = _originalItem?.StepIndex ?? 0;
        // Only the marker component is removed, so the real tile stays in the menu; the copy is
        // destroyed as a whole object.
        if (EngineObject.IsAlive(_originalClickItem)) EngineObject.Destroy(_originalClickItem!);
        if (EngineObject.IsAlive(_newItem)) EngineObject.Destroy(_newItem!.GameObject);
        _newItem = _newClickItem = null;
        _originalItem = _originalClickItem = null;
        _newTransform = _originalTransform = null;
        _blockAll?.SetActive(false);
        _block?.SetActive(false);
        _tapTips?.SetActive(false);
        _specialTapTips?.SetActive(false);
        _bravikRoot?.SetActive(false);
        StopVoice();
        var guide = NewUserGuideManager.Instance;
        guide.CompleteLessonStep(step);
        // With two steps, the first tap stores 1 and sends nothing; the second stores 2 and
        // announces the end.
        if (guide.IsLessonGuideDone) MessageCenter.Instance.TriggerEvent(MessageID.Menu_CompleteForceClick);
    }

    protected override void OnTargetLost()
    {
        base.OnTargetLost();
        _canUpdateTipsPosition = false;
        _originalClickItem = _newClickItem = null;
        _specialTapTips?.SetActive(false);
        StopVoice();
    }

    /// <summary>
    /// CurrentStepIndex is -1 before a guide starts, so any marker fits then; at 2, a leftover
    /// marker of step 1 is passed over. Markers under the tips root are the overlay's own copies
    /// and are left out.
    /// </summary>
    private ForceClickFlowItem? FindTarget()
    {
        int current = NewUserGuideManager.Instance.CurrentStepIndex;
        return EngineObject.FindObjectsByType<ForceClickFlowItem>()
            .FirstOrDefault(i => i.StepIndex >= current && i.MenuTile != null && !i.Transform.IsChildOf(_tipsRoot ?? Transform));
    }

    private void PlayVoice()
    {
        // Stops the line of the previous target so that two never overlap.
        StopVoice();
        if (_tapVoice != null) _voiceId = SoundManagerGame.PlaySfx(_tapVoice, Transform);
    }

    private void StopVoice()
    {
        if (_voiceId > 0) SoundManagerGame.StopSfx(_voiceId, 0.1f);
        // Resetting the ID makes a repeated call do nothing, so several exit paths may call this.
        _voiceId = -1;
    }
}
