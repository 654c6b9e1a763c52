namespace BravikWorld.Mascots;

/// <summary>An emote shown after a delay for a duration, in seconds.</summary>
[Serializable]
public class EmoteAnimation
{
    public int EmoteId;
    public float Delay;
    public float Duration = 0.5f;
}
