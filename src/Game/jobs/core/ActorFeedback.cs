/*
 * Listens for the feedback message from Awake until OnDestroy and plays a randomly picked timeline
 * name through the inherited PlayByName.
 */
using BravikWorld.Core;

namespace BravikWorld.Jobs;

/// <summary>Answers the feedback message with a random timeline of the matching list.</summary>
public class ActorFeedback : GenericTimeLine
{
    public JobTimeLineName[] _positiveFeedback = Array.Empty<JobTimeLineName>();
    public JobTimeLineName[] _negativeFeedback = Array.Empty<JobTimeLineName>();

    protected override void Awake()
    {
        base.Awake();
        MessageCenter.Instance.AddEventListener<JobFeedback>(MessageID.Jobs_Actor_Feedback, OnFeedback);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MessageCenter.Instance.RemoveEventListener<JobFeedback>(MessageID.Jobs_Actor_Feedback, OnFeedback);
    }

    private void OnFeedback(JobFeedback feedback)
    {
        // Any value other than Positive takes the negative list.
        var names = feedback == JobFeedback.Positive ? _positiveFeedback : _negativeFeedback;
        // An empty list has no index to draw, so None is passed on instead.
        PlayByName(names.Length == 0 ? JobTimeLineName.None : names[Random.Range(0, names.Length)]);
    }
}
