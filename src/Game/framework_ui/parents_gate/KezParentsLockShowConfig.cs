namespace BravikWorld.FrameworkUI;

/// <summary>How the gate opens for one access point; only the China hard gate reads it.</summary>
public sealed class KezParentsLockShowConfig
{
    public bool DisableSound { get; set; }

    public string CustomTitle { get; set; } = "";
}
