namespace BravikWorld.Mascots;

/// <summary>The mascots' actor ids: their positions in the actor database.</summary>
public static class MascotDefaults
{
    public const int BravikActorId = 0;
    public const int MoboActorId = 1;
}
