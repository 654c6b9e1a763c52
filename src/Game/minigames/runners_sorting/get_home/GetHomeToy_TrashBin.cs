using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.RunnersSorting;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>
/// A hungry bin on the road with a piece of rubbish beside it: a tap feeds the rubbish to the bin, and when the bin
/// has swallowed (or spat out) it the way is free. The child cannot drag either of them.
/// </summary>
public sealed class GetHomeToy_TrashBin : GetHomeToy
{
    private const float UntouchableSize = 0.000001f;

    [SerializeField] private TrashSortingTrashBin? _trashBin;
    [SerializeField] private TrashSortingTrash? _trash;
    [SerializeField] private SvgPicture? _trasnBinAsset;
    [SerializeField] private SoundInfo? _trashBinSound;
    [SerializeField] private BcSlot? _trashBinSlot;
    [SerializeField] private BcDraggable? _trashDraggable;

    public TrashSortingTrashBin? TrashBin => _trashBin;

    public TrashSortingTrash? Trash => _trash;

    protected override void Awake()
    {
        base.Awake();
        _trashBin?.Initialize(0, _trasnBinAsset, _trashBinSound, HandleBinFinished, HandleBinFinished);
        _trash?.Initialize(0);
        foreach (var part in new Component?[] { _trashBin, _trash })
        {
            if (part == null) continue;
            foreach (var box in part.GetComponentsInChildren<BoxCollider2D>(true))
            {
                box.Enabled = true;
                box.Size = new Vector2(UntouchableSize, UntouchableSize);
            }
        }
    }

    private void HandleBinFinished(TrashSortingTrashBin bin) => OnFinish();

    public override void PlayFinishAnimation()
    {
        if (_trashBinSlot != null && _trashDraggable != null) _trashBinSlot.CanItemTriggerArea(_trashDraggable, true);
    }
}
