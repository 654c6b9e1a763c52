/*
 * Runs the brushing with the first item held by the block, which has to be a ToothbrushItem to be
 * set up. Each mouth area gets a dirt animation and reports through OnCleanTheTeeth; the handler
 * strikes it off _allToothAreaList, the areas still to be cleaned, and checks whether the block
 * may end. EndBlock cleans the areas left over. The listeners come off both there and in
 * OnDestroy, so leaving early unhooks them too.
 */
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// The brushing: the toothbrush handed on from the paste choice rubs the parts of the mouth clean; the block ends
/// when at most a few parts are left and none of them still has germs.
/// </summary>
public class BrushingTeethBlock : CreateItemFromCollectorBlock
{
    /// <summary>
    /// The highest number of areas that may be left when the block ends, not the number to clean:
    /// with 12 areas, the germ check is first reached after the seventh is cleaned.
    /// </summary>
    public const int MIN_CLEAN_TEETH = 5;

    public ToothbrushState _originalState = ToothbrushState.FrontRight;
    public ToothArea[] _allToothArea = Array.Empty<ToothArea>();
    public ItemFrameAnimationManager? _dirtyAnimationAssets;
    public Vector3 _3DToothbrushAngle;
    public Transform? _dragHintPosition;

    private ToothbrushItem? _toothbrushItem;
    private readonly List<ToothArea> _allToothAreaList = new();

    public ToothbrushItem? Toothbrush => _toothbrushItem;

    public IReadOnlyList<ToothArea> AreasLeft => _allToothAreaList;

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        // Null when there is no item or it is of another type; the areas are still set up then,
        // only without a brush.
        _toothbrushItem = _items.Count > 0 ? _items[0] as ToothbrushItem : null;
        if (_toothbrushItem != null)
        {
            _toothbrushItem.Initialiezed();
            _toothbrushItem.Enabled = true;
            _toothbrushItem.SetDragPanel(DragPlane);
            _toothbrushItem.EnableDraggable(true);
            _toothbrushItem.EnableBrushing(true);
            _toothbrushItem.SetTeethBrushState(_originalState);
            _toothbrushItem.Set3DToothbrushAngle(_3DToothbrushAngle, true);
            _toothbrushItem.SetDragColliderSize();
            _toothbrushItem.SetHintPoint(_dragHintPosition);
            _toothbrushItem.AddHint();
            _toothbrushItem.OnItemDragStart += OnBrushDragStart;
            _toothbrushItem.OnItemDragEnd += OnBrushDragEnd;
        }
        _allToothAreaList.Clear();
        foreach (var area in _allToothArea)
        {
            var animation = _dirtyAnimationAssets != null && _dirtyAnimationAssets._frames.Count > 0 ? _dirtyAnimationAssets.RandomAssetsList.GetAny() : null;
            area.Initialized(animation, _dirtyAnimationAssets?.FrameAnimationPrefab);
            area.OnCleanTheTeeth.AddListener(OnCleanTheTeeth);
            _allToothAreaList.Add(area);
        }
    }

    protected override void OnBlockReady()
    {
        base.OnBlockReady();
        _toothbrushItem?.ForceStopDragging();
    }

    // The brush buzzes and foams while the child holds it.
    private void OnBrushDragStart(BravikWorld.House.DraggableBase item) => _toothbrushItem?.PlayBrushEffect();

    private void OnBrushDragEnd(BravikWorld.House.DraggableBase item) => _toothbrushItem?.StopBrushEffect();

    private void OnCleanTheTeeth(ToothArea area)
    {
        // Unhooked at once, so an area is struck off and checked a single time per launch.
        area.OnCleanTheTeeth.RemoveListener(OnCleanTheTeeth);
        _allToothAreaList.Remove(area);
        if (_allToothAreaList.Count > MIN_CLEAN_TEETH) return;
        // Runs only when an area reports itself clean. With five left and one of them still
        // holding a germ, the block goes on until a later report finds them all at zero.
        if (_allToothAreaList.All(static a => a.BacteriaCount < 1)) EndBlock();
    }

    public override void EndBlock()
    {
        base.EndBlock();
        // The listeners go before the leftover areas are cleaned: an event raised by CleanTeeth
        // would otherwise come back through OnCleanTheTeeth and enter EndBlock again.
        RemoveListeners();
        _toothbrushItem?.StopBrushEffect();
        foreach (var area in _allToothAreaList.ToArray()) area.CleanTeeth();
    }

    private void RemoveListeners()
    {
        if (_toothbrushItem != null && EngineObject.IsAlive(_toothbrushItem))
        {
            _toothbrushItem.OnItemDragStart -= OnBrushDragStart;
            _toothbrushItem.OnItemDragEnd -= OnBrushDragEnd;
        }
        foreach (var area in _allToothArea)
            if (EngineObject.IsAlive(area)) area.OnCleanTheTeeth.RemoveListener(OnCleanTheTeeth);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoveListeners();
    }
}
