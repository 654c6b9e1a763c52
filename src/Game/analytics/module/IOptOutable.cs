namespace BravikWorld.Analytics;

/// <summary>An analytics SDK the user can opt out of.</summary>
public interface IOptOutable
{
    bool CanOptOut();
}
