/*
 * On entry, looks up the bark whose id came in as Args and plays it as a timeline or as a randomly
 * picked animation. Either way it first gives the wait trigger the length of what will play, since
 * that trigger is what ends the state.
 */
using BravikWorld.Core;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>Plays a bark while the mascot is in view; its wait trigger ends the state when the bark is over.</summary>
public class BarkState : ActorStateArgs<int>
{
    public WaitTrigger? _wait;

    public override void OnEnter()
    {
        var bridge = Actor!.Bridge!;
        if (!bridge.IsIn(VisibilityZone.CAMERA)) return;
        int barkId = Args;
        // The mouth goes off before the bark is looked up, so an entry that finds nothing to play
        // also relies on OnExit to turn it on again.
        bridge.SetMouthActive(false);
        GameObject.Name += barkId.ToString();
        if (_wait == null) throw new MissingReferenceException(GameObject.Name + " is missing wait trigger");
        var bark = MascotContent.Bark(barkId);
        if (bark == null) return;
        if (bark.Mode == Bark.AnimationType.Timeline)
        {
            // A timeline still running is stopped before the new one starts.
            if (bridge.IsPlayingTimeline) bridge.StopTimeline();
            var timeline = bark.LocalizedTimeline;
            if (timeline.Asset == null) return;
            _wait.UpdateTimeToWait((float)timeline.Asset.Duration);
            bridge.PlayBarkTimeline(timeline);
            return;
        }
        if (bark.Animations.Count == 0) return;
        var entry = bark.Animations.RandomEntry();
        _wait.UpdateTimeToWait(entry.Length);
        bridge.PlayBark(entry);
    }

    public override void OnExit() => Actor?.Bridge?.SetMouthActive(true);
}
