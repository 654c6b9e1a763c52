namespace BravikWorld.Engine;

/// <summary>What a layer plays: the state's name and tag, how far it is (normalised, whole loops included) and its clip length.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(string name, string tag, float normalizedTime, float length, bool loop, float speed)
    {
        Name = name;
        Tag = tag;
        NormalizedTime = normalizedTime;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }
    public string Tag { get; }
    public float NormalizedTime { get; }
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; }

    public int ShortNameHash => Animator.StringToHash(Name ?? "");
    public int TagHash => Animator.StringToHash(Tag ?? "");

    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag == tag;
}
