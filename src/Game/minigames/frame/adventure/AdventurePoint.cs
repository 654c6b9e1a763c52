namespace BravikWorld.Playables;

/// <summary>One path point of the map.</summary>
[Serializable]
public sealed class AdventurePoint
{
    public float X;
    public float Y;
}
