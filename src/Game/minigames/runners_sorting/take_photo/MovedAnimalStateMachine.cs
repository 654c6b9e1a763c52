/*
 * Switches an animal between waiting hidden and walking across the view. Step counts the wait,
 * then reverses the direction, shows the visual and moves the animal until it passes the camera's
 * edge by the offset, where it is hidden and the wait starts over. The base Step runs first in
 * both phases, so barking goes on while the animal is hidden.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.Runner;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>An animal that walks across the screen, waits off it and comes back the other way, keeping pace with the scenery.</summary>
public sealed class MovedAnimalStateMachine : AnimalStateMachine
{
    [SerializeField] private float _disappearDuration = 5f;
    [SerializeField] private float _moveSpeed = 5f;
    [SerializeField] private GameEvent _appearEvent = new();
    [SerializeField] private GameEvent _disappearEvent = new();
    [SerializeField] private float _offset = 5f;
    [SerializeField] private GameObject? _visual;
    private float _currentTime;
    private bool _isAppear;
    private Vector3 _direction;
    private MultipleBackgroundLoopMove? _multipleBackgroundLoopMove;

    public bool IsAppear => _isAppear;

    public Vector3 Direction => _direction;

    public override void Initialize(bool showIcon)
    {
        base.Initialize(showIcon);
        _isAppear = false;
        _currentTime = 0f;
        _visual?.SetActive(false);
        // The first appearance reverses this pick, so a draw of right makes the animal walk left
        // first.
        _direction = Engine.Random.Value > 0.5f ? new Vector3(1f, 0f, 0f) : new Vector3(-1f, 0f, 0f);
        Face();
        _multipleBackgroundLoopMove = GetComponentInParent<MultipleBackgroundLoopMove>();
    }

    /// <summary>Drawn facing right; a negative x scale turns it left.</summary>
    private void Face()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(MathF.Abs(scale.X) * (_direction.X < 0f ? -1f : 1f), scale.Y, scale.Z);
    }

    protected override void Step(float deltaTime)
    {
        base.Step(deltaTime);
        if (!_isAppear)
        {
            _currentTime += deltaTime;
            if (_currentTime <= _disappearDuration) return;
            _appearEvent.Invoke();
            _visual?.SetActive(true);
            _currentTime = 0f;
            _isAppear = true;
            // It went out past the edge it was heading for, so the opposite way leads back into
            // view.
            _direction = -_direction;
            Face();
            return;
        }
        var velocity = _direction * _moveSpeed;
        if (_multipleBackgroundLoopMove != null)
        {
            var delta = _multipleBackgroundLoopMove.DeltaMove;
            // Adds 0.8 of the scenery's movement: a speed of 5 to the right with a delta x of -1
            // gives 4.2. Zero z keeps the animal at its depth.
            velocity = new Vector3(velocity.X + 0.8f * delta.X, velocity.Y + 0.8f * delta.Y, 0f);
        }
        Transform.Position += velocity * deltaTime;
        var camera = Camera.Main;
        if (camera == null) return;
        float z = Transform.Position.Z;
        // Tests just the edge ahead, so an animal reappearing beyond the other edge is not hidden
        // at once. With the right edge at 9 and an offset of 5, it is gone past 14.
        bool goneLeft = _direction.X < 0f && Transform.Position.X < camera.GetWorldLeftEdge(z, 0f).X - _offset;
        bool goneRight = _direction.X > 0f && Transform.Position.X > camera.GetWorldRightEdge(z, 0f).X + _offset;
        if (!goneLeft && !goneRight) return;
        _disappearEvent.Invoke();
        _visual?.SetActive(false);
        _currentTime = 0f;
        _isAppear = false;
    }
}
