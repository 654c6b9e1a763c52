using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Asks every job timeline in the scene to play its timeline name; called by scene events and timelines.</summary>
public sealed class ActorBarkSender : Behaviour
{
    public JobTimeLineName _timelineName;

    public void Trigger() => MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Actor_Barks, _timelineName, MessageReceiverID.UNLINKED);

    public void SetTimeLineName(JobTimeLineName timelineName) => _timelineName = timelineName;
}
