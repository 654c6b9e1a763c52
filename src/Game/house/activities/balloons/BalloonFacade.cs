using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>One balloon look: its picture and the collider that fits it.</summary>
[Serializable]
public class BalloonFacade
{
    public SvgPicture? _graphic;
    public Vector2 _colliderOffset;
    public Vector2 _colliderSize = Vector2.One;

    public SvgPicture? Graphic => _graphic;

    public Vector2 ColliderOffset => _colliderOffset;

    public Vector2 ColliderSize => _colliderSize;
}
