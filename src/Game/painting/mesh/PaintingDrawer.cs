/*
 * Turns input rays into strokes on paintings. Initialize must have built the raycaster, or
 * OnPaintingStart, OnPainting and OnPaintingEnd return at once. Each of them first refills
 * _involved with the paintings under the ray, then a handler compares that list with
 * _lasttouchedPaintings, where this drawer's strokes are open, to decide which paintings to start,
 * continue or stop. PaintingDrawerManager holds the lock that keeps a stroke id with one drawer.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// A brush holder: casts a ray for each input event, finds the paintings it touches and their texel points, and
/// starts, continues or stops a stroke on them, holding the stroke id in the shared lock table.
/// </summary>
public abstract class PaintingDrawer : Behaviour
{
    public const float RaycastDistance = 1000f;
    private const int OverlappingBufferSize = 5;

    [SerializeField] private PaintProperties? _paintProperties;
    [SerializeField] private MultiTextureQuality _multiTextureQuality = MultiTextureQuality.Off;
    [SerializeField] private bool _drawOverlapingPaintings;
    [SerializeField] private LayerMask _raycastMask = new(Physics.DefaultRaycastLayers);
    [SerializeField] private bool _initializeOnAwake;
    private IPaintingRaycaster? _raycaster;
    private readonly List<Painting> _lasttouchedPaintings = new();
    private bool _enableDrawer;
    // Reused each event: painting and texel point, in the order found.
    private readonly List<(Painting Painting, Vector2 Texel)> _involved = new();
    /// <summary>
    /// Sized for the high setting; entries past the count returned by GetRaycastData are left from
    /// earlier calls.
    /// </summary>
    private readonly RaycastData[] _extraRays = new RaycastData[8];

    public bool InitializeOnAwake { get => _initializeOnAwake; set => _initializeOnAwake = value; }
    public LayerMask RaycastMask { get => _raycastMask; set => _raycastMask = value; }
    public bool DrawOverlapingPaintings { get => _drawOverlapingPaintings; set => _drawOverlapingPaintings = value; }
    public MultiTextureQuality MultiTextureQuality { get => _multiTextureQuality; set => _multiTextureQuality = value; }
    public bool IsEnabled => _enableDrawer;
    public IReadOnlyList<Painting> OpenPaintings => _lasttouchedPaintings;

    public PaintProperties? PaintProperties
    {
        get => _paintProperties;
        set
        {
            _paintProperties = value;
            // A brush that is already set up keeps its state, whereas Initialize of the drawer
            // sets its brush up again.
            if (value != null && !value.Initialized) value.Initialize();
        }
    }

    protected override void Awake()
    {
        if (_initializeOnAwake) Initialize();
    }

    public virtual void Initialize()
    {
        if (_paintProperties == null)
        {
            EngineLog.Error("No paint-properties assigned to painting drawer : " + GameObject.Name, this);
            return;
        }
        // Chosen once, so a later change of DrawOverlapingPaintings takes effect at the next
        // Initialize.
        _raycaster = _drawOverlapingPaintings ? new OverlappingPaintingsRaycaster(OverlappingBufferSize) : new UniquePaintingRaycaster();
        _paintProperties.Initialize();
        _enableDrawer = true;
    }

    /// <summary>
    /// OnPaintingEnd does not look at this flag, so a drawer switched off in mid-stroke can still
    /// release its id.
    /// </summary>
    public void ToggleEnable(bool enable) => _enableDrawer = enable;

    public void AddNewPaintProperties()
    {
        var child = new GameObject("PaintProperties");
        child.Transform.SetParent(Transform, false);
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        // Assigned through the property so that the brush is initialised at once. It has no stamp
        // yet and needs SetUpStamp before it can draw.
        PaintProperties = child.AddComponent<PaintProperties>();
    }

    public void OnPaintingStart(int id, Transform rayOrientation, Ray ray)
    {
        if (_paintProperties == null || _raycaster == null) return;
        CollectInvolvedPaintings(ray, rayOrientation);
        HandleDrawStart(id);
    }

    public void OnPainting(int id, Transform rayOrientation, Ray ray)
    {
        if (_paintProperties == null || _raycaster == null) return;
        CollectInvolvedPaintings(ray, rayOrientation);
        HandleDrawing(id);
    }

    public void OnPaintingEnd(int id, Transform rayOrientation, Ray ray)
    {
        if (_paintProperties == null || _raycaster == null) return;
        CollectInvolvedPaintings(ray, rayOrientation);
        HandleDrawStop(id);
    }

    private void HandleDrawStart(int id)
    {
        StopNotInvolved(id);
        foreach (var (painting, texel) in _involved)
        {
            // A painting whose lock is refused gets no stroke from this drawer.
            if (!PaintingDrawerManager.TryLockId(id, this, painting)) continue;
            painting.StartDrawing(id, texel, _paintProperties!);
            if (!_lasttouchedPaintings.Contains(painting)) _lasttouchedPaintings.Add(painting);
        }
        // Must follow StopNotInvolved, which walks this list to close the strokes on paintings the
        // ray has left.
        _lasttouchedPaintings.RemoveAll(p => !IsInvolved(p));
    }

    private void HandleDrawing(int id)
    {
        var type = _paintProperties!.DrawingType;
        // Stamp and fill act once, at the start of a stroke; a drag would repeat them on each
        // event.
        if (type is DrawingType.Stamp or DrawingType.Fill || !_enableDrawer) return;
        StopNotInvolved(id);
        foreach (var (painting, texel) in _involved)
        {
            bool open = _lasttouchedPaintings.Contains(painting);
            // A stroke begun on empty space holds no lock yet, so it is taken when the drag first
            // meets a painting. An id held by another drawer is left alone.
            if (!PaintingDrawerManager.HasLockedId(id, this))
            {
                if (PaintingDrawerManager.IsLockedId(id) || !PaintingDrawerManager.TryLockId(id, this, painting)) continue;
            }
            if (open)
            {
                painting.Draw(id, texel, _paintProperties);
            }
            else
            {
                // A painting entered during the drag starts afresh, so no line is drawn from where
                // the stroke last left it.
                painting.StartDrawing(id, texel, _paintProperties);
                _lasttouchedPaintings.Add(painting);
            }
        }
        _lasttouchedPaintings.RemoveAll(p => !IsInvolved(p));
    }

    private void HandleDrawStop(int id)
    {
        foreach (var (painting, _) in _involved) painting.StopDrawing(id);
        // Hands the id back to the lock table, and the cleared list makes the next contact begin
        // with StartDrawing.
        PaintingDrawerManager.TryUnlockId(id, this);
        _lasttouchedPaintings.Clear();
    }

    private void StopNotInvolved(int id)
    {
        foreach (var painting in _lasttouchedPaintings)
            if (!IsInvolved(painting)) painting.StopDrawing(id);
    }

    private bool IsInvolved(Painting painting)
    {
        foreach (var (known, _) in _involved)
            if (ReferenceEquals(known, painting)) return true;
        return false;
    }

    private void CollectInvolvedPaintings(Ray ray, Transform rayOrientation)
    {
        _involved.Clear();
        var hits = _raycaster!.RaycastPaintings(ray, RaycastDistance, _raycastMask, out int count);
        for (int i = 0; i < count; i++)
        {
            var hit = hits[i];
            var painting = PaintingOf(hit.Collider, true);
            // Checked before adding, so a painting enters the list once, with the texel point of
            // its first accepted hit.
            if (painting == null || !Accepts(painting)) continue;
            _involved.Add((painting, TexelOf(hit, painting)));
            if (_multiTextureQuality != MultiTextureQuality.Off) CollectNeighbours(painting, ray, rayOrientation);
        }
    }

    /// <summary>
    /// Lets a stamp that crosses a border continue on the painting next to it. The ray is moved
    /// half a stamp to one side and the texel point is moved back by the same half, which gives the
    /// stamp's true centre in the neighbour's texels.
    /// </summary>
    private void CollectNeighbours(Painting central, Ray ray, Transform rayOrientation)
    {
        int rays = GetRaycastData(central, ray, rayOrientation);
        for (int r = 0; r < rays; r++)
        {
            var extra = _extraRays[r];
            var hits = _raycaster!.RaycastPaintings(extra.Ray, RaycastDistance, _raycastMask, out int count);
            for (int i = 0; i < count; i++)
            {
                var painting = PaintingOf(hits[i].Collider, false);
                if (painting == null || !Accepts(painting)) continue;
                // A stamp 20 wide whose left ray hits a neighbour 512 wide at x 505 gets 505 + 10
                // = 515; Painting then clips it to the 7 columns from 505 to 511.
                _involved.Add((painting, TexelOf(hits[i], painting) + extra.StampOffset));
            }
        }
    }

    /// <summary>Fills the extra rays for the quality setting and returns how many there are.</summary>
    private int GetRaycastData(Painting central, Ray ray, Transform rayOrientation)
    {
        var size = central.TextureDimensions;
        var scale = central.Transform.LocalScale;
        float w = _paintProperties!.StampWidth, h = _paintProperties.StampHeight;
        // Half a stamp in world units, taking the mesh to be one unit wide at scale 1 with the
        // texture spread across it once. Scale 2, 512 texels and a stamp of 64 give 2 / 512 * 32 =
        // 0.125.
        var right = rayOrientation.Right * (scale.X / size.X * w / 2f);
        var up = rayOrientation.Up * (scale.Y / size.Y * h / 2f);
        var o = ray.Origin;
        var d = ray.Direction;
        _extraRays[0] = new RaycastData(new Ray(o - right, d), new Vector2(w / 2f, 0f));
        _extraRays[1] = new RaycastData(new Ray(o + right, d), new Vector2(-w / 2f, 0f));
        _extraRays[2] = new RaycastData(new Ray(o - up, d), new Vector2(0f, h / 2f));
        _extraRays[3] = new RaycastData(new Ray(o + up, d), new Vector2(0f, -h / 2f));
        // The low setting stops at the four sides; the corner rays below also reach paintings that
        // touch diagonally.
        if (_multiTextureQuality != MultiTextureQuality.High) return 4;
        _extraRays[4] = new RaycastData(new Ray(o - right + up, d), new Vector2(w / 2f, -h / 2f));
        _extraRays[5] = new RaycastData(new Ray(o + right + up, d), new Vector2(-w / 2f, -h / 2f));
        _extraRays[6] = new RaycastData(new Ray(o - right - up, d), new Vector2(w / 2f, h / 2f));
        _extraRays[7] = new RaycastData(new Ray(o + right - up, d), new Vector2(-w / 2f, h / 2f));
        return 8;
    }

    /// <summary>
    /// A painting takes strokes from the drawers in its own list, so a drawer missing there passes
    /// over it without a message.
    /// </summary>
    private bool Accepts(Painting painting) => painting.PaintingDrawers.Contains(this) && !IsInvolved(painting);

    private static Painting? PaintingOf(Collider? collider, bool withAdditionalMeshes)
    {
        if (collider == null) return null;
        if (collider.GetComponent<Painting>() is { } painting) return painting;
        // The extra rays pass false, so a neighbour is found through its own collider and not
        // through an additional mesh.
        return withAdditionalMeshes ? collider.GetComponent<PaintingAdditionalMesh>()?.Painting : null;
    }

    /// <summary>
    /// Scales the hit's 0 to 1 coordinate to texels: (0.5, 0.25) on a texture of 512 by 256 gives
    /// (256, 64).
    /// </summary>
    private static Vector2 TexelOf(RaycastHit hit, Painting painting) => hit.TextureCoord * painting.TextureDimensions;
}
