/*
 * Slides its transform between two positions that Initialized records, so Initialized must run
 * before Move.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>A layer that moves sideways slower than its page: 0 keeps still, 1 moves with the page.</summary>
public class DifferentSpeedBackground : Behaviour
{
    [SerializeField] private float _moveSpeed = 0.5f;
    private Vector3 _leftPosition;
    private Vector3 _rightPosition;

    public float MoveSpeed { get => _moveSpeed; set => _moveSpeed = value; }

    public void Initialized()
    {
        _leftPosition = Transform.LocalPosition;
        float width = (Transform.Parent as RectTransform)?.Rect.Width ?? 0f;
        // With a parent 1000 wide and a speed of 0.5 the end lies at x 500; a speed of 1 gives 0.
        // A parent without a rectangle counts as width 0.
        _rightPosition = new Vector3(width * (1f - _moveSpeed), 0f, 0f);
    }

    public void Move(float progress)
    {
        progress = Math.Clamp(progress, 0f, 1f);
        Transform.LocalPosition = _leftPosition + (_rightPosition - _leftPosition) * progress;
    }
}
