/*
 * Lets a garnish piece fall and fixes it to a ball. After DropByBaseVelocity starts the fall, the
 * first contact with a ball's shell makes ChooseLanding pick a target along the flight line and a
 * random depth. Later contacts go to CheckLanding, which waits until the piece has sunk to that
 * depth in the chosen shell, then parents it there and strips its physics. A piece that falls too
 * low destroys itself.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// One sprinkle-like piece: falls with a body, picks the ball it is heading for when it first enters a ball's shell,
/// sinks a little into that shell and sticks there, losing its body.
/// </summary>
public sealed class IceCreamGarnish : Behaviour, ITriggerHandler2D
{
    public const float ICECREAM_BALL_DESTROY_Y = -20f;
    private const float LandingRayLength = 100f;

    public SvgRenderer? _svgRenderer;
    public Rigidbody2D? _rigidbody;
    /// <summary>
    /// Share of the ball's radius that marks the deepest height at which a piece may stick.
    /// </summary>
    public float _landingRadiusFactor = 0.7f;

    private IceCreamGarnishConfig? _config;
    private bool _isCanLanding;
    private IceCreamBall? _landingBall;
    private GameObject? _landingObject;
    /// <summary>
    /// Height in the chosen shell's own space below which the piece sticks; drawn once, when the
    /// target is chosen.
    /// </summary>
    private float _landingLocalYPos;

    public IceCreamGarnishConfig? Config => _config;

    public IceCreamBall? LandingBall => _landingBall;

    /// <summary>
    /// A missing body alone is not enough, because a piece may have been built without one; a
    /// chosen ball must be known as well.
    /// </summary>
    public bool HasStuck => _rigidbody == null && _landingBall != null;

    public void ApplyGarnishConfig(IceCreamGarnishConfig? config)
    {
        _config = config;
        // Without pictures the config is still kept, so the taste can be read although the look
        // stays as it was.
        if (config == null || config.ItemTextures.Length == 0) return;
        SetSVGAsset(config.ItemTextures[Random.Range(0, config.ItemTextures.Length)], Random.Range(0, 360));
    }

    public void SetSVGAsset(SvgPicture? picture, float zAngle)
    {
        if (_svgRenderer == null) return;
        _svgRenderer.Picture = picture;
        _svgRenderer.Transform.LocalRotation = Quaternion.Euler(0f, 0f, zAngle);
    }

    public void DropByBaseVelocity(Vector3 velocity)
    {
        if (_rigidbody == null) return;
        SetRigidbodyDynamic();
        _rigidbody.Velocity = new Vector2(velocity.X, velocity.Y);
    }

    public void SetRigidbodyDynamic()
    {
        if (_rigidbody == null) return;
        _rigidbody.BodyType = RigidbodyType2D.Dynamic;
        _rigidbody.GravityScale = 1f;
    }

    public IceCreamTasteType GetTasteType() => _config?.TasteType ?? IceCreamTasteType.None;

    protected override void Update()
    {
        if (Transform.Position.Y < ICECREAM_BALL_DESTROY_Y) Destroy(GameObject);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (_rigidbody == null) return;
        // Once a target is chosen it stays, and contacts serve only to measure depth.
        if (_isCanLanding)
        {
            CheckLanding(other);
            return;
        }
        ChooseLanding(other);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (_rigidbody != null && _isCanLanding) CheckLanding(other);
    }

    private void ChooseLanding(Collider2D other)
    {
        // The collider sits on a child of the ball, so the ball is looked up on the collider's
        // parent; contact with anything else is ignored.
        var first = other.Transform.Parent?.GetComponent<IceCreamBall>();
        if (first == null) return;
        var velocity = _rigidbody!.Velocity;
        float speed = velocity.Magnitude;
        var direction = speed > 0.00001f ? velocity / speed : Vector2.Zero;
        var origin = Transform.Position;
        // Looks along the flight direction through the balls ahead, so a piece can pass the first
        // one and land on another.
        var hits = Physics2D.RaycastAll(new Vector2(origin.X, origin.Y), direction, LandingRayLength, LayerMask.GetMask("Wall"));
        if (hits.Length == 0) return;
        var hit = hits[Random.Range(0, hits.Length)];
        if (hit.Collider == null) return;
        var ball = hit.Collider.Transform.Parent?.GetComponent<IceCreamBall>();
        if (ball == null) return;
        _landingBall = ball;
        _landingObject = hit.Collider.GameObject;
        _isCanLanding = true;
        float r = first.GetRadius();
        // With a radius of 2 and a factor of 0.7 the height falls between 1.4 and 2, so pieces do
        // not all stick at one level.
        _landingLocalYPos = Random.Range(_landingRadiusFactor * r, r);
    }

    private void CheckLanding(Collider2D other)
    {
        // Touching other shells on the way does not count, nor does a target that was destroyed
        // during the fall.
        if (_landingObject == null || other.GameObject != _landingObject || !EngineObject.IsAlive(_landingBall)) return;
        var local = _landingObject.Transform.InverseTransformPoint(Transform.Position);
        // With a chosen height of 1.6, a piece at 1.7 keeps falling and one at 1.5 sticks.
        if (local.Y >= _landingLocalYPos) return;
        Transform.SetParent(_landingObject.Transform, true);
        _landingBall!.AttachGarnish(this);
        var body = _rigidbody;
        // Cleared before the body is destroyed, so any further trigger call returns early and
        // HasStuck holds from here on.
        _rigidbody = null;
        if (body != null) Destroy(body);
        var ownCollider = GetComponent<Collider2D>();
        if (ownCollider != null) Destroy(ownCollider);
        _isCanLanding = false;
    }
}
