namespace BravikWorld.FrameworkUI;

/// <summary>What one opening of the gate needs: the kind, the access point and its show options.</summary>
public sealed class ShowData
{
    public bool IsKilled { get; set; }

    public string ParentLockType { get; set; } = "";

    public string? AccessPoint { get; set; }

    public int? ShowInOverlayOrder { get; set; }

    public KezParentsLockShowConfig? ShowConfig { get; set; }
}
