namespace BravikWorld.Mascots;

/// <summary>An animation (an index into the bridge's animation map) after a delay in seconds.</summary>
[Serializable]
public class TimerAnimation
{
    public int AnimationIndex;
    public float Delay;
}
