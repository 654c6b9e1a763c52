using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// A paintable part of a cake: a stroke over it leaves an icing stamp where it starts and one more each time the
/// finger has moved the paint's spacing further; each stamp drips a little, and at most 100 stay.
/// </summary>
public sealed class SprayPaintReceiver : Behaviour
{
    public const int MAX_SPRAYS_COUNT = 100;
    public const float SPRAY_DRIP_DISTANCE_LO = -0.6f;
    public const float SPRAY_DRIP_DISTANCE_HI = -0.3f;
    public const float SPRAY_DRIPPING_DURATION_LO = 0.3f;
    public const float SPRAY_DRIPPING_DURATION_HI = 0.8f;

    public int _origialSortingOrder = 20;
    public Action<Vector3>? OnCompleteSpray;

    private bool _spraying;
    private Vector3 _sprayingPosition;
    private SprayContext? _context;
    private readonly Queue<(GameObject Stamp, PaintEntry Entry)> _sprays = new();
    private Tween? _localMoveTweener;

    public int SpraysCount => _sprays.Count;

    public IEnumerable<GameObject> Sprays => _sprays.Select(static s => s.Stamp);

    private SprayContext Context => _context ??= new SprayContext(Transform, _origialSortingOrder);

    protected override void Awake() => _context ??= new SprayContext(Transform, _origialSortingOrder);

    protected override void OnEnable() => MessageCenter.Instance.AddEventListener(MessageID.Jobs_Kitchen_Stop_Spray, StopSpray);

    protected override void OnDisable() => MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Kitchen_Stop_Spray, StopSpray);

    protected override void OnDestroy() => _localMoveTweener?.Kill();

    public void Spray(PaintEntry paintEntry, Vector3 position)
    {
        if (!_spraying)
        {
            _sprayingPosition = position;
            _spraying = true;
            SprayInternal(paintEntry, position);
        }
        if (Vector3.Distance(_sprayingPosition, position) > paintEntry.PaintingDistance)
        {
            SprayInternal(paintEntry, position);
            _sprayingPosition = position;
        }
    }

    public void StopSpray() => _spraying = false;

    /// <summary>
    /// The drip shortened so the stamp ends on the surface it was made on: paint runs down a cake's side but never
    /// off its edge into the air or onto the table.
    /// </summary>
    private float DripOnSurface(Transform stamp, float drip, float halfHeight)
    {
        var surface = GetComponent<Collider2D>();
        if (surface == null || stamp.Parent == null) return drip;
        var start = stamp.LocalPosition;
        for (int step = DripSteps; step > 0; step--)
        {
            float tried = drip * step / DripSteps;
            var end = stamp.Parent.TransformPoint(new Vector3(start.X, start.Y + tried, start.Z));
            // The dot's lower rim, not only its middle, stays on the surface.
            if (surface.OverlapPoint(new Vector2(end.X, end.Y - halfHeight))) return tried;
        }
        return 0f;
    }

    /// <summary>
    /// Moves a stamp made near the surface's edge inwards until the whole dot lies on the surface's box, so icing
    /// piped at a pastry's rim does not hang off it; returns the dot's half height in world units.
    /// </summary>
    private float KeepWithinSurface(GameObject stamp)
    {
        var surface = GetComponent<Collider2D>();
        var dot = stamp.GetComponentInChildren<SvgRenderer>();
        if (surface == null || dot == null) return 0f;
        var area = surface.Bounds;
        var bounds = dot.Bounds;
        float dx = Shift(bounds.Min.X, bounds.Max.X, area.Min.X, area.Max.X);
        float dy = Shift(bounds.Min.Y, bounds.Max.Y, area.Min.Y, area.Max.Y);
        if (dx != 0f || dy != 0f) stamp.Transform.Position += new Vector3(dx, dy, 0f);
        return bounds.Extents.Y;
    }

    // How far a span must move to lie within a range; a span wider than the range is centred on it.
    private static float Shift(float min, float max, float lo, float hi)
    {
        if (max - min >= hi - lo) return (lo + hi - min - max) / 2f;
        if (min < lo) return lo - min;
        if (max > hi) return hi - max;
        return 0f;
    }

    // How finely a drip is shortened to stay on the surface.
    private const int DripSteps = 6;

    private void SprayInternal(PaintEntry entry, Vector3 position)
    {
        var config = entry.PaintConfig ?? throw new InvalidOperationException(GameObject.Name + ": the paint has no decoration set.");
        var stamp = config.Spray(position, Context);
        _sprays.Enqueue((stamp, entry));
        OnCompleteSpray?.Invoke(position);
        var transform = stamp.Transform;
        float halfHeight = KeepWithinSurface(stamp);
        float drip = DripOnSurface(transform, Engine.Random.Range(SPRAY_DRIP_DISTANCE_LO, SPRAY_DRIP_DISTANCE_HI), halfHeight);
        float time = Engine.Random.Range(SPRAY_DRIPPING_DURATION_LO, SPRAY_DRIPPING_DURATION_HI);
        _localMoveTweener = transform.TweenLocalMoveY(transform.LocalPosition.Y + drip, time).SetEase(Ease.OutCubic);
        if (_sprays.Count <= MAX_SPRAYS_COUNT) return;
        var (oldest, oldEntry) = _sprays.Dequeue();
        Tween.KillTarget(oldest.Transform);
        oldEntry.PaintConfig?.DestroyOneSpray(oldest);
    }
}
