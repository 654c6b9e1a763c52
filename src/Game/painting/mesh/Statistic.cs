/*
 * Holds a single watcher slot: registering another IModifyTextureStatistic replaces the current
 * one, and other kinds of IStatistic are ignored.
 */
namespace BravikWorld.Painting;

/// <summary>The one pixel watcher of a painting, if any.</summary>
public sealed class Statistic
{
    public IModifyTextureStatistic? ModifyTextureStatistic;

    public void RegisterStatistic(IStatistic statistic)
    {
        if (statistic is IModifyTextureStatistic modify) ModifyTextureStatistic = modify;
    }

    public void UnregisterStatistic(IStatistic statistic)
    {
        // A replaced watcher cannot clear its successor.
        if (ReferenceEquals(ModifyTextureStatistic, statistic)) ModifyTextureStatistic = null;
    }
}
