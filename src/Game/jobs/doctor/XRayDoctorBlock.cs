using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// Stage 1: the child finds the x-ray of the body part that hurts among several. Stage 2: that part's skeleton
/// appears with bones knocked out of place, and the block ends when the last one is set back.
/// </summary>
public class XRayDoctorBlock : GenericDoctorBlock
{
    public XRayLibrary? _XRayLibrary;
    public List<XRayTap> _XRayTap = new();

    public int currentWrongAreaCount;
    private XRayBodyPart _correctlyBodyPart;
    private GameObject? _skeleton;

    public XRayBodyPart CorrectBodyPart => _correctlyBodyPart;

    public GameObject? Skeleton => _skeleton;

    protected override void OnBlockReady()
    {
        base.OnBlockReady();
        foreach (var tap in _XRayTap) tap.UpdateColliderSize();
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        _correctlyBodyPart = (XRayBodyPart)Random.Range(1, 5);
        if (_XRayLibrary == null || _XRayTap.Count == 0) return;
        var datas = new RandomList<XRayData>(_XRayLibrary.GetXRayDatas(_correctlyBodyPart, _XRayTap.Count));
        foreach (var tap in _XRayTap)
        {
            var data = datas.GetAny();
            tap.SetXRayData(data.XRayAsset, data.BodyPart == _correctlyBodyPart, this);
        }
    }

    public override void OnStartNextTask()
    {
        base.OnStartNextTask();
        var template = _XRayLibrary?.GetXRayData(_correctlyBodyPart)?.BonesPrefab;
        if (template == null) return;
        _skeleton = template.Instantiate(_task2Obj != null ? _task2Obj.Transform : Transform);
        _skeleton.Transform.LocalPosition = Vector3.Zero;
        var bones = _skeleton.GetComponent<BonesPartManage>();
        if (bones != null) currentWrongAreaCount = bones.CreateAllBones(DragPlane, this);
    }

    /// <summary>One broken bone is back in its slot.</summary>
    public void CampareBones()
    {
        currentWrongAreaCount--;
        if (currentWrongAreaCount <= 0) EndBlock();
    }
}
