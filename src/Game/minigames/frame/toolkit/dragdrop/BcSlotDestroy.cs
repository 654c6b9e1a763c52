using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A slot whose items shrink back to their rest scale on arrival and are then switched off.</summary>
public class BcSlotDestroy : BcSlot
{
    private Sequence? _scalingSequence;

    protected override void OnItemPositioned(BcDraggable item)
    {
        base.OnItemPositioned(item);
        _scalingSequence = TweenerHelper.ScaleDownItemDraggable(item, static done => done.GameObject.SetActive(false));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MovingSequence?.Kill();
        _scalingSequence?.Kill();
    }
}
