/*
 * Ties timelines to an animation state. Entering the state looks up each configured name under the
 * chosen root, starts the directors found there and queues them; leaving it empties the queue and
 * stops them. The queue is the only link between the two callbacks, so the names are not looked up
 * again on exit.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Plays named timelines beside (or under) the animator's object while an animation state runs.</summary>
public class TimeLinePlayWithSMB : StateMachineBehaviour
{
    public bool _searchBrother = true;
    public string[] _timelineName = Array.Empty<string>();
    private readonly Queue<PlayableDirector> _playedTimeline = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Searching beside the animator needs a parent, so an animator at the top of the hierarchy
        // plays nothing in that mode.
        var root = _searchBrother ? animator.Transform.Parent : animator.Transform;
        if (root == null) return;
        foreach (var name in _timelineName)
        {
            var found = root.Find(name);
            if (found == null) continue;
            foreach (var director in found.GetComponentsInChildren<PlayableDirector>())
            {
                director.Play();
                _playedTimeline.Enqueue(director);
            }
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        while (_playedTimeline.Count > 0)
        {
            var director = _playedTimeline.Dequeue();
            // A director destroyed while the state ran is dropped from the queue without a Stop
            // call.
            if (EngineObject.IsAlive(director)) director.Stop();
        }
    }
}
