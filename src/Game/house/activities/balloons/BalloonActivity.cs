namespace BravikWorld.House;

/// <summary>The balloon pump's activity: the full balloons it lets go keep it open while they are seen.</summary>
public class BalloonActivity : AnimatedActivity
{
}
