/*
 * Holds the photographer's state and shows it through the animator's walk flag and a camera
 * picture that is switched on or off. A photo begins only from Idle, so a walking photographer
 * must be put back to Idle first; Idle also hides the picture again.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>The photographer: stands, walks facing its way, or holds up its camera with a picture in it.</summary>
public sealed class BravikStateMachine : Behaviour
{
    public const string WALK_ANIMATOR_PARAM_NAME = "walk";

    [SerializeField] private Animator? _animator;
    [SerializeField] private SvgRenderer? _svg;
    private BravikStateEnum _bravikState;

    public BravikStateEnum BravikState => _bravikState;

    public SvgRenderer? CameraPicture => _svg;

    public void Initialized() => Idle();

    public void Idle()
    {
        _bravikState = BravikStateEnum.Idle;
        _animator?.SetBool(WALK_ANIMATOR_PARAM_NAME, false);
        if (_svg != null) _svg.GameObject.SetActive(false);
    }

    public void Walk(Vector2 direction)
    {
        _bravikState = BravikStateEnum.Walk;
        var scale = Transform.LocalScale;
        // The direction's x replaces the x scale outright, so anything but 1 or -1 would stretch
        // or flatten the figure.
        Transform.LocalScale = new Vector3(direction.X, scale.Y, scale.Z);
        _animator?.SetBool(WALK_ANIMATOR_PARAM_NAME, true);
    }

    public void TakePhoto(SvgPicture? picture)
    {
        if (_bravikState != BravikStateEnum.Idle) return;
        _bravikState = BravikStateEnum.TakePhoto;
        if (_svg == null) return;
        _svg.Picture = picture;
        _svg.GameObject.SetActive(true);
    }
}
