using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Replays a timeline from its start each time the space key is released, for capturing it on video.</summary>
public sealed class MarketingStartCutscene : Behaviour
{
    public PlayableDirector? dir;

    protected override void Update()
    {
        if (dir == null || !Input.GetKeyUp(KeyCode.Space)) return;
        dir.Stop();
        dir.Time = 0;
        dir.Play();
    }
}
