using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Jobs;

/// <summary>The slot of one bone in a skeleton: only its own bone fits; any other gets a shake of the head.</summary>
public class BonesItemArea : ActionArea
{
    public BonesType _bonesType;
    public Transform? _dropPoint;
    public XRayDoctorBlock? XRayDoctor;

    public BonesType BonesType => _bonesType;

    /// <summary>Where the bone lies while broken, in the slot's parent space... the slot's own space, as the bone is its child.</summary>
    public Vector3 DropPosition => _dropPoint != null ? _dropPoint.LocalPosition : Vector3.Zero;

    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
    {
        if (item is not BonesDragItem bone) return base.CanItemTriggerArea(item, ignoreActiveStatus);
        if (bone.CurrentBonesType == _bonesType && base.CanItemTriggerArea(item, ignoreActiveStatus))
        {
            bone.Complete();
            return true;
        }
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Actor_Feedback, JobFeedback.Negative, MessageReceiverID.UNLINKED);
        return false;
    }

    public override void OnItemPositioned(DraggableBase item)
    {
        base.OnItemPositioned(item);
        item.Transform.LocalPosition = Vector3.Zero;
        XRayDoctor?.CampareBones();
    }
}
