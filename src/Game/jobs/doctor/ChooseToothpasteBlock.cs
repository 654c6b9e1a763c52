/*
 * Lets one toothpaste be chosen and then sends the brush to the mouth. A touched tube locks all
 * tubes; its choose event reaches SetBrushpaste, which puts the paste on the brush and passes
 * OnCompelteSetBrushpaste as the callback that frees the brush and sends the tubes off. The first
 * drag of the brush only starts its flight, and the mouth area reporting the brush ends the block.
 * LaunchBlock hooks up these events and EndBlock unhooks them.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Jobs;

/// <summary>
/// The paste choice: tubes pop up one after another, the tapped one squeezes paste onto the brush, the others
/// leave, and the brush, once dragged, flies into the patient's mouth.
/// </summary>
public class ChooseToothpasteBlock : CreateItemFromCollectorBlock
{
    public const float MOVE_BACK_DURATION = 0.5f;
    public const string OPEN_MOUTH_TRIGGER = "OpenMouth";

    public ToothpasteData[] _toothpasteDatas = Array.Empty<ToothpasteData>();
    public Transform[] _createToothpastePoint = Array.Empty<Transform>();
    public Template? _toothpasteItem;
    public ActionAreaSlot? _mouthArea;
    public Animator? _animator;
    public Vector3 _3DToothbrushAngle;
    public Transform? _targetPoint;
    public Transform? _disappearPoint;
    public BravikWorld.InputSound.SoundInfo? _squeezeSound;

    private ToothbrushItem? _toothbrushItem;
    private Sequence? _appearSequence;
    private readonly List<ToothpasteItem> _toothpasteItems = new();
    private RandomList<ToothpasteData>? _randomToothpasteDatas;
    private Tween? _moveTweener;

    public ToothbrushItem? Toothbrush => _toothbrushItem;

    public IReadOnlyList<ToothpasteItem> Tubes => _toothpasteItems;

    /// <summary>
    /// Stays null until SetBrushpaste has found both the data of the tapped type and a brush to put
    /// it on.
    /// </summary>
    public ToothpasteType? ChosenToothpaste { get; private set; }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        _toothbrushItem = _items.Count > 0 ? _items[0] as ToothbrushItem : null;
        if (_toothbrushItem != null)
        {
            _toothbrushItem.Initialiezed();
            _toothbrushItem.SetDragPanel(DragPlane);
            _toothbrushItem.SetTeethBrushState(ToothbrushState.AddToothpaste);
            _toothbrushItem.Set3DToothbrushAngle(_3DToothbrushAngle, true);
            // The brush stays disabled until the paste is on it; OnCompelteSetBrushpaste turns it
            // on again.
            _toothbrushItem.Enabled = false;
        }
        // Without any paste data the random list isn't built here, and the check below then skips
        // making tubes.
        if (_toothpasteDatas.Length > 0) _randomToothpasteDatas = new RandomList<ToothpasteData>(new List<ToothpasteData>(_toothpasteDatas));
        // A sequence left from an earlier launch is stopped, so its callbacks don't run alongside
        // the new ones.
        _appearSequence?.Kill();
        _appearSequence = Tween.Sequence();
        _toothpasteItems.Clear();
        if (_toothpasteItem != null && _randomToothpasteDatas != null)
        {
            foreach (var point in _createToothpastePoint)
            {
                var tube = _toothpasteItem.Instantiate(point).GetComponent<ToothpasteItem>();
                if (tube == null) continue;
                tube.Transform.LocalPosition = Vector3.Zero;
                tube.Initialized();
                tube.SetToothpasteData(_randomToothpasteDatas.GetAny(), _targetPoint, _disappearPoint, _animator);
                tube.OnChooseToothpaste.AddListener(SetBrushpaste);
                tube.OnTouchToothpaste.AddListener(OnTouchToothpaste);
                // One after another: each tube pops up when the one before it has.
                tube.Transform.LocalScale = Vector3.Zero;
                // The interval after each callback spaces the tubes by their own AppearDuration:
                // at 0.3 seconds each, they start at 0, 0.3 and 0.6. A tube may be destroyed
                // before its turn, hence the check inside.
                _appearSequence.AppendCallback(() =>
                {
                    if (EngineObject.IsAlive(tube)) tube.AppearAnimation();
                }).AppendInterval(tube.AppearDuration);
                _toothpasteItems.Add(tube);
            }
        }
        if (_toothbrushItem != null) _toothbrushItem.OnItemDragStart += OnItemDragStart;
        if (_mouthArea != null) _mouthArea.OnPositionedItem += OnBrushInMouth;
    }

    // The brush landing in the mouth ends the choice.
    private void OnBrushInMouth(DraggableBase item)
    {
        // Other items put into the mouth area are ignored; only this block's brush ends it.
        if (item == _toothbrushItem) EndBlock();
    }

    /// <summary>
    /// Locks every tube, the touched one included, whichever type is passed, so no second paste can
    /// be picked while the first is being squeezed.
    /// </summary>
    public void OnTouchToothpaste(ToothpasteType type)
    {
        foreach (var tube in _toothpasteItems)
        {
            tube.SetColliderState(false);
            tube.SetCanTap(false);
        }
    }

    /// <summary>
    /// Turns the tube's type into its data. With no data or no brush it returns before the choice
    /// is recorded, so the completion step doesn't run either.
    /// </summary>
    public void SetBrushpaste(ToothpasteType type)
    {
        var data = GetToothpasteDataByType(type);
        if (data == null || _toothbrushItem == null) return;
        ChosenToothpaste = type;
        BravikWorld.InputSound.SoundManagerGame.PlaySfx(_squeezeSound, Transform);
        _toothbrushItem.SetToothpaste(data, () => OnCompelteSetBrushpaste(type));
    }

    /// <summary>
    /// Called back once the brush has its paste. Only now can the brush be dragged, and every tube
    /// leaves, the chosen one too.
    /// </summary>
    public void OnCompelteSetBrushpaste(ToothpasteType type)
    {
        if (_toothbrushItem != null)
        {
            _toothbrushItem.Enabled = true;
            _toothbrushItem.EnableDraggable(true);
        }
        foreach (var tube in _toothpasteItems)
        {
            tube.SetCanTap(false);
            tube.DisappearAnimation();
        }
    }

    /// <summary>
    /// If two entries share a type, the first in the array is used.
    /// </summary>
    public ToothpasteData? GetToothpasteDataByType(ToothpasteType type) => _toothpasteDatas.FirstOrDefault(d => d.ToothpasteType == type);

    /// <summary>
    /// Takes the drag as a cue only: the drag is stopped and switched off at once, so the pointer
    /// can't pull against the tween that carries the brush to the mouth.
    /// </summary>
    public void OnItemDragStart(DraggableBase item)
    {
        _moveTweener?.Kill();
        _animator?.SetTrigger(OPEN_MOUTH_TRIGGER);
        item.ForceStopDragging();
        item.EnableDraggable(false);
        if (_mouthArea == null) return;
        _moveTweener = item.Transform.TweenMove(_mouthArea.Transform.Position, MOVE_BACK_DURATION).OnComplete(() =>
        {
            // Attaching on arrival is what leads to the mouth area's OnPositionedItem and so to
            // OnBrushInMouth. The brush may have been destroyed during the flight, so it is
            // checked first.
            if (item is DraggableItem draggable && EngineObject.IsAlive(draggable)) draggable.TryToAttach(null, null, true);
        });
    }

    public override void EndBlock()
    {
        base.EndBlock();
        // The block can end while the brush is still flying; the tween is stopped so it doesn't go
        // on moving it.
        _moveTweener?.Kill();
        if (_toothbrushItem != null) _toothbrushItem.OnItemDragStart -= OnItemDragStart;
        if (_mouthArea != null) _mouthArea.OnPositionedItem -= OnBrushInMouth;
        foreach (var tube in _toothpasteItems)
        {
            tube.OnChooseToothpaste.RemoveListener(SetBrushpaste);
            tube.OnTouchToothpaste.RemoveListener(OnTouchToothpaste);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _moveTweener?.Kill();
        // EndBlock doesn't stop the appear sequence, so it is stopped here, before its callbacks
        // can outlive the block.
        _appearSequence?.Kill();
    }
}
