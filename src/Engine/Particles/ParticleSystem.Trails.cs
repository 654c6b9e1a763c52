/*
 * Records where particles have been and draws those points as ribbons. StartTrail gives a particle
 * a trail, FollowTrail feeds it, EndTrail lets go of it, and SweepTrails returns it to a pool once
 * it is finished; AdvanceTrails moves the clock that point ages are measured on. For drawing,
 * StripPoints lays out one trail's world points and AddStrip turns them into vertices and indices,
 * all sent in one draw. The strip buffers are shared, so a StripPoints result must be used before
 * the next call overwrites it.
 */
namespace BravikWorld.Engine;

/// <summary>Trails: the points each particle leaves, aged on the trail clock and drawn as one strip per particle.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>The trail module; trails draw only while it is enabled.</summary>
    public ParticleTrails Trails = new();

    /// <summary>The material trails draw with (its "_MainTex" and tint); none draws them in their colours only.</summary>
    public Material? TrailMaterial;

    private readonly List<ParticleTrail> _trails = new();
    private readonly Stack<ParticleTrail> _freeTrails = new();
    /// <summary>
    /// Moves only while trails exist and are enabled, so it is not the system's own time.
    /// </summary>
    private float _trailClock;
    /// <summary>
    /// Scratch buffers start with room for 16 points: two vertices a point, and six indices for
    /// each joined pair. Grow enlarges them and they are kept between draws.
    /// </summary>
    private Vector3[] _stripPoints = new Vector3[16];
    private Vector2[] _stripPositions = new Vector2[32];
    private Vector2[] _stripUvs = new Vector2[32];
    private Color32[] _stripColors = new Color32[32];
    private int[] _stripIndices = new int[96];

    /// <summary>Live trails, also those whose particle has died and whose points have not all expired.</summary>
    internal int TrailCount => _trails.Count;

    /// <summary>The world points of the strip the particle at <paramref name="index"/> draws, from the particle back to the tail.</summary>
    internal int GetTrailPoints(int index, List<Vector3> into)
    {
        into.Clear();
        if (_particles[index].Trail is not { } trail) return 0;
        int count = StripPoints(trail);
        // Copied out because the next StripPoints call reuses the buffer.
        for (int i = 0; i < count; i++) into.Add(_stripPoints[i]);
        return count;
    }

    private void StartTrail(ref Particle particle, float systemTime)
    {
        // NextDouble stays below 1, so a Ratio of 1 gives every particle a trail and 0 gives none.
        if (!Trails.Enabled || (float)_random.NextDouble() >= Trails.Ratio) return;
        // This number stays with the trail and also picks its width and colour, so they do not
        // flicker between draws.
        float random = (float)_random.NextDouble();
        bool world = Trails.WorldSpace || SimulationSpace == ParticleSimulationSpace.World;
        var trail = _freeTrails.Count > 0 ? _freeTrails.Pop() : new ParticleTrail();
        // The setting is a fraction of the particle's life: 0.5 with a start lifetime of 4 gives
        // 2. Negative values count as 0.
        float lifetime = Math.Max(0f, Trails.Lifetime.Evaluate(systemTime, random)) * particle.StartLifetime;
        trail.Begin(TrailPlace(world, particle.Position), _trailClock, lifetime, world, random);
        trail.Size = particle.Size;
        trail.Color = particle.Color;
        _trails.Add(trail);
        // Particle is a struct, so this reaches the caller only because it is passed by reference.
        particle.Trail = trail;
    }

    private void AdvanceTrails(float dt)
    {
        if (_trails.Count == 0) return;
        // Switching the module off discards existing trails at once, so none reappear when it is
        // switched on again.
        if (!Trails.Enabled)
        {
            ClearTrails();
            return;
        }
        _trailClock += dt;
        foreach (var trail in _trails) trail.Expire(_trailClock);
    }

    private void FollowTrail(in Particle particle)
    {
        if (particle.Trail is not { Attached: true } trail) return;
        // The trail keeps its own copy of size and colour, because it can outlive the particle and
        // must still be drawn.
        trail.Size = particle.Size;
        trail.Color = particle.Color;
        trail.Follow(TrailPlace(trail.InWorld, particle.Position), _trailClock, Trails.MinVertexDistance);
    }

    private void EndTrail(in Particle particle)
    {
        if (particle.Trail is not { } trail) return;
        trail.Detach(_trailClock);
        // Otherwise the remaining points stay behind and expire on the trail clock.
        if (Trails.DieWithParticles) trail.Points.Clear();
    }

    /// <summary>Returns finished trails to the pool, keeping the others in order.</summary>
    private void SweepTrails()
    {
        int kept = 0;
        for (int i = 0; i < _trails.Count; i++)
        {
            var trail = _trails[i];
            // Survivors move down in place; kept never passes i, so no unread entry is
            // overwritten. With the second of three trails finished, the third moves to index 1
            // and the last slot is cut off below.
            if (trail.Finished) _freeTrails.Push(trail);
            else _trails[kept++] = trail;
        }
        if (kept < _trails.Count) _trails.RemoveRange(kept, _trails.Count - kept);
    }

    private void ClearTrails()
    {
        foreach (var trail in _trails) _freeTrails.Push(trail);
        _trails.Clear();
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            // A pooled trail may be handed to another particle, so old references must go. The
            // struct is a copy and has to be written back.
            p.Trail = null;
            _particles[i] = p;
        }
    }

    /// <summary>
    /// Converts only when a world trail follows local particles; in world simulation the position
    /// is already in world space.
    /// </summary>
    private Vector3 TrailPlace(bool world, Vector3 position)
        => world && SimulationSpace == ParticleSimulationSpace.Local ? Transform.TransformPoint(position) : position;

    /// <summary>
    /// Local points are transformed when read, so the whole trail moves with the system.
    /// </summary>
    private Vector3 TrailToWorld(ParticleTrail trail, Vector3 point) => trail.InWorld ? point : Transform.TransformPoint(point);

    /// <summary>Fills the strip buffer with the trail's world points, head first, without repeats.</summary>
    private int StripPoints(ParticleTrail trail)
    {
        // One slot more than the stored points, for the particle's current place.
        Grow(ref _stripPoints, trail.Points.Count + 1);
        int n = 0;
        if (trail.Attached) _stripPoints[n++] = TrailToWorld(trail, trail.Head);
        for (int i = trail.Points.Count - 1; i >= 0; i--)
        {
            var point = TrailToWorld(trail, trail.Points[i]);
            // Points closer than about 1e-5 are skipped, since a segment without length has no
            // direction to set the strip's side.
            if (n > 0 && (point - _stripPoints[n - 1]).SqrMagnitude < 1e-10f) continue;
            _stripPoints[n++] = point;
        }
        return n;
    }

    private void EncapsulateTrails(ref Bounds bounds, ref bool any)
    {
        if (!Trails.Enabled) return;
        float widest = MathF.Max(Trails.WidthOverTrail.Evaluate(0f), Trails.WidthOverTrail.Evaluate(1f));
        foreach (var trail in _trails)
        {
            // The strip widens only in the x-y plane, so the margin has no z part.
            var half = new Vector3(1f, 1f, 0f) * (trail.Size * widest * 0.5f);
            int count = StripPoints(trail);
            for (int i = 0; i < count; i++)
            {
                // The first point starts the bounds; growing a default one would wrongly take in
                // the origin.
                if (!any) { bounds = new Bounds(_stripPoints[i], Vector3.Zero); any = true; }
                bounds.Encapsulate(_stripPoints[i] + half);
                bounds.Encapsulate(_stripPoints[i] - half);
            }
        }
    }

    /// <summary>Every trail as one triangle draw: two vertices a point, across the strip, texture u running from the particle (0) to the tail (1).</summary>
    private void DrawTrails(RenderContext context)
    {
        if (!Trails.Enabled || _trails.Count == 0) return;
        // A destroyed material counts as none, leaving a white tint and no texture.
        var material = TrailMaterial is { IsDestroyed: false } m ? m : null;
        var tint = material?.DrawTint ?? Color.White;
        int vertices = 0, indices = 0;
        foreach (var trail in _trails) AddStrip(context, trail, tint, ref vertices, ref indices);
        if (indices == 0) return;
        // The buffers may be longer than needed and hold old data, so only the filled part is
        // passed.
        context.Device.DrawTriangles(material?.MainTexture, _stripPositions.AsSpan(0, vertices), _stripUvs.AsSpan(0, vertices),
            _stripColors.AsSpan(0, vertices), _stripIndices.AsSpan(0, indices));
    }

    private void AddStrip(RenderContext context, ParticleTrail trail, Color tint, ref int vertices, ref int indices)
    {
        int n = StripPoints(trail);
        if (n < 2) return;
        float length = 0f;
        // The full length is needed first, so each point's share of it can serve as its t.
        for (int i = 1; i < n; i++) length += Vector3.Distance(_stripPoints[i - 1], _stripPoints[i]);
        if (length <= 0f) return;
        // Growing keeps the contents, so strips already added for other trails survive. Three
        // points need 6 vertices and 12 indices.
        Grow(ref _stripPositions, vertices + 2 * n);
        Grow(ref _stripUvs, vertices + 2 * n);
        Grow(ref _stripColors, vertices + 2 * n);
        Grow(ref _stripIndices, indices + 6 * (n - 1));
        var particleColor = Trails.InheritParticleColor ? trail.Color : Color.White;
        float along = 0f;
        for (int i = 0; i < n; i++)
        {
            var point = _stripPoints[i];
            if (i > 0) along += Vector3.Distance(_stripPoints[i - 1], point);
            float t = along / length;
            // Uses the neighbours on both sides to smooth the corners; at the ends the point
            // itself replaces the missing one.
            var toward = _stripPoints[Math.Max(0, i - 1)] - _stripPoints[Math.Min(n - 1, i + 1)];
            float flat = MathF.Sqrt(toward.X * toward.X + toward.Y * toward.Y);
            // A quarter turn in the x-y plane: toward (2, 0, 0) gives side (0, 1, 0). Movement
            // purely along z has no such side, so Up is used.
            var side = flat > 1e-6f ? new Vector3(-toward.Y / flat, toward.X / flat, 0f) : Vector3.Up;
            // Half the width goes to each side of the point, and a negative curve value counts as
            // 0.
            side *= Math.Max(0f, Trails.WidthOverTrail.Evaluate(t, trail.Random)) * trail.Size * 0.5f;
            Color32 color = Trails.ColorOverTrail.Evaluate(t, trail.Random) * particleColor * tint;
            int v = vertices + 2 * i;
            _stripPositions[v] = context.WorldToDevice(point + side);
            _stripPositions[v + 1] = context.WorldToDevice(point - side);
            _stripUvs[v] = new Vector2(t, 1f);
            _stripUvs[v + 1] = new Vector2(t, 0f);
            _stripColors[v] = color;
            _stripColors[v + 1] = color;
            // The first point has no earlier pair to join.
            if (i == 0) continue;
            // Two triangles fill the quad between this pair and the previous one; for the first
            // strip's second point v is 2, giving 0, 1, 2 and 1, 3, 2.
            _stripIndices[indices++] = v - 2;
            _stripIndices[indices++] = v - 1;
            _stripIndices[indices++] = v;
            _stripIndices[indices++] = v - 1;
            _stripIndices[indices++] = v + 1;
            _stripIndices[indices++] = v;
        }
        // Advanced only after the loop, because v is counted from the strip's start.
        vertices += 2 * n;
    }

    private static void Grow<T>(ref T[] buffer, int size)
    {
        // At least doubling keeps resizes rare: 32 becomes 64 when 40 are needed, but 100 when 100
        // are. Array.Resize makes a new array, hence the ref.
        if (buffer.Length < size) Array.Resize(ref buffer, Math.Max(size, buffer.Length * 2));
    }
}
