/*
 * Puts a bone cloned from one template into each slot and leaves some of them out of place, to be
 * dragged back. CreateAllBones first rolls a chance for each slot, then breaks further bones at
 * random until the minimum is met, and returns the number broken. _boneslist is filled in the
 * order of _boneAreas, so one index stands for a bone and its slot.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>A skeleton's bone slots: it lays a bone in each, knocks some out of place (always at least two) and counts them.</summary>
public class BonesPartManage : Behaviour
{
    public const int MIN_WRONG_BONES = 2;

    public BonesItemArea[] _boneAreas = Array.Empty<BonesItemArea>();
    public Template? _boneItem;
    public float _wrongBonesChange = 0.3f;
    public BonesLibrary? _BonesLibrary;

    private int _currentWrongAreaCount;
    private readonly List<BonesDragItem> _boneslist = new();

    public IReadOnlyList<BonesDragItem> Bones => _boneslist;

    public int CreateAllBones(KezPlane? dragPlane, XRayDoctorBlock XRayDoctor)
    {
        _currentWrongAreaCount = 0;
        _boneslist.Clear();
        if (_boneItem == null) return 0;
        foreach (var area in _boneAreas)
        {
            area.XRayDoctor = XRayDoctor;
            var bone = _boneItem.Instantiate(area.Transform).GetComponent<BonesDragItem>()!;
            bone.Transform.LocalPosition = Vector3.Zero;
            bone.SetBonesData(area.BonesType, _BonesLibrary?.GetAsset(area.BonesType));
            if (Random.Range(0f, 1f) < _wrongBonesChange) BreakBones(bone, dragPlane, area, ref _currentWrongAreaCount);
            else bone.Complete();
            _boneslist.Add(bone);
        }
        // The second bound lets the loop end when there are fewer bones than the minimum: with a
        // single slot it stops at 1. A draw that lands on a bone already broken is passed over, so
        // no bone counts twice.
        while (_currentWrongAreaCount < MIN_WRONG_BONES && _currentWrongAreaCount < _boneslist.Count)
        {
            int index = Random.Range(0, _boneslist.Count);
            if (!_boneslist[index].IsBreaking) BreakBones(_boneslist[index], dragPlane, _boneAreas[index], ref _currentWrongAreaCount);
        }
        return _currentWrongAreaCount;
    }

    public static void BreakBones(BonesDragItem boneItem, KezPlane? dragPlane, BonesItemArea bonesItemArea, ref int index)
    {
        boneItem.ReturnTargetPosition(bonesItemArea.DropPosition, false);
        boneItem.OverrideDragPlane = dragPlane;
        index++;
        HintSystem.Instance?.AddHintDrag(bonesItemArea.Transform, boneItem.BoneCollider, 0f);
    }
}
