using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Asks the job's mascot for positive or negative feedback; called by scene events and timelines.</summary>
public sealed class ActorFeedbackSender : Behaviour
{
    public JobFeedback _feedBackType;

    public void SendFeedback() => MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Actor_Feedback, _feedBackType, MessageReceiverID.UNLINKED);
}
