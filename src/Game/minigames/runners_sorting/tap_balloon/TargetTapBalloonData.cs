namespace BravikWorld.RunnersSorting;

/// <summary>One balloon of a library: its template, the tip shown for it, and a balloon that must stay out of a level that uses it.</summary>
[Serializable]
public sealed class TargetTapBalloonData
{
    public TapBalloonItem? BalloonItem;
    public TapBalloonTipsItem? BalloonTipsItem;
    public TapBalloonItem? NotShowBalloonItem;

    /// <summary>Forgets the level that used the entry: no team, not a target.</summary>
    public void Rest()
    {
        if (BalloonItem != null)
        {
            BalloonItem.TeamId = -1;
            BalloonItem.SetTargetBalloonState(false);
        }
        if (BalloonTipsItem != null) BalloonTipsItem.TeamId = -1;
    }
}
