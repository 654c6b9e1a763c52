using BravikWorld.Engine;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>A picture placed in a layout for looks only.</summary>
[Serializable]
public sealed class HideAndSeekDecorationData
{
    public SvgPicture? SVG;
    public Vector3 LocalPosition;
    public Vector3 LocalScale = Vector3.One;
    public Vector3 LocalEulerAngles;
}
