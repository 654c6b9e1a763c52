using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A bubble pointing at a squid, its hint drawn in a colour.</summary>
public class SquidsBubble : Behaviour
{
    [SerializeField] private Transform? _squidPosition;
    [SerializeField] private SpriteRenderer? _hint;

    /// <summary>Moves the bubble so that its anchor child lands on <paramref name="squidPosition"/>.</summary>
    public void Place(Vector3 squidPosition)
    {
        var anchor = _squidPosition != null ? _squidPosition.LocalPosition : Vector3.Zero;
        Transform.Position = squidPosition - anchor;
    }

    public void SetColor(Color color)
    {
        if (_hint != null) _hint.Color = color;
    }
}
