using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// An offset that wraps into [-size, size) on each axis, moving its node with it, so a picture twice the scroll size
/// wide can scroll for ever without showing an edge.
/// </summary>
public sealed class ScrollRepeatTransform : Behaviour
{
    public Transform? _node;
    public Vector2 _scrollSize = new(1f, 1f);
    public Vector2 _position;

    public Vector2 GetScrollSize() => _scrollSize;

    public void SetScrollSize(Vector2 size) => _scrollSize = size;

    public Vector2 GetPosition() => _position;

    public void SetPosition(Vector2 position)
    {
        _position = new Vector2(Wrap(position.X, _scrollSize.X), Wrap(position.Y, _scrollSize.Y));
        if (_node != null) _node.LocalPosition = new Vector3(_position.X, _position.Y, 0f);
    }

    public void SetPositionByProgress(Vector2 progress) => SetPosition(new Vector2(progress.X * _scrollSize.X, progress.Y * _scrollSize.Y));

    public void AppendOffset(Vector2 offset) => SetPosition(_position + offset);

    public void RandomRepeat() => SetPosition(new Vector2(Random.Range(-1f, 1f) * _scrollSize.X, Random.Range(-1f, 1f) * _scrollSize.Y));

    /// <summary>Wraps into [-size, size) with a period of twice the size; a zero size gives zero.</summary>
    private static float Wrap(float value, float size)
    {
        float period = 2f * size;
        if (period == 0f) return 0f;
        float shifted = value + size;
        float wrapped = shifted - period * MathF.Floor(shifted / period);
        float low = MathF.Min(0f, period), high = MathF.Max(0f, period);
        return Math.Clamp(wrapped, low, high) - size;
    }
}
