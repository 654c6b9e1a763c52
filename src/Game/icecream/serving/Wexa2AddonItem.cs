/*
 * Carries one add-on from its holder to a ball of ice cream. Initialize freezes the body and makes
 * the collider a trigger, OnStartDrag grows the item and moves it to the drag offset, and
 * OnEndDrag makes it solid and dynamic so that it falls. Both physics callbacks end in
 * CheckLanding, which lets the item pass the cone or hands it to a ball through AttachToBall. The
 * owner hears of landing and destruction through the two callbacks given to Initialize.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// An add-on waiting small in its holder; picked up it grows, let go it falls and sticks to the first ball it
/// touches, falls past the cone, or destroys itself below the scene.
/// </summary>
public sealed class Wexa2AddonItem : Behaviour, ICollisionHandler2D, ITriggerHandler2D, IIceCreamBallAddon
{
    /// <summary>
    /// World height, compared strictly: at -16 the item stays, at -16.5 Update destroys it.
    /// </summary>
    public const float DestroyBelowY = -16f;
    /// <summary>
    /// Contacts on other layers are ignored, so a ball's collider has to be on this layer to catch
    /// an add-on.
    /// </summary>
    public const string WallLayerName = "Wall";

    public Rigidbody2D? _rigidbody2D;
    public Collider2D? _collider;
    /// <summary>
    /// Time between the detach effects starting and the object going away.
    /// </summary>
    public float _destroyFromBallDelay = 0.5f;
    public Invokable?[] _onAttach = Array.Empty<Invokable?>();
    public Invokable?[] _onDetach = Array.Empty<Invokable?>();
    public Template? _newSignTemplate;
    public Vector3 _dragOffset;
    public float _dragOffsetDuration = 0.2f;
    public float _appearScale = 0.6f;
    public float _landingScale = 1f;

    private bool _isCanLanding = true;
    private Action<Wexa2AddonItem>? _onLanding;
    private Action<Wexa2AddonItem>? _onDestroy;
    private Tween? _moveTweener;
    private Tween? _scaleTweener;
    private IceCreamAddonConfig? _config;
    private GameObject? _newSign;

    public bool IsCanLanding => _isCanLanding;

    public IceCreamBall? Ball { get; private set; }

    public GameObject? NewSign => EngineObject.IsAlive(_newSign) ? _newSign : null;

    public void Initialize(Action<Wexa2AddonItem>? onLanding, Action<Wexa2AddonItem>? onDestroy)
    {
        _isCanLanding = true;
        _onLanding = onLanding;
        _onDestroy = onDestroy;
        Transform.LocalScale = Vector3.One * _appearScale;
        SetRigidBody(RigidbodyType2D.Static);
        // Waiting in its holder it stops nothing: an add-on let go above it falls on.
        if (_collider != null) _collider.IsTrigger = true;
    }

    /// <summary>
    /// Can run twice for one item, once from the step and again from OnDestroy. Clearing the tweens
    /// and the sign makes the second run harmless.
    /// </summary>
    public void Uninitialize()
    {
        DestroyNewSign();
        _config = null;
        _moveTweener?.Kill();
        _scaleTweener?.Kill();
        _moveTweener = null;
        _scaleTweener = null;
    }

    /// <summary>
    /// Does nothing once the item is attached, because AttachToBall clears the body. Velocity is
    /// zeroed on each change so that no earlier speed carries over into the next fall.
    /// </summary>
    public void SetRigidBody(RigidbodyType2D type)
    {
        if (_rigidbody2D == null) return;
        _rigidbody2D.BodyType = type;
        _rigidbody2D.Velocity = Vector2.Zero;
        if (type == RigidbodyType2D.Dynamic) _rigidbody2D.WakeUp();
    }

    /// <summary>
    /// Running tweens are killed first, or two of them would write the same scale or position. The
    /// offset is local, so it is measured from the holder the item still hangs under.
    /// </summary>
    public void OnStartDrag()
    {
        DestroyNewSign();
        _scaleTweener?.Kill();
        _scaleTweener = Transform.TweenScale(Vector3.One * _landingScale, 1f);
        _moveTweener?.Kill();
        _moveTweener = Transform.TweenLocalMove(_dragOffset, _dragOffsetDuration);
        SetRigidBody(RigidbodyType2D.Static);
    }

    public void OnEndDrag()
    {
        // Only the move is stopped, since it would pull against the fall. The scale tween runs on,
        // so an item let go early finishes growing in the air.
        _moveTweener?.Kill();
        _moveTweener = null;
        if (_collider != null) _collider.IsTrigger = false;
        SetRigidBody(RigidbodyType2D.Dynamic);
    }

    public void CheckLanding(GameObject? other)
    {
        if (other == null || !EngineObject.IsAlive(_rigidbody2D) || !_isCanLanding) return;
        if (other.Layer != LayerMask.NameToLayer(WallLayerName)) return;
        if (other.GetComponent<IceCreamBallCone>() != null)
        {
            // The cone is no place for an add-on: it falls past.
            if (_collider != null) _collider.Enabled = false;
            return;
        }
        // The search includes parents, so touching a child collider of a ball counts as touching
        // the ball.
        var ball = other.GetComponentInParent<IceCreamBall>();
        if (ball == null) return;
        // Closed before attaching, so a second ball touched at the same moment cannot take the
        // item too.
        _isCanLanding = false;
        AttachToBall(ball);
    }

    /// <summary>
    /// The owner is told first and drops the item from its list before the ball takes it over.
    /// Collider and body are switched off before they are destroyed, and the cleared fields make
    /// later calls to CheckLanding and SetRigidBody return early. Ball is set before the ball
    /// receives the item, and the attach effects run last.
    /// </summary>
    public void AttachToBall(IceCreamBall ball)
    {
        _onLanding?.Invoke(this);
        if (_collider != null) _collider.Enabled = false;
        SetRigidBody(RigidbodyType2D.Static);
        if (_rigidbody2D != null) Destroy(_rigidbody2D);
        if (_collider != null) Destroy(_collider);
        _rigidbody2D = null;
        _collider = null;
        Ball = ball;
        ball.AttachAddonItem(this);
        _onAttach.InvokeArray();
    }

    /// <summary>Called by the ball when another add-on takes this one's place.</summary>
    public void DetachFromBall()
    {
        _onDetach.InvokeArray();
        Ball = null;
        Destroy(GameObject, _destroyFromBallDelay);
    }

    public void SetConfig(IceCreamAddonConfig? config) => _config = config;

    public IceCreamAddonConfig? GetConfig() => _config;

    public void SetNewSignVisible(bool visible)
    {
        if (visible) CreateNewSign();
        else DestroyNewSign();
    }

    public void CreateNewSign()
    {
        // Asks the property, not the field, so a sign that was destroyed elsewhere can be made
        // anew.
        if (NewSign != null || _newSignTemplate == null) return;
        _newSign = _newSignTemplate.Instantiate(Transform, false);
    }

    public void DestroyNewSign()
    {
        if (NewSign != null) Destroy(_newSign);
        _newSign = null;
    }

    public void OnCollisionEnter2D(Collision2D collision) => CheckLanding(collision.Collider.GameObject);

    public void OnTriggerEnter2D(Collider2D other) => CheckLanding(other.GameObject);

    protected override void Update()
    {
        if (Transform.Position.Y < DestroyBelowY) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // The owner is called before Uninitialize clears the config, so it can still read
        // GetConfig.
        _onDestroy?.Invoke(this);
        Uninitialize();
    }
}
