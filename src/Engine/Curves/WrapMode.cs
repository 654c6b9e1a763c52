namespace BravikWorld.Engine;

/// <summary>What a curve or clip does outside its keys. Default means the owner's own setting (clamp for curves).</summary>
public enum WrapMode
{
    Default = 0,
    Once,
    Loop,
    PingPong,
    ClampForever,
    Clamp = Once,
}
