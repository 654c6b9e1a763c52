using AxBody = nkast.Aether.Physics2D.Dynamics.Body;
using AxBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AxCategory = nkast.Aether.Physics2D.Dynamics.Category;
using AxChain = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using AxCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AxFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AxPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AxShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AxVec = nkast.Aether.Physics2D.Common.Vector2;
using AxVertices = nkast.Aether.Physics2D.Common.Vertices;
using AxWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace BravikWorld.Engine;

/// <summary>
/// The engine host's 2D world over Aether.Physics2D: keeps bodies and fixtures in step with the components,
/// steps at each fixed step and reports contacts after it.
/// </summary>
internal sealed partial class PhysicsWorld2D
{
    private static PhysicsWorld2D? _instance;
    private static FrameLoop? _instanceLoop;

    private readonly AxWorld _world;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private Dictionary<(int, int), ContactPair> _touching = new();
    private Dictionary<(int, int), ContactPair> _nextTouching = new();
    private readonly List<ContactPair> _exits = new();

    private PhysicsWorld2D()
    {
        _world = MakeWorld(this);
        _pointQuery = PointQuery;
        _overlapQuery = OverlapQuery;
        _rayReport = RayReport;
        _byRegistration = (a, b) => _colliders.IndexOf(a).CompareTo(_colliders.IndexOf(b));
        HookSensors();
    }

    static PhysicsWorld2D()
    {
        EngineRuntime.ResetHooks += static () =>
        {
            _instance = null;
            _instanceLoop = null;
        };
    }

    /// <summary>The world of the running host; the first use on a new loop creates it and hooks it to the fixed step.</summary>
    public static PhysicsWorld2D Instance
    {
        get
        {
            var loop = FrameLoop.Current;
            if (_instance != null && ReferenceEquals(_instanceLoop, loop)) return _instance;
            _instance = new PhysicsWorld2D();
            _instanceLoop = loop;
            loop.RegisterFixed(_instance.Step);
            return _instance;
        }
    }

    /// <summary>The world without creating one (null before any physics use on this host).</summary>
    public static PhysicsWorld2D? Existing => ReferenceEquals(_instanceLoop, FrameLoop.Current) ? _instance : null;

    public int BodyCount => _bodies.Count;

    // Enabling, disabling and destroying need no notice: every sync checks each body and collider.
    public void Register(Rigidbody2D body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    public void Register(Collider2D collider)
    {
        if (collider.State != null) return;
        collider.State = new ColliderState(collider);
        _colliders.Add(collider);
        MakeRoom();
    }

    public void Step()
    {
        float dt = Time.FixedDeltaTime;
        if (dt <= 0f) return;
        Sync();
        // In a step, not in a query, whose caller may still be reading another query's list.
        if (_resultsMayNameDestroyed)
        {
            ForgetDestroyedInResults();
            _resultsMayNameDestroyed = false;
        }
        ApplyForces(dt);
        StepLibrary(dt);
        WriteBack();
        ReportContacts();
    }

    private void StepLibrary(float dt)
    {
        try { _world.Step(dt); }
        finally { LetSweepsBackIn(); }
    }

    /// <summary>Brings bodies and fixtures up to date with the components and their transforms.</summary>
    public void Sync()
    {
        SyncBodies();
        SyncColliders();
    }

    private void SyncBodies()
    {
        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            var rb = _bodies[i];
            bool want = !rb.IsDestroyed && rb.IsActiveAndEnabled && rb.Simulated;
            if (!want && rb.Body != null) RemoveBody(rb);
            if (rb.IsDestroyed)
            {
                rb.ParkedBody = null;
                _bodies.RemoveAt(i);
                continue;
            }
            if (!want) continue;
            if (rb.Body == null) CreateBody(rb);
            else if (rb.Transform.Version != rb.SyncedVersion) Teleport(rb);
        }
    }

    private void CreateBody(Rigidbody2D rb)
    {
        var t = rb.Transform;
        AxBody body;
        if (rb.ParkedBody is { } parked)
        {
            rb.ParkedBody = null;
            body = Revive(parked, ToAether(t.Position), t.EulerAngles.Z * Mathf.Deg2Rad, AxBodyType.Dynamic);
        }
        else body = _world.CreateBody(ToAether(t.Position), t.EulerAngles.Z * Mathf.Deg2Rad, AxBodyType.Dynamic);
        body.Tag = rb;
        body.IgnoreGravity = true;
        rb.Body = body;
        ApplyBodySettings(rb);
        body.LinearVelocity = Rigidbody2D.ToAether(rb.StoredVelocity);
        body.AngularVelocity = rb.StoredAngularVelocity * Mathf.Deg2Rad;
        rb.SyncedVersion = t.Version;
        rb.FrozenPosition = t.Position;
    }

    /// <summary>A body taken out of the world back in, as a new one would come: still, awake, at the pose given.</summary>
    private AxBody Revive(AxBody body, AxVec position, float rotation, AxBodyType type)
    {
        body.Awake = false;
        body.Awake = true;
        body.Position = position;
        body.Rotation = rotation;
        body.BodyType = type;
        _world.Add(body);
        return body;
    }

    private void Teleport(Rigidbody2D rb)
    {
        var t = rb.Transform;
        rb.Body!.SetTransform(ToAether(t.Position), t.EulerAngles.Z * Mathf.Deg2Rad);
        rb.Body.Awake = true;
        rb.SyncedVersion = t.Version;
        rb.FrozenPosition = t.Position;
    }

    private void RemoveBody(Rigidbody2D rb)
    {
        var body = rb.Body!;
        rb.Velocity = Rigidbody2D.ToEngine(body.LinearVelocity);
        rb.AngularVelocity = body.AngularVelocity * Mathf.Rad2Deg;
        foreach (var c in _colliders)
            if (c.State!.Body == body) DetachFixtures(c, park: true);
        DropSensors(body);
        _world.Remove(body);
        rb.Body = null;
        // Kept with its colliders' fixtures for when the body comes back.
        rb.ParkedBody = rb.IsDestroyed || RebuildOnEnable ? null : body;
        if (rb.IsDestroyed) Forget(body);
    }

    // The library's solver keeps the last step's bodies in its arrays: a body let go of names nothing of the scene.
    private static void Forget(AxBody body)
    {
        body.Tag = null;
        for (int i = 0; i < body.FixtureList.Count; i++) body.FixtureList[i].Tag = null;
    }

    internal static void ApplyBodySettings(Rigidbody2D rb)
    {
        var body = rb.Body!;
        var type = rb.BodyType switch
        {
            RigidbodyType2D.Kinematic => AxBodyType.Kinematic,
            RigidbodyType2D.Static => AxBodyType.Static,
            _ => AxBodyType.Dynamic,
        };
        // A new kind drops the body's contacts, sensor pairs too.
        if (body.BodyType != type) (body.World?.Tag as PhysicsWorld2D)?.DropSensors(body);
        body.BodyType = type;
        body.LinearDamping = rb.Drag;
        body.AngularDamping = rb.AngularDrag;
        body.FixedRotation = rb.FreezeRotation;
        ApplyMass(rb);
    }

    /// <summary>Mass is set, not derived from the shapes; inertia keeps the shapes' distribution.</summary>
    private static void ApplyMass(Rigidbody2D rb)
    {
        var body = rb.Body!;
        if (body.BodyType != AxBodyType.Dynamic) return;
        body.ResetMassData();
        float shapeMass = body.Mass;
        float inertia = body.Inertia;
        body.Mass = rb.Mass;
        if (shapeMass > 0f && inertia > 0f && !rb.FreezeRotation) body.Inertia = inertia * (rb.Mass / shapeMass);
    }

    // A collider destroyed since the last step may still be in the last queries' lists.
    private bool _resultsMayNameDestroyed;

    private void SyncColliders()
    {
        bool dropped = false;
        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            var c = _colliders[i];
            if (c.IsDestroyed)
            {
                DetachFixtures(c);
                c.State!.Above = null;
                _colliders.RemoveAt(i);
                dropped = true;
                continue;
            }
            SyncCollider(c);
        }
        _resultsMayNameDestroyed |= dropped;
    }

    private void SyncCollider(Collider2D c)
    {
        var state = c.State!;
        Rigidbody2D? owner = null;
        bool want = c.IsActiveAndEnabled;
        if (want)
        {
            var rb = BodyAbove(c, state);
            if (rb != null && rb.IsActiveAndEnabled)
            {
                if (rb.Body == null) want = false;
                else owner = rb;
            }
        }
        if (!want)
        {
            DetachFixtures(c, park: true);
            return;
        }

        AxBody body;
        if (owner != null)
        {
            body = owner.Body!;
            if (state.OwnStatic != null) DropOwnStatic(state);
        }
        else
        {
            if (state.OwnStatic == null)
            {
                DetachFixtures(c);
                var t = c.Transform;
                if (state.ParkedStatic is { } parked)
                {
                    state.ParkedStatic = null;
                    state.OwnStatic = Revive(parked, ToAether(t.Position), t.EulerAngles.Z * Mathf.Deg2Rad, AxBodyType.Static);
                }
                else state.OwnStatic = _world.CreateBody(ToAether(t.Position), t.EulerAngles.Z * Mathf.Deg2Rad, AxBodyType.Static);
                state.OwnStatic.Tag = c;
                state.OwnPoseVersion = t.Version;
            }
            else if (state.OwnPoseVersion != c.Transform.Version)
            {
                var t = c.Transform;
                state.OwnStatic.SetTransform(ToAether(t.Position), t.EulerAngles.Z * Mathf.Deg2Rad);
                state.OwnPoseVersion = t.Version;
            }
            body = state.OwnStatic;
        }

        if (state.Body == null && state.Parked.Count > 0 && state.ParkedBody == body && state.ParkedShapeVersion == c.ShapeVersion)
        {
            var local = BodyPoseInverse(body) * c.Transform.LocalToWorldMatrix;
            if (SameMatrix(local, state.LocalMatrix, MoveTolerance(c.Transform.LocalToWorldMatrix, body)) || ReshapeParked(c, local)) RestoreFixtures(c, body, owner);
        }

        bool poseChanged = state.Body != body || state.TransformVersion != c.Transform.Version || state.BodyVersion != (owner?.SyncedVersion ?? -2);
        if (poseChanged)
        {
            var toWorld = c.Transform.LocalToWorldMatrix;
            var local = BodyPoseInverse(body) * toWorld;
            // Only a change of the shape on its body rebuilds; rounding from far-away or turned poses does not. The
            // matrix the fixtures were built with is kept, so small differences never add up.
            if (state.Body != body || !SameMatrix(local, state.LocalMatrix, MoveTolerance(toWorld, body)))
            {
                state.LocalMatrix = local;
                // A shape only moved or scaled on its body (a breathing mouth) is updated where it is, without garbage.
                if (state.Body != body || state.ShapeVersion != c.ShapeVersion || !ReshapeFixtures(c, body, owner)) state.ShapeVersion = int.MinValue;
            }
            state.TransformVersion = c.Transform.Version;
            state.BodyVersion = owner?.SyncedVersion ?? -2;
        }
        if (state.Body != body || state.ShapeVersion != c.ShapeVersion) BuildFixtures(c, body, owner);
        if (state.Layer != c.GameObject.Layer || state.MatrixVersion != Physics2D.MatrixVersion) ApplyFilter(c);
    }

    /// <summary>
    /// The nearest body on the collider or above it. It changes only with the collider's place in the tree (which
    /// moves its transform's version), a new body component or the one found destroyed, so a still collider looks
    /// it up once rather than at every step.
    /// </summary>
    private static Rigidbody2D? BodyAbove(Collider2D c, ColliderState state)
    {
        int version = c.Transform.Version, made = Rigidbody2D.Made;
        if (state.AboveVersion != version || state.AboveMade != made || state.Above is { IsDestroyed: true })
        {
            state.Above = c.GetComponentInParent<Rigidbody2D>();
            state.AboveVersion = version;
            state.AboveMade = made;
        }
        return state.Above;
    }

    private static float MoveTolerance(Matrix4x4 toWorld, AxBody body)
    {
        float reach = MathF.Max(MathF.Max(MathF.Abs(toWorld.M03), MathF.Abs(toWorld.M13)), MathF.Max(MathF.Abs(body.Position.X), MathF.Abs(body.Position.Y)));
        return 1e-4f + reach * 4e-6f;
    }

    private static Matrix4x4 BodyPoseInverse(AxBody body)
        => Matrix4x4.TRS(new Vector3(body.Position.X, body.Position.Y, 0f), Quaternion.Euler(0f, 0f, body.Rotation * Mathf.Rad2Deg), Vector3.One).Inverse;

    /// <summary>Equal within 1e-4 in the turn and scale, within <paramref name="moveTolerance"/> in the shift.</summary>
    private static bool SameMatrix(Matrix4x4 a, Matrix4x4 b, float moveTolerance)
    {
        for (int i = 0; i < 16; i++)
        {
            bool shift = i is 12 or 13 or 14;
            if (MathF.Abs(a[i] - b[i]) > (shift ? moveTolerance : 1e-4f)) return false;
        }
        return true;
    }

    /// <summary>
    /// Puts the fixtures a disabled collider left back on the same body, where its shape and place on the body are
    /// as they were: the library then finds the same contacts as for fixtures built anew.
    /// </summary>
    private void RestoreFixtures(Collider2D c, AxBody body, Rigidbody2D? owner)
    {
        var state = c.State!;
        foreach (var fixture in state.Parked)
        {
            body.Add(fixture);
            c.Fixtures.Add(fixture);
        }
        state.Parked.Clear();
        state.ParkedBody = null;
        Attached(c, body, owner);
    }

    /// <summary>The book-keeping once the collider's fixtures are on <paramref name="body"/>.</summary>
    private void Attached(Collider2D c, AxBody body, Rigidbody2D? owner)
    {
        var state = c.State!;
        state.Body = body;
        state.ShapeVersion = c.ShapeVersion;
        state.Layer = -1;
        ApplyFilter(c);
        if (owner != null) ApplyMass(owner);
        body.Awake = true;
    }

    private void BuildFixtures(Collider2D c, AxBody body, Rigidbody2D? owner)
    {
        DetachFixtures(c);
        var state = c.State!;
        state.Parked.Clear();
        state.ParkedBody = null;
        var m = state.LocalMatrix;
        float scale = ScaleOf(m);
        state.Pieces.Clear();
        state.PieceFixtures.Clear();
        bool reshapable = true;
        foreach (var piece in c.BuildPieces())
        {
            state.Pieces.Add(piece);
            int before = c.Fixtures.Count;
            foreach (var shape in MakeShapes(piece, m, scale))
            {
                var fixture = body.CreateFixture(shape);
                Configure(fixture, c);
                c.Fixtures.Add(fixture);
            }
            if (c.Fixtures.Count == before && reshapable && piece.Kind == ShapePiece2D.PieceKind.Polygon && !RebuildCollapsed)
            {
                // Collapsed (scaled to nothing): the fixture is made at the piece's own size and kept off the body
                // until the shape gets an area again, then put in place without a rebuild.
                foreach (var shape in MakeShapes(piece, Matrix4x4.Identity, 1f))
                    if (shape is AxPolygon unit && unit.Vertices.Count == piece.Points.Length) state.PieceFixtures.Add(Configure(new AxFixture(shape), c));
                reshapable = state.PieceFixtures.Count == state.Pieces.Count;
                continue;
            }
            // In place later only where each piece became one circle or one polygon of the piece's corners.
            reshapable &= c.Fixtures.Count == before + 1 && (piece.Kind == ShapePiece2D.PieceKind.Circle
                || (piece.Kind == ShapePiece2D.PieceKind.Polygon && c.Fixtures[before].Shape is AxPolygon polygon && polygon.Vertices.Count == piece.Points.Length));
            if (reshapable) state.PieceFixtures.Add(c.Fixtures[before]);
        }
        state.Reshapable = reshapable;
        // Room to keep them in when the collider is turned off, made with them.
        state.Parked.EnsureCapacity(c.Fixtures.Count);
        Attached(c, body, owner);
    }

    private static AxFixture Configure(AxFixture fixture, Collider2D c)
    {
        fixture.Tag = c;
        fixture.IsSensor = c.IsTrigger;
        fixture.Friction = c.Friction;
        fixture.Restitution = c.Bounciness;
        return fixture;
    }

    /// <summary>Builds a collapsed shape anew when it gets an area again; only tests that compare the two set it.</summary>
    internal static bool RebuildCollapsed;

    private static float ScaleOf(Matrix4x4 m) => MathF.Max(new Vector2(m.M00, m.M10).Magnitude, new Vector2(m.M01, m.M11).Magnitude);

    /// <summary>
    /// Puts the built fixtures' shapes at <see cref="ColliderState.LocalMatrix"/> in place; false (nothing changed)
    /// where that cannot be done, and the fixtures are built anew.
    /// </summary>
    private bool ReshapeFixtures(Collider2D c, AxBody body, Rigidbody2D? owner)
    {
        var state = c.State!;
        if (!state.Reshapable || state.PieceFixtures.Count != state.Pieces.Count) return false;
        var m = state.LocalMatrix;
        // A polygon scaled to nothing leaves the body and comes back when it has an area: as a rebuild would, every
        // fixture is then taken off and put back in the pieces' order.
        bool regroup = false;
        int attached = 0;
        for (int i = 0; i < state.Pieces.Count; i++)
        {
            var fixture = state.PieceFixtures[i];
            bool onBody = fixture.Body == body;
            if (onBody) attached++;
            if (onBody == Collapsed(state.Pieces[i], m)) regroup = true;
        }
        if (attached != c.Fixtures.Count) return false;
        if (regroup)
        {
            if (RebuildCollapsed) return false;
            foreach (var f in c.Fixtures)
            {
                DropSensors(f);
                body.Remove(f);
            }
            c.Fixtures.Clear();
        }
        float scale = ScaleOf(m);
        for (int i = 0; i < state.Pieces.Count; i++)
        {
            var piece = state.Pieces[i];
            var fixture = state.PieceFixtures[i];
            if (Collapsed(piece, m)) continue;
            var shape = fixture.Shape;
            if (shape is AxCircle circle)
            {
                circle.Radius = MathF.Max(piece.Radius * scale, 0.0005f);
                circle.Position = ToAether(m.MultiplyPoint3x4(piece.Points[0]));
            }
            else if (shape is AxPolygon polygon)
            {
                PlaceCorners(polygon, piece.Points, m);
            }
            if (!regroup) continue;
            body.Add(fixture);
            c.Fixtures.Add(fixture);
        }
        // The filter is set on the body, as for fixtures built anew (a fixture off its body has none to refilter).
        if (regroup) ApplyFilter(c);
        if (owner != null) ApplyMass(owner);
        // Moves the broad phase's boxes to the new shapes.
        var position = body.Position;
        body.SetTransform(ref position, body.Rotation);
        body.Awake = true;
        return true;
    }

    /// <summary>
    /// Puts a turned-off collider's kept fixtures in the shape it has on its body now (moved, scaled or turned over
    /// while it was off), before they go back on the body as if built anew; false (nothing changed) where they are
    /// built anew instead.
    /// </summary>
    private bool ReshapeParked(Collider2D c, Matrix4x4 local)
    {
        var state = c.State!;
        if (!state.Reshapable || state.PieceFixtures.Count != state.Pieces.Count || state.Parked.Count != state.Pieces.Count) return false;
        for (int i = 0; i < state.Pieces.Count; i++)
            if (!ReferenceEquals(state.Parked[i], state.PieceFixtures[i]) || Collapsed(state.Pieces[i], local)) return false;
        float scale = ScaleOf(local);
        for (int i = 0; i < state.Pieces.Count; i++)
        {
            var piece = state.Pieces[i];
            var shape = state.PieceFixtures[i].Shape;
            if (shape is AxCircle circle)
            {
                circle.Radius = MathF.Max(piece.Radius * scale, 0.0005f);
                circle.Position = ToAether(local.MultiplyPoint3x4(piece.Points[0]));
            }
            else if (shape is AxPolygon polygon) PlaceCorners(polygon, piece.Points, local);
        }
        state.LocalMatrix = local;
        return true;
    }

    private static bool Collapsed(ShapePiece2D piece, Matrix4x4 m)
        => piece.Kind == ShapePiece2D.PieceKind.Polygon && MathF.Abs(SignedArea(piece.Points, m)) < 1e-7f;

    private static float SignedArea(Vector2[] points, Matrix4x4 m)
    {
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = m.MultiplyPoint3x4(points[i]);
            Vector2 b = m.MultiplyPoint3x4(points[(i + 1) % points.Length]);
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Writes the transformed corners counter-clockwise with their edge normals, then the mass the shape gives.</summary>
    private static void PlaceCorners(AxPolygon polygon, Vector2[] points, Matrix4x4 m)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        int n = points.Length;
        bool reverse = SignedArea(points, m) < 0f;
        for (int i = 0; i < n; i++) vertices[i] = ToAether(m.MultiplyPoint3x4(points[reverse ? n - 1 - i : i]));
        for (int i = 0; i < n; i++)
        {
            var edge = vertices[(i + 1) % n] - vertices[i];
            var normal = new AxVec(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        // Setting the density works out the area, centroid and inertia again.
        polygon.Density = polygon.Density;
    }

    // The shapes of the piece last made, in a list the next piece's make takes again. Each caller reads it through
    // at once and keeps only the shapes: making a fixture calls nothing of ours back (no world events are heard), and
    // a worker's warm-up has its own list.
    [ThreadStatic] private static List<AxShape>? _pieceShapes;

    /// <summary>The library's shapes for one piece under <paramref name="m"/>, in a list the next call reuses.</summary>
    private static List<AxShape> MakeShapes(ShapePiece2D piece, Matrix4x4 m, float scale)
    {
        var shapes = _pieceShapes ??= new List<AxShape>(4);
        shapes.Clear();
        var corners = piece.Points;
        switch (piece.Kind)
        {
            case ShapePiece2D.PieceKind.Circle:
                shapes.Add(new AxCircle(MathF.Max(piece.Radius * scale, 0.0005f), 1f) { Position = Point(m, corners[0]) });
                break;
            case ShapePiece2D.PieceKind.Polygon:
                var vertices = Points(corners, m);
                if (MathF.Abs(vertices.GetSignedArea()) < 1e-7f) break;
                if (!vertices.IsCounterClockWise()) vertices.Reverse();
                shapes.Add(new AxPolygon(vertices, 1f));
                break;
            case ShapePiece2D.PieceKind.Chain:
                var points = Points(corners, m);
                float radius = piece.Radius * scale;
                if (radius <= 0f)
                {
                    shapes.Add(new AxChain(points, false));
                    break;
                }
                for (int i = 0; i < points.Count; i++)
                {
                    shapes.Add(new AxCircle(radius, 1f) { Position = points[i] });
                    if (i + 1 >= points.Count) continue;
                    var a = points[i];
                    var b = points[i + 1];
                    var d = b - a;
                    if (d.LengthSquared() < 1e-10f) continue;
                    d.Normalize();
                    var n = new AxVec(-d.Y, d.X) * radius;
                    var side = new AxVertices(4) { a - n, b - n, b + n, a + n };
                    shapes.Add(new AxPolygon(side, 1f));
                }
                break;
        }
        return shapes;
    }

    private static AxVec Point(Matrix4x4 m, Vector2 p) => ToAether(m.MultiplyPoint3x4(p));

    // A new list of the points under m, made at its size.
    private static AxVertices Points(Vector2[] points, Matrix4x4 m)
    {
        var vertices = new AxVertices(points.Length);
        for (int i = 0; i < points.Length; i++) vertices.Add(Point(m, points[i]));
        return vertices;
    }

    private void ApplyFilter(Collider2D c)
    {
        var state = c.State!;
        int layer = c.GameObject.Layer;
        var category = (AxCategory)(1 << layer);
        var collidesWith = (AxCategory)Physics2D.GetLayerCollisionMask(layer);
        foreach (var f in c.Fixtures)
        {
            if (f.CollisionCategories != category || f.CollidesWith != collidesWith) FlagSensors(f);
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
        }
        state.Layer = layer;
        state.MatrixVersion = Physics2D.MatrixVersion;
    }

    /// <summary>Builds the fixtures of a collider turned back on anew; only tests that compare the two set it.</summary>
    internal static bool RebuildOnEnable;

    /// <summary>Takes the collider's fixtures off their body; <paramref name="park"/> keeps them (and its own body) to put back.</summary>
    private void DetachFixtures(Collider2D c, bool park = false)
    {
        var state = c.State;
        if (state == null) return;
        park &= !c.IsDestroyed && !RebuildOnEnable;
        if (state.Body != null)
        {
            bool all = true;
            foreach (var f in c.Fixtures)
            {
                if (f.Body == state.Body)
                {
                    DropSensors(f);
                    state.Body.Remove(f);
                }
                else all = false;
            }
            if (state.Body.Tag is Rigidbody2D owner && owner.Body == state.Body) ApplyMass(owner);
            if (park && all && c.Fixtures.Count > 0 && state.ShapeVersion == c.ShapeVersion)
            {
                state.Parked.Clear();
                state.Parked.AddRange(c.Fixtures);
                state.ParkedBody = state.Body;
                state.ParkedShapeVersion = state.ShapeVersion;
            }
        }
        if (c.IsDestroyed)
            foreach (var f in c.Fixtures) f.Tag = null;
        c.Fixtures.Clear();
        state.Body = null;
        state.ShapeVersion = int.MinValue;
        if (c.IsDestroyed)
        {
            state.PieceFixtures.Clear();
            state.Parked.Clear();
            state.ParkedBody = null;
            state.ParkedStatic = null;
        }
        if (state.OwnStatic != null && (c.IsDestroyed || !c.IsActiveAndEnabled)) DropOwnStatic(state, park, forget: c.IsDestroyed);
    }

    private void DropOwnStatic(ColliderState state, bool park = false, bool forget = false)
    {
        if (state.OwnStatic == null) return;
        if (state.Body == state.OwnStatic) state.Body = null;
        DropSensors(state.OwnStatic);
        _world.Remove(state.OwnStatic);
        state.ParkedStatic = park ? state.OwnStatic : null;
        // A destroyed collider's body may still sit in the solver's arrays: it names the collider no longer.
        if (forget) Forget(state.OwnStatic);
        state.OwnStatic = null;
    }

    private void ApplyForces(float dt)
    {
        var gravity = Physics2D.Gravity;
        foreach (var rb in _bodies)
        {
            var body = rb.Body;
            if (body == null) continue;
            if (body.BodyType == AxBodyType.Dynamic)
            {
                var force = gravity * (body.Mass * rb.GravityScale) + rb.PendingForce;
                if (force.SqrMagnitude > 0f) body.ApplyForce(Rigidbody2D.ToAether(force));
                if (rb.PendingTorque != 0f) body.ApplyTorque(rb.PendingTorque);
            }
            rb.PendingForce = Vector2.Zero;
            rb.PendingTorque = 0f;
            rb.SavedVelocity = null;
            if (rb.MoveTarget is { } target)
            {
                rb.SavedVelocity = (body.LinearVelocity, body.AngularVelocity);
                body.LinearVelocity = Rigidbody2D.ToAether((target - Rigidbody2D.ToEngine(body.Position)) / dt);
                rb.MoveTarget = null;
            }
            if (rb.MoveRotationTarget is { } angle)
            {
                rb.SavedVelocity ??= (body.LinearVelocity, body.AngularVelocity);
                body.AngularVelocity = Mathf.DeltaAngle(body.Rotation * Mathf.Rad2Deg, angle) * Mathf.Deg2Rad / dt;
                rb.MoveRotationTarget = null;
            }
            if (rb.SavedVelocity != null) body.Awake = true;
        }
    }

    private void WriteBack()
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body;
            if (body == null || body.BodyType == AxBodyType.Static) continue;
            ApplyPositionConstraints(rb, body);
            if (rb.SavedVelocity is { } saved && body.BodyType == AxBodyType.Kinematic)
            {
                body.LinearVelocity = saved.Linear;
                body.AngularVelocity = saved.Angular;
            }
            rb.SavedVelocity = null;
            var t = rb.Transform;
            var p = t.Position;
            if (p.X != body.Position.X || p.Y != body.Position.Y) t.Position = new Vector3(body.Position.X, body.Position.Y, p.Z);
            var e = t.EulerAngles;
            float z = body.Rotation * Mathf.Rad2Deg;
            if (MathF.Abs(Mathf.DeltaAngle(e.Z, z)) > 1e-4f) t.EulerAngles = new Vector3(e.X, e.Y, z);
            rb.SyncedVersion = t.Version;
        }
        // Colliders riding on bodies moved with them; their shapes need no rebuild.
        foreach (var c in _colliders)
        {
            var state = c.State!;
            if (state.Body?.Tag is Rigidbody2D owner && !c.IsDestroyed)
            {
                state.TransformVersion = c.Transform.Version;
                state.BodyVersion = owner.SyncedVersion;
            }
        }
    }

    private static void ApplyPositionConstraints(Rigidbody2D rb, AxBody body)
    {
        var freeze = rb.Constraints & RigidbodyConstraints2D.FreezePosition;
        if (freeze == RigidbodyConstraints2D.None) return;
        var p = body.Position;
        var v = body.LinearVelocity;
        if ((freeze & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = rb.FrozenPosition.X; v.X = 0f; }
        if ((freeze & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = rb.FrozenPosition.Y; v.Y = 0f; }
        body.SetTransform(p, body.Rotation);
        body.LinearVelocity = v;
    }

    internal static AxVec ToAether(Vector3 v) => new(v.X, v.Y);

    internal static Collider2D? ColliderOf(AxFixture fixture) => fixture.Tag as Collider2D;

    /// <summary>Book-keeping of one collider's place in the world.</summary>
    internal sealed class ColliderState(Collider2D collider)
    {
        public Collider2D Collider { get; } = collider;
        public AxBody? Body;
        public AxBody? OwnStatic;
        public int OwnPoseVersion = -1;
        public int TransformVersion = -1;
        public int BodyVersion = -3;
        public int ShapeVersion = int.MinValue;
        public int Layer = -1;
        public int MatrixVersion = -1;
        /// <summary>The body <see cref="BodyAbove"/> found, at this transform version and count of bodies made.</summary>
        public Rigidbody2D? Above;
        public int AboveVersion = -1;
        public int AboveMade = -1;
        public Matrix4x4 LocalMatrix = Matrix4x4.Identity;
        /// <summary>The pieces the fixtures were built from, one fixture each when <see cref="Reshapable"/>.</summary>
        public readonly List<ShapePiece2D> Pieces = new();
        /// <summary>Each piece's fixture when <see cref="Reshapable"/>: on the body, or kept off it while collapsed.</summary>
        public readonly List<AxFixture> PieceFixtures = new();
        public bool Reshapable;
        /// <summary>Fixtures taken off <see cref="ParkedBody"/> while the collider was off, built at <see cref="ParkedShapeVersion"/>.</summary>
        public readonly List<AxFixture> Parked = new();
        public AxBody? ParkedBody;
        public int ParkedShapeVersion;
        /// <summary>The collider's own static body, out of the world while the collider is off.</summary>
        public AxBody? ParkedStatic;
    }
}
