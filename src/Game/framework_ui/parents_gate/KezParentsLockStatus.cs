namespace BravikWorld.FrameworkUI;

/// <summary>The outcome of one gate: where it was asked, which kind was shown, whether it passed and after how many attempts.</summary>
public sealed class KezParentsLockStatus
{
    public KezParentsLockStatus(string? accessPoint, string parentLockType, bool isPassed, int attempts)
    {
        AccessPoint = accessPoint;
        ParentLockType = parentLockType;
        IsPassed = isPassed;
        Attempts = attempts;
    }

    public string? AccessPoint { get; }

    public string ParentLockType { get; }

    public bool IsPassed { get; }

    public int Attempts { get; }
}
