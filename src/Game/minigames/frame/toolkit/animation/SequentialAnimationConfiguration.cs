using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>One named flip-book with its own settings and start delay.</summary>
[Serializable]
public class SequentialAnimationConfiguration
{
    public string AnimationName = "";
    public WrapMode Mode;
    public float TimeScale = 1f;
    public bool Direction = true;
    public int Loops = -1;
    public SvgPicture?[] Frames = Array.Empty<SvgPicture?>();
    public float Delay;
}
