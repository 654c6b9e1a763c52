using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// Makes the job's one mascot and hands it from block to block: each launched block with a mascot timeline takes
/// it to its mascot position, the block before is hidden, and the new block's timelines are bound to the copy.
/// </summary>
public sealed class SpawnActor : Behaviour
{
    public Template? _bravikPrefab;

    private GameObject? _bravik;
    private BlockHasBravikTimeline? _lastJobBlock;

    public GameObject? Bravik => EngineObject.IsAlive(_bravik) ? _bravik : null;

    protected override void Awake()
    {
        MessageCenter.Instance.AddEventListener<BlockHasBravikTimeline>(MessageID.Jobs_Kitchen_LaunchBravik, OnLaunchBravik);
        if (_bravikPrefab == null) return;
        _bravik = _bravikPrefab.Instantiate(Transform.Position, Quaternion.Euler(0f, 180f, 0f), Transform);
        _bravik.Name = _bravikPrefab.Root.Name;
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener<BlockHasBravikTimeline>(MessageID.Jobs_Kitchen_LaunchBravik, OnLaunchBravik);
        if (EngineObject.IsAlive(_lastJobBlock)) _lastJobBlock!.OnBindTimelineTracks -= BindTracks;
    }

    private void OnLaunchBravik(BlockHasBravikTimeline block)
    {
        // The mascot leaves the earlier block before that block is hidden, so it is never switched off on the way.
        if (Bravik != null)
        {
            _bravik!.Transform.SetParent(block.Transform, false);
            if (block.BravikPosition != null) _bravik.Transform.LocalPosition = block.BravikPosition.LocalPosition;
        }
        if (EngineObject.IsAlive(_lastJobBlock))
        {
            _lastJobBlock!.OnBindTimelineTracks -= BindTracks;
            _lastJobBlock.GameObject.SetActive(false);
        }
        block.OnBindTimelineTracks += BindTracks;
        _lastJobBlock = block;
    }

    /// <summary>Tracks bound to an object named like the mascot are bound to the copy's matching component.</summary>
    private void BindTracks(PlayableDirector director, TimelineAsset asset)
    {
        if (Bravik == null) return;
        foreach (var track in asset.Tracks)
        {
            switch (director.GetGenericBinding(track))
            {
                case GameObject bound when bound.Name == _bravik!.Name && !ReferenceEquals(bound, _bravik):
                    director.SetGenericBinding(track, _bravik);
                    break;
                case Component bound when EngineObject.IsAlive(bound) && bound.GameObject.Name == _bravik!.Name && !ReferenceEquals(bound.GameObject, _bravik):
                    var own = _bravik.GetComponent(bound.GetType());
                    if (own != null) director.SetGenericBinding(track, own);
                    break;
            }
        }
    }
}
