/*
 * Listens for touches from Start until DisableInput or destruction, and on touch-down decides
 * whether to show the effect. A circle cast from the touched point looks for 2D colliders on the
 * tested layers; only a miss moves the effect there and plays it.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;

namespace BravikWorld.Playables;

/// <summary>Plays an effect where the child taps on empty space.</summary>
public class TapFeedback : Behaviour, IUserInputListener
{
    public const float Distance = 100f;

    [SerializeField] private EffectController? _effect;
    [SerializeField] private LayerMask _testedLayers = new() { Value = -1 };
    [SerializeField] private float _radius;
    private UserInput? _input;

    public EffectController? Effect { get => _effect; set => _effect = value; }

    public LayerMask TestedLayers { get => _testedLayers; set => _testedLayers = value; }

    public float Radius { get => _radius; set => _radius = value; }

    protected override void Start() => _input = new UserInput(null, new StandartTouchValidator(0f)) { Listener = this };

    public void DoTouchDown(Vector2 position)
    {
        var camera = Camera.Main;
        // An effect still playing is left to finish, so quick taps neither move nor restart it.
        if (_effect == null || _effect.IsPlaying() || camera == null) return;
        var ray = camera.ScreenPointToRay(new Vector3(position.X, position.Y, 0f));
        var hit = Physics2D.CircleCast(new Vector2(ray.Origin.X, ray.Origin.Y), _radius, new Vector2(ray.Direction.X, ray.Direction.Y), Distance, _testedLayers.Value);
        if (hit.Collider != null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(position.X, position.Y, 0f));
        // Z is forced to 0, so the effect lands on that world plane whatever the camera's depth.
        _effect.Transform.Position = new Vector3(world.X, world.Y, 0f);
        _effect.Play(0f);
    }

    public void DoTouching(Vector2 delta)
    {
    }

    public void DoTouchUp()
    {
    }

    public void DisableInput()
    {
        // Clearing the field lets this run twice: OnDestroy calls it again after an earlier
        // DisableInput.
        _input?.Dispose();
        _input = null;
    }

    protected override void OnDestroy() => DisableInput();
}
