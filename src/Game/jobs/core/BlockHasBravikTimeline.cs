using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// The timeline of a block that the job's mascot acts in: when its block launches it asks for the mascot, and each
/// timeline it plays is offered to the mascot's holder to re-bind its tracks.
/// </summary>
public class BlockHasBravikTimeline : GenericTimeLine
{
    public Transform? _bravikPosition;

    public Transform? BravikPosition => _bravikPosition;

    /// <summary>Raised with the player and the asset after a timeline started.</summary>
    public event Action<PlayableDirector, TimelineAsset>? OnBindTimelineTracks;

    protected override void Awake()
    {
        base.Awake();
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Kitchen_LaunchBlock, OnLaunchBlock);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Kitchen_LaunchBlock, OnLaunchBlock);
    }

    public override bool PlayTimeLine(TimelineAsset? timeLineAsset)
    {
        if (!base.PlayTimeLine(timeLineAsset)) return false;
        OnBindTimelineTracks?.Invoke(_direction!, timeLineAsset!);
        return true;
    }

    private void OnLaunchBlock()
    {
        // Only this block's own launch: the component answers once.
        MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Kitchen_LaunchBlock, OnLaunchBlock);
        MessageCenter.Instance.TriggerEvent<BlockHasBravikTimeline>(MessageID.Jobs_Kitchen_LaunchBravik, this, MessageReceiverID.UNLINKED);
    }
}
