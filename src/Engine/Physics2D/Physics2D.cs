/*
 * Holds the global 2D physics settings and the layer collision matrix, and is the public front of
 * the physics world's queries. A query packs its mask, depth range and trigger choice into a
 * QueryFilter, gets a list from PhysicsWorld2D, and then returns the first entry, copies the list
 * out, or writes it into the caller's buffer through Fill. World access goes through one property
 * that checks the thread first. The settings are static state shared by the whole game and return
 * to their defaults when the engine's reset hooks run.
 */
namespace BravikWorld.Engine;

/// <summary>
/// The 2D physics settings and queries. Queries see the colliders as their transforms stand now; they hit
/// triggers (unless <see cref="QueriesHitTriggers"/> is off) and, at distance 0, colliders containing the start.
/// </summary>
public static class Physics2D
{
    /// <summary>
    /// Bit 2, the layer that LayerMask names "Ignore Raycast" by default. These constants are
    /// masks, not layer numbers.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// All 32 bits but bit 2, so queries called without a mask skip that layer.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    /// <summary>
    /// As a signed int, -1 has all 32 bits set.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>
    /// One row per layer, with bit n set when that layer collides with layer n. The matrix is kept
    /// symmetric: a change to row a, bit b must also be made to row b, bit a.
    /// </summary>
    private static readonly int[] CollisionMasks = new int[32];

    static Physics2D()
    {
        Reset();
        // Subscribed once, since a static constructor runs once; later resets come through the
        // hook.
        EngineRuntime.ResetHooks += Reset;
    }

    public static Vector2 Gravity { get; set; }

    public static bool QueriesHitTriggers { get; set; }

    /// <summary>
    /// Goes up after every change to the matrix, so engine code can compare it with a remembered
    /// value instead of comparing all the rows.
    /// </summary>
    internal static int MatrixVersion { get; private set; }

    private static void Reset()
    {
        Gravity = new Vector2(0f, -9.81f);
        QueriesHitTriggers = true;
        Array.Fill(CollisionMasks, AllLayers);
        // Raised rather than set back to zero: a reset changes the matrix too, and a repeated old
        // number could hide that.
        MatrixVersion++;
    }

    // ---- layer collision matrix

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // Both layers are checked before the first write, so a bad argument throws with the matrix
        // untouched.
        CheckLayer(layer1);
        CheckLayer(layer2);
        // Ignoring clears the bit, hence the negation. For layers 8 and 9 this clears bit 9 of row
        // 8 and then bit 8 of row 9.
        SetBit(layer1, layer2, !ignore);
        SetBit(layer2, layer1, !ignore);
        MatrixVersion++;
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        // Reading one half is enough because both halves are written together.
        return (CollisionMasks[layer1] & (1 << layer2)) == 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return CollisionMasks[layer];
    }

    /// <summary>
    /// Replaces the layer's whole row and mirrors it into the other rows. With layer 8 and mask
    /// 0x300, layer 8 collides only with layers 8 and 9 afterwards, and bit 8 is cleared in the
    /// rows of the other 30 layers.
    /// </summary>
    public static void SetLayerCollisionMask(int layer, int mask)
    {
        CheckLayer(layer);
        for (int other = 0; other < 32; other++)
        {
            bool collide = (mask & (1 << other)) != 0;
            // When other equals layer, both calls write the same bit with the same value, so the
            // diagonal needs no special case.
            SetBit(layer, other, collide);
            SetBit(other, layer, collide);
        }
        MatrixVersion++;
    }

    /// <summary>
    /// Touches one half of the matrix only and neither checks the range nor raises MatrixVersion;
    /// callers do all three.
    /// </summary>
    private static void SetBit(int row, int column, bool value)
    {
        if (value) CollisionMasks[row] |= 1 << column;
        else CollisionMasks[row] &= ~(1 << column);
    }

    /// <summary>
    /// Needed before any shift: C# uses only the low five bits of an int's shift count, so 1
    /// &lt;&lt; 32 would quietly mean layer 0.
    /// </summary>
    private static void CheckLayer(int layer)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is 0 to 31.");
    }

    /// <summary>
    /// Makes room now for <paramref name="pairs"/> pairs of colliders meeting at once (touching, or their bounds
    /// overlapping), so that more of them meeting than ever before makes no garbage in the steps.
    /// </summary>
    public static void ReserveContacts(int pairs) => World.ReserveContacts(pairs);

    /// <summary>Brings the world up to date with every transform now, without stepping.</summary>
    public static void SyncTransforms() => World.Sync();

    private static PhysicsWorld2D World
    {
        get
        {
            // Checked on every access, before the instance is touched, so queries from another
            // thread are caught here.
            EngineRuntime.AssertMainThread();
            return PhysicsWorld2D.Instance;
        }
    }

    /// <summary>
    /// QueriesHitTriggers is read at the time of the call, so a change affects the next query.
    /// </summary>
    private static PhysicsWorld2D.QueryFilter Filter(int layerMask, float minDepth, float maxDepth)
        => new(layerMask, minDepth, maxDepth, QueriesHitTriggers);

    /// <summary>
    /// The contact filter's own UseTriggers decides here and QueriesHitTriggers is not consulted.
    /// The layer mask is replaced by AllLayers unless UseLayerMask is on, and depth is unlimited.
    /// </summary>
    private static PhysicsWorld2D.QueryFilter Filter(ContactFilter2D filter)
        => new(filter.UseLayerMask ? filter.LayerMask.Value : AllLayers, float.NegativeInfinity, float.PositiveInfinity, filter.UseTriggers);

    // ---- ray casts

    /// <summary>The nearest hit, or a hit that is false as a bool.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        // The full list is gathered even for a single hit; it comes nearest first, so the first
        // entry is the answer.
        var hits = World.RaycastAll(origin, direction, distance, Filter(layerMask, minDepth, maxDepth));
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>Every collider on the ray, nearest first (colliders containing the origin come first, at distance 0).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
        => World.RaycastAll(origin, direction, distance, Filter(layerMask, minDepth, maxDepth)).ToArray();

    /// <summary>The nearest hits that fit into <paramref name="results"/>, nearest first; gives how many were written.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
        => Fill(World.RaycastAll(origin, direction, distance, Filter(layerMask, minDepth, maxDepth)), results);

    public static int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D contactFilter, RaycastHit2D[] results, float distance = float.PositiveInfinity)
        => Fill(World.RaycastAll(origin, direction, distance, Filter(contactFilter)), results);

    public static int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D contactFilter, List<RaycastHit2D> results, float distance = float.PositiveInfinity)
    {
        // Earlier contents are dropped, not appended to. The list grows as needed, so unlike the
        // array overload it cuts nothing off.
        results.Clear();
        results.AddRange(World.RaycastAll(origin, direction, distance, Filter(contactFilter)));
        return results.Count;
    }

    /// <summary>
    /// The length of the difference becomes the distance, so the cast ends at the end point: from
    /// (0, 0) to (3, 4) it reaches 5.
    /// </summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
        => Raycast(start, end - start, (end - start).Magnitude, layerMask);

    // ---- circle casts

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = World.CircleCastAll(origin, radius, direction, distance, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity));
        // An empty list gives the default hit, as with Raycast.
        return hits.Count > 0 ? hits[0] : default;
    }

    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.CircleCastAll(origin, radius, direction, distance, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)).ToArray();

    public static int CircleCastNonAlloc(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Fill(World.CircleCastAll(origin, radius, direction, distance, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)), results);

    // ---- a 3D ray through the 2D world

    public static RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        // The ray is three-dimensional and goes to its own world query, but filtering and the
        // empty result work as in the 2D casts.
        var hits = World.RayIntersectionAll(ray, distance, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity));
        return hits.Count > 0 ? hits[0] : default;
    }

    public static RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.RayIntersectionAll(ray, distance, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)).ToArray();

    public static int GetRayIntersectionNonAlloc(Ray ray, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Fill(World.RayIntersectionAll(ray, distance, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)), results);

    // ---- overlaps

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
        => World.CollidersAt(point, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)).FirstOrDefault();

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
        => World.CollidersAt(point, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)).ToArray();

    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = DefaultRaycastLayers)
        => Fill(World.CollidersAt(point, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)), results);

    /// <summary>
    /// Gives null when nothing overlaps. The angle is 0 because turning a circle about its centre
    /// changes nothing.
    /// </summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
        => World.OverlapShape(PhysicsWorld2D.CircleShape(radius), point, 0f, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)).FirstOrDefault();

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
        => World.OverlapShape(PhysicsWorld2D.CircleShape(radius), point, 0f, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)).ToArray();

    public static int OverlapCircle(Vector2 point, float radius, ContactFilter2D contactFilter, Collider2D[] results)
        => Fill(World.OverlapShape(PhysicsWorld2D.CircleShape(radius), point, 0f, Filter(contactFilter)), results);

    /// <summary>Colliders overlapping a box of <paramref name="size"/> centred on the point, turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
        => World.OverlapShape(PhysicsWorld2D.BoxShape(size), point, angle, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)).FirstOrDefault();

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
        => World.OverlapShape(PhysicsWorld2D.BoxShape(size), point, angle, Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity)).ToArray();

    /// <summary>
    /// Unlike the overloads taking a layer mask, this one includes layer 2 unless the contact
    /// filter leaves it out.
    /// </summary>
    public static int OverlapBox(Vector2 point, Vector2 size, float angle, ContactFilter2D contactFilter, Collider2D[] results)
        => Fill(World.OverlapShape(PhysicsWorld2D.BoxShape(size), point, angle, Filter(contactFilter)), results);

    /// <summary>Colliders overlapping <paramref name="collider"/> that pass the filter; gives how many were written.</summary>
    public static int OverlapCollider(Collider2D collider, ContactFilter2D contactFilter, Collider2D[] results)
        => Fill(World.OverlapCollider(collider, Filter(contactFilter)), results);

    public static int OverlapCollider(Collider2D collider, ContactFilter2D contactFilter, List<Collider2D> results)
    {
        results.Clear();
        results.AddRange(World.OverlapCollider(collider, Filter(contactFilter)));
        return results.Count;
    }

    /// <summary>
    /// Looks up the pairs recorded after the last step, trigger pairs included, instead of testing
    /// the shapes now; the order of the two colliders does not matter.
    /// </summary>
    public static bool IsTouching(Collider2D a, Collider2D b) => World.AreTouching(a, b);

    /// <summary>
    /// Copies from the front, so a short buffer keeps the earliest entries: 5 found with room for 3
    /// writes 3 and returns 3. Slots past the returned count keep their old values, so callers must
    /// read only up to that count.
    /// </summary>
    private static int Fill<T>(List<T> found, T[] results)
    {
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = found[i];
        return n;
    }
}
