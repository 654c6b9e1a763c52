/*
 * Runs the wound treatment as a chain of events. LaunchBlock counts the thorns and listens to them
 * and to the wound area; each pulled thorn lowers the count, and the last one creates the swab.
 * WoundArea calls NextTask once it is clean, and OnStartNextTask creates the band-aids. An item
 * positioned on the wound area ends the block through OnPositionedItem, and EndBlock takes the
 * listeners off again.
 */
using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// Stage 1: the child pulls every thorn out, then rubs the swab over the wound until it is clean. Stage 2: band-aids
/// pop up one after another and the block ends as soon as one is on the wound.
/// </summary>
public class WoundDoctorBlock : GenericDoctorBlock
{
    public const float DELAY_APPEAR_TIME = 0.2f;
    public const string WOUND_INPUT_KEY = "WoundDoctorBlock";

    public Template? _earStick;
    public List<ThornDragItem> _thornItems = new();
    public Transform? _stickParentPoint;
    public Template? _bandAidItem;
    public List<SvgPicture> _bandAidAssets = new();
    public Transform[] _bandAidParentPoints = Array.Empty<Transform>();
    public WoundArea? _woundArea;
    public GameEvent _onCompleteTask = new();

    private int _thornCount;
    private RandomList<SvgPicture>? _randomBandAidAssets;
    private readonly List<BandAidItem> _bandAids = new();
    private EarStickDragItem? _swab;

    public int ThornCount => _thornCount;

    public EarStickDragItem? Swab => _swab;

    public IReadOnlyList<BandAidItem> BandAids => _bandAids;

    public void CleanWound() => _onCompleteTask.Invoke();

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        // The swab is created only from the last thorn's event, so the list needs at least one
        // thorn for this stage to get going.
        _thornCount = _thornItems.Count;
        foreach (var thorn in _thornItems)
        {
            thorn.OnPullOutThorn.AddListener(OnPullOutThorn);
            thorn.OverrideDragPlane = DragPlane;
        }
        AddTapThornHint();
        if (_woundArea != null) _woundArea.OnPositionedItem += OnPositionedItem;
        // Without pictures this list stays null, and Appear later gets null as its picture.
        if (_bandAidAssets.Count > 0) _randomBandAidAssets = new RandomList<SvgPicture>(_bandAidAssets);
    }

    private void AddTapThornHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null || _thornItems.Count == 0) return;
        hints.ClearHints();
        hints.AddHintTap(_thornItems[Random.Range(0, _thornItems.Count)].GetComponent<Collider2D>());
    }

    private void OnPullOutThorn()
    {
        _thornCount--;
        // With three thorns the first two pulls stop here at 2 and 1; the third reaches 0 and goes
        // on to the swab.
        if (_thornCount > 0) return;
        _onCompleteTask.Invoke();
        if (_earStick == null) return;
        _swab = _earStick.Instantiate(_stickParentPoint ?? Transform).GetComponent<EarStickDragItem>();
        if (_swab == null) return;
        _swab.OverrideDragPlane = DragPlane;
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        if (_woundArea != null) hints.AddHintDrag(_woundArea.Transform, _swab.GetComponent<Collider2D>(), 0f);
    }

    public override void OnStartNextTask()
    {
        base.OnStartNextTask();
        if (_bandAidItem == null) return;
        for (int i = 0; i < _bandAidParentPoints.Length; i++)
        {
            var bandAid = _bandAidItem.Instantiate(_bandAidParentPoints[i]).GetComponent<BandAidItem>();
            if (bandAid == null) continue;
            bandAid.OverrideDragPlane = DragPlane;
            // The delay follows the point's index, so the band-aids appear after 0, 0.2, 0.4
            // seconds and so on; a skipped point leaves its gap in the rhythm.
            bandAid.Appear(DELAY_APPEAR_TIME * i, _randomBandAidAssets?.GetAny());
            _bandAids.Add(bandAid);
        }
        var hints = HintSystem.Instance;
        if (hints == null || _bandAids.Count == 0) return;
        hints.ClearHints();
        hints.ResetTouchTime();
        if (_woundArea != null)
            hints.AddHintDrag(_woundArea.Transform, _bandAids[Mathf2.BetterRandomInt(0, _bandAids.Count - 1)].GetComponent<Collider2D>(), 0f);
    }

    private void OnPositionedItem(DraggableBase item)
    {
        HintSystem.Instance?.ClearHints();
        _onCompleteTask.Invoke();
        EndBlock();
        // The lock is held under this block's key, and OnDestroy gives it back with the same key.
        ZunInputManager.Instance?.DisableInput(WOUND_INPUT_KEY, INPUT_MAX_SECONDS);
    }

    public override void EndBlock()
    {
        base.EndBlock();
        Unhook();
    }

    /// <summary>
    /// Called from EndBlock and again from OnDestroy, so it has to bear a second run; thorns may be
    /// gone by then, hence the alive check.
    /// </summary>
    private void Unhook()
    {
        foreach (var thorn in _thornItems)
            if (EngineObject.IsAlive(thorn)) thorn.OnPullOutThorn.RemoveListener(OnPullOutThorn);
        if (_woundArea != null) _woundArea.OnPositionedItem -= OnPositionedItem;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unhook();
        ZunInputManager.Instance?.EnableInput(WOUND_INPUT_KEY);
    }
}
