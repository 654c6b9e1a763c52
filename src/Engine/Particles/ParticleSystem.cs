/*
 * Runs a particle effect on the CPU: emission adds particles to one list, each step ages and moves
 * them, and Draw turns the list into quads. The animation step calls Simulate, which steps live
 * particles before it emits, so a new particle is first aged in the next step. Play resets the
 * clock and the random sequence that emission uses, while Stop only ends emission and leaves the
 * list to run out. Hits found during a step are gathered and reported after the particle loop.
 * Sub-emitters are called directly with a world position, and calls on child systems go through
 * one shared static list.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Emits, moves and draws particles (tinted quads, textured with <see cref="Texture"/> or else the material's
/// "_MainTex", tinted by its "_Color"), and their trails when the trail module is on. Simulated in the
/// animation step on scaled time unless <see cref="UseUnscaledTime"/>; sizes and positions are world units.
/// </summary>
public sealed partial class ParticleSystem : Renderer, IAnimationStep
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>
    /// Length of a cycle in seconds; zero or less means one endless cycle, in which curves over
    /// system time are read at 0.
    /// </summary>
    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnAwake = true;
    public MinMaxCurve StartLifetime = 5f;
    public MinMaxCurve StartSpeed = 5f;
    public MinMaxCurve StartSize = 1f;
    /// <summary>Degrees about z.</summary>
    public MinMaxCurve StartRotation = 0f;
    public MinMaxGradient StartColor = new(Color.White);
    public float GravityModifier;
    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;
    /// <summary>
    /// At this count new particles are dropped and the living ones are kept.
    /// </summary>
    public int MaxParticles = 1000;
    public bool UseUnscaledTime;
    /// <summary>0: a seed from the shared random generator at each play.</summary>
    public int RandomSeed;

    /// <summary>Particles a second; may change while playing.</summary>
    public MinMaxCurve RateOverTime = 10f;
    public List<ParticleBurst> Bursts = new();

    public ParticleShapeType Shape = ParticleShapeType.Point;
    public float ShapeRadius = 1f;
    public Vector3 ShapeBoxSize = Vector3.One;

    /// <summary>Multiplies the start colour over each particle's life; null leaves it.</summary>
    public Gradient? ColorOverLifetime;
    /// <summary>Multiplies the start size over each particle's life; null leaves it.</summary>
    public AnimationCurve? SizeOverLifetime;
    /// <summary>Degrees a second.</summary>
    public float RotationOverLifetime;

    public Texture2D? Texture;
    /// <summary>Systems that emit one particle where each particle is born or dies.</summary>
    public ParticleSystem? BirthSubEmitter;
    public ParticleSystem? DeathSubEmitter;

    /// <summary>
    /// When set, a particle inside a 2D collider of an object with this tag dies (its death sub-emitter fires) and
    /// <see cref="ParticleCollision"/> and the object's <see cref="IParticleCollisionHandler"/> components hear of it.
    /// </summary>
    public string CollisionTag = "";
    public int CollisionLayerMask = Physics2D.AllLayers;

    /// <summary>Raised once per particle that hit, with the tagged object, after the step that moved it there.</summary>
    public event Action<GameObject>? ParticleCollision;

    /// <summary>
    /// Limits a point query to 16 colliders. It is shared by all systems, so each query must finish
    /// with it before the next one starts.
    /// </summary>
    private static readonly Collider2D[] OverlapBuffer = new Collider2D[16];
    private readonly List<GameObject> _hits = new();
    // The hits being reported and the handlers of one, reused; a report raised inside a report makes its own.
    private readonly List<GameObject> _reporting = new();
    private readonly List<IParticleCollisionHandler> _handlers = new();
    /// <summary>
    /// Static, so one list serves all systems. Whoever fills it may call only methods that leave it
    /// alone, which is why children are always called with withChildren false.
    /// </summary>
    private static readonly List<ParticleSystem> _children = new();

    private readonly List<Particle> _particles = new();
    /// <summary>
    /// Particles emitted by hand before the first Play draw from this fixed sequence; Play replaces
    /// it using RandomSeed.
    /// </summary>
    private System.Random _random = new(1);
    private float _time;
    /// <summary>
    /// The fraction of a particle still owed by the rate, carried from step to step so that low
    /// rates and short steps lose nothing.
    /// </summary>
    private float _emitCarry;
    private bool _playing;
    private bool _emitting;
    /// <summary>
    /// Set by Play so that the first step also fires bursts placed exactly at time 0.
    /// </summary>
    private bool _firstStep;
    private bool _everPlayed;

    public int ParticleCount => _particles.Count;

    /// <summary>Playing: started and not stopped, until a one-shot system has emitted everything and all particles died.</summary>
    public bool IsPlaying => _playing && (_emitting || _particles.Count > 0);

    public bool IsEmitting => _playing && _emitting;

    /// <summary>
    /// Particles made with Emit on a system that was never played keep both this and IsPlaying
    /// false until they die.
    /// </summary>
    public bool IsStopped => !IsPlaying && _particles.Count == 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public Particle[] GetParticles() => _particles.ToArray();

    protected override void OnEnable()
    {
        base.OnEnable();
        MakeRoom();
        AnimationSystem.Add(this);
        // Starts by itself only if nothing has played it yet. Enabling it again resumes from the
        // kept time, flags and particles instead of restarting.
        if (PlayOnAwake && !_everPlayed) Play(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AnimationSystem.Remove(this);
    }

    public void Play(bool withChildren = true)
    {
        _everPlayed = true;
        // A system that is still emitting goes on undisturbed. One that was stopped restarts at
        // time 0 with a new random sequence, even while its old particles are still alive.
        if (!_playing || !_emitting)
        {
            _random = new System.Random(RandomSeed != 0 ? RandomSeed : Random.Range(1, int.MaxValue));
            _time = 0f;
            _emitCarry = 0f;
            _firstStep = true;
        }
        _playing = true;
        _emitting = true;
        MakeRoom();
        AnimationSystem.Add(this);
        if (withChildren) ForChildren(c => c.Play(false));
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        // _playing stays set, so IsPlaying remains true until the last live particle is gone.
        _emitting = false;
        if (clear) Clear(false);
        if (withChildren) ForChildren(clear ? StopAndClearChild : StopChild);
    }

    /// <summary>
    /// Two ready-made delegates stand for the two values of clear; a lambda that captured the
    /// parameter would allocate a closure at each call.
    /// </summary>
    private static readonly Action<ParticleSystem> StopChild = static c => c.Stop(false, false);
    private static readonly Action<ParticleSystem> StopAndClearChild = static c => c.Stop(false, true);

    public void Clear(bool withChildren = true)
    {
        ClearTrails();
        _particles.Clear();
        if (withChildren) ForChildren(c => c.Clear(false));
    }

    /// <summary>Whether this system (and its children) still emits or has live particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if ((_playing && _emitting) || _particles.Count > 0) return true;
        if (!withChildren) return false;
        GameObject.GetComponentsInChildren(_children, true);
        try
        {
            // IsAlive(false) returns before it reaches the shared list, so this loop's list is not
            // refilled while it is being read.
            for (int i = 0; i < _children.Count; i++)
                if (_children[i] != this && _children[i].IsAlive(false)) return true;
            return false;
        }
        finally { _children.Clear(); }
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        // Works without Play, since StepParticles also runs for a system that is not playing.
        // MaxParticles still applies.
        for (int i = 0; i < count; i++) EmitOne(null);
    }

    void IAnimationStep.AnimationStep()
    {
        if (!IsActiveAndEnabled) return;
        float dt = UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        // With time standing still nothing ages, moves or emits.
        if (dt <= 0f) return;
        Simulate(dt);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds: ages and moves particles, then emits.</summary>
    public void Simulate(float deltaTime)
    {
        // Runs whether or not the system emits, so particles finish their lives after Stop.
        StepParticles(deltaTime);
        if (_playing && _emitting) StepEmission(deltaTime);
    }

    private void StepParticles(float dt)
    {
        var gravity = Gravity * GravityModifier;
        bool collide = CollisionTag.Length > 0;
        AdvanceTrails(dt);
        // Goes backwards so that RemoveAt shifts only particles already handled; going forwards,
        // the one after each removed particle would be skipped.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            // Checked before moving, so a particle that dies of age fires its death sub-emitter at
            // the place it reached in the previous step.
            if (p.Age >= p.StartLifetime)
            {
                EndTrail(p);
                _particles.RemoveAt(i);
                if (DeathSubEmitter != null) DeathSubEmitter.EmitAt(WorldPosition(p.Position));
                continue;
            }
            // Velocity changes first and the position then uses the new velocity. With
            // GravityModifier 1 and a step of 0.1 s, a particle at rest gains -0.981 and moves
            // -0.0981 in that step.
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            if (collide && TaggedColliderAt(WorldPosition(p.Position)) is { } hit)
            {
                // The trail is led to the point of the hit before it ends; otherwise it would stop
                // at the previous step's position.
                FollowTrail(p);
                EndTrail(p);
                _particles.RemoveAt(i);
                _hits.Add(hit);
                if (DeathSubEmitter != null) DeathSubEmitter.EmitAt(WorldPosition(p.Position));
                continue;
            }
            p.Rotation += RotationOverLifetime * dt;
            float life = p.StartLifetime <= 0f ? 1f : p.Age / p.StartLifetime;
            p.Color = ColorOverLifetime == null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(life);
            p.Size = SizeOverLifetime == null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(life);
            _particles[i] = p;
            FollowTrail(p);
        }
        if (_trails.Count > 0) SweepTrails();
        // Reported only after the loop, because handlers may call Emit or Clear, which change the
        // list the loop walks.
        if (_hits.Count > 0) RaiseCollisions();
    }

    private GameObject? TaggedColliderAt(Vector3 position)
    {
        int count = Physics2D.OverlapPointNonAlloc(new Vector2(position.X, position.Y), OverlapBuffer, CollisionLayerMask);
        // The first tagged collider wins, so a particle inside several of them counts as one hit.
        GameObject? found = null;
        for (int i = 0; i < count && found == null; i++)
            if (OverlapBuffer[i] is { } collider && collider && collider.GameObject.CompareTag(CollisionTag)) found = collider.GameObject;
        // Empties the used slots so the static buffer does not keep colliders alive between
        // queries.
        Array.Clear(OverlapBuffer, 0, count);
        return found;
    }

    private void RaiseCollisions()
    {
        // A handler may call Simulate and so get here again while _reporting is being enumerated.
        // Adding to that list would break the outer loop, so the inner report uses lists of its
        // own.
        bool nested = _reporting.Count > 0;
        var hits = nested ? new List<GameObject>(_hits) : _reporting;
        if (!nested) hits.AddRange(_hits);
        // Emptied before any handler runs, so hits from a nested step are neither mixed with these
        // nor reported twice.
        _hits.Clear();
        try
        {
            foreach (var hit in hits)
            {
                if (hit == null) continue; // destroyed by an earlier report
                // Exceptions are logged one by one, so a failing listener does not keep the
                // remaining handlers and hits from being reported.
                try { ParticleCollision?.Invoke(hit); }
                catch (Exception e) { EngineLog.Exception(e, this); }
                if (hit == null) continue;
                var handlers = nested ? new List<IParticleCollisionHandler>() : _handlers;
                hit.GetComponents(handlers);
                for (int i = 0; i < handlers.Count; i++)
                {
                    try { handlers[i].OnParticleCollision(GameObject); }
                    catch (Exception e) { EngineLog.Exception(e, this); }
                }
                handlers.Clear();
            }
        }
        finally
        {
            if (!nested) _reporting.Clear();
        }
    }

    /// <summary>
    /// Room in the particle and hit lists for as many particles as can live at once (the rate over the longest life,
    /// plus the bursts, at most <see cref="MaxParticles"/>), made when the system is enabled or played rather than as
    /// it first emits.
    /// </summary>
    private void MakeRoom()
    {
        // Only a capacity hint: the lists still grow if the estimate is too low, and existing
        // capacity is never reduced.
        int room = Math.Min(Math.Max(0, MaxParticles), PeakEstimate());
        if (_particles.Capacity < room) _particles.Capacity = room;
        if (CollisionTag.Length == 0) return;
        // Every live particle may hit in one step.
        if (_hits.Capacity < room) _hits.Capacity = room;
        if (_reporting.Capacity < room) _reporting.Capacity = room;
        if (_handlers.Capacity < 4) _handlers.Capacity = 4;
    }

    private int PeakEstimate()
    {
        float life = Highest(StartLifetime);
        // Written as a negated test so that NaN also gives 0.
        if (!(life > 0f)) return 0;
        // A rate of 10 and a life of 5 s give 50 + 1 = 51; a burst of 30 with 2 cycles raises that
        // to 111. The sum is a double so that large bursts cannot overflow before the cap.
        double count = Math.Ceiling(Math.Max(0f, Highest(RateOverTime)) * life) + 1;
        foreach (var burst in Bursts) count += (double)Math.Max(0, burst.Count) * Math.Max(1, burst.Cycles);
        return (int)Math.Min(int.MaxValue, count);
    }

    private static float Highest(MinMaxCurve curve)
    {
        switch (curve.Mode)
        {
            case MinMaxCurveMode.TwoConstants:
                return Math.Max(curve.ConstantMin, curve.ConstantMax);
            case MinMaxCurveMode.Curve:
                if (curve.Curve is not { } shape || shape.Length == 0) return 0f;
                float top = float.MinValue;
                // Looks at the keys only, so a curve that rises above its keys between them is
                // underestimated.
                for (int i = 0; i < shape.Length; i++) top = Math.Max(top, shape[i].Value);
                return top * curve.CurveMultiplier;
            default:
                return curve.ConstantMax;
        }
    }

    private void StepEmission(float dt)
    {
        float from = _time, to = _time + dt;
        bool first = _firstStep;
        _firstStep = false;
        // An infinite end means the cycle never wraps or finishes, even when Looping is off.
        float cycleEnd = Duration <= 0f ? float.PositiveInfinity : Duration;
        // Reached when, during play, Duration is lowered to or below the current time or Looping
        // is switched off past the end.
        if (!Looping && from >= cycleEnd)
        {
            _emitting = false;
            return;
        }
        // Only the part of the step inside the cycle counts here. With Duration 5, a looping step
        // from 4.9 to 5.2 emits for 4.9 to 5, then for 0 to 0.2 in the new cycle, and leaves _time
        // at 0.2.
        EmitRange(from, Math.Min(to, cycleEnd), first);
        if (to >= cycleEnd && !float.IsInfinity(cycleEnd))
        {
            if (!Looping)
            {
                _time = cycleEnd;
                _emitting = false;
                return;
            }
            // A new cycle: bursts count again from its start.
            float rest = to - cycleEnd;
            _time = 0f;
            EmitRange(0f, rest, true);
            _time = rest;
            return;
        }
        _time = to;
    }

    private void EmitRange(float from, float to, bool includeStart)
    {
        // The rate is read once, at the start of the range. A random number is drawn even for a
        // constant rate, so a fixed seed repeats an effect only with the same steps.
        float rate = RateOverTime.Evaluate(Duration <= 0f ? 0f : from / Duration, (float)_random.NextDouble());
        _emitCarry += Math.Max(0f, rate) * (to - from);
        // At rate 10 and steps of 0.016 s the carry grows by 0.16, so the seventh step reaches
        // 1.12, emits one and keeps 0.12. The small tolerance lets a sum that rounding left just
        // under a whole number count as whole.
        int count = (int)MathF.Floor(_emitCarry + 1e-4f);
        _emitCarry -= count;
        foreach (var burst in Bursts)
            for (int cycle = 0; cycle < Math.Max(1, burst.Cycles); cycle++)
            {
                float at = burst.Time + cycle * burst.Interval;
                // The start is excluded and the end included, so a burst on the border of two
                // steps fires once: one at 0.5 fires in the step 0.48 to 0.5 and not in 0.5 to
                // 0.52. includeStart admits a burst at 0, which no earlier step could have caught.
                if ((at > from || (includeStart && at >= from)) && at <= to) count += burst.Count;
            }
        for (int i = 0; i < count; i++) EmitOne(null);
    }

    private void EmitAt(Vector3 worldPosition) => EmitOne(worldPosition);

    private void EmitOne(Vector3? worldPosition)
    {
        if (_particles.Count >= MaxParticles) return;
        // StepEmission moves _time on only after emitting, so start values are read at the
        // beginning of the step, as a share of the cycle in [0, 1].
        float systemTime = Duration <= 0f ? 0f : Mathf.Clamp01(_time / Duration);
        // The order of the random draws from here on is part of what a seed means; adding or
        // moving one changes the look of every seeded effect.
        float r = (float)_random.NextDouble();
        var (offset, direction) = ShapePoint();
        // A given world position replaces the shape's offset, but the shape still sets the
        // direction. Positions are stored in simulation space, so a local system converts the
        // point back.
        var position = worldPosition.HasValue
            ? (SimulationSpace == ParticleSimulationSpace.World ? worldPosition.Value : Transform.InverseTransformPoint(worldPosition.Value))
            : SimulationSpace == ParticleSimulationSpace.World ? Transform.TransformPoint(offset) : offset;
        if (SimulationSpace == ParticleSimulationSpace.World) direction = Transform.TransformDirection(direction);
        float size = StartSize.Evaluate(systemTime, (float)_random.NextDouble());
        var color = StartColor.Evaluate(systemTime, (float)_random.NextDouble());
        var particle = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Evaluate(systemTime, (float)_random.NextDouble()),
            Rotation = StartRotation.Evaluate(systemTime, (float)_random.NextDouble()),
            StartSize = size,
            Size = SizeOverLifetime == null ? size : size * SizeOverLifetime.Evaluate(0f),
            StartColor = color,
            Color = ColorOverLifetime == null ? color : color * ColorOverLifetime.Evaluate(0f),
            StartLifetime = StartLifetime.Evaluate(systemTime, (float)_random.NextDouble()),
            Random = r,
        };
        // Takes the particle by reference, so it must run before the particle goes into the list.
        StartTrail(ref particle, systemTime);
        // Added before the birth sub-emitter fires, so the count has already risen. Systems that
        // name each other as birth sub-emitters therefore stop at MaxParticles instead of
        // recursing without end.
        _particles.Add(particle);
        if (BirthSubEmitter != null) BirthSubEmitter.EmitAt(WorldPosition(position));
    }

    private (Vector3 Offset, Vector3 Direction) ShapePoint()
    {
        float angle = (float)(_random.NextDouble() * Math.PI * 2);
        var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        switch (Shape)
        {
            case ParticleShapeType.Circle:
                // The square root spreads particles evenly over the disc: half of them land within
                // 0.71 of the radius. Without it half would land within 0.5, which is a quarter of
                // the area, and crowd the centre.
                return (radial * (ShapeRadius * MathF.Sqrt((float)_random.NextDouble())), radial);
            case ParticleShapeType.Box:
                return (new Vector3(
                    ((float)_random.NextDouble() - 0.5f) * ShapeBoxSize.X,
                    ((float)_random.NextDouble() - 0.5f) * ShapeBoxSize.Y,
                    ((float)_random.NextDouble() - 0.5f) * ShapeBoxSize.Z), Vector3.Up);
            case ParticleShapeType.Edge:
                return (new Vector3(((float)_random.NextDouble() * 2f - 1f) * ShapeRadius, 0f, 0f), Vector3.Up);
            default:
                return (Vector3.Zero, radial);
        }
    }

    private Vector3 WorldPosition(Vector3 position)
        => SimulationSpace == ParticleSimulationSpace.World ? position : Transform.TransformPoint(position);

    private void ForChildren(Action<ParticleSystem> action)
    {
        // Children act without their own children, so the shared list is not asked for again meanwhile.
        GameObject.GetComponentsInChildren(_children, true);
        try
        {
            for (int i = 0; i < _children.Count; i++)
                if (_children[i] != this) action(_children[i]);
        }
        finally { _children.Clear(); }
    }

    public override Bounds Bounds
    {
        get
        {
            bool any = _particles.Count > 0;
            // Starts from the first particle, since a default box would pull the world origin into
            // the bounds.
            var bounds = any ? new Bounds(WorldPosition(_particles[0].Position), Vector3.Zero) : default;
            foreach (var p in _particles)
            {
                var world = WorldPosition(p.Position);
                bounds.Encapsulate(world + new Vector3(p.Size, p.Size, 0f) * 0.5f);
                bounds.Encapsulate(world - new Vector3(p.Size, p.Size, 0f) * 0.5f);
            }
            EncapsulateTrails(ref bounds, ref any);
            // With neither particles nor trails the bounds are an empty box at the object's
            // position.
            return any ? bounds : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    public override void Draw(RenderContext context)
    {
        // Drawn first so that the particles cover their trails.
        DrawTrails(context);
        Span<Vector2> corners = stackalloc Vector2[4];
        var uv = new Rect(0f, 0f, 1f, 1f);
        var material = SharedMaterial;
        var texture = Texture ?? material.MainTexture;
        var tint = material.DrawTint;
        foreach (var p in _particles)
        {
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            var center = WorldPosition(p.Position);
            float half = p.Size * 0.5f, radians = p.Rotation * Mathf.Deg2Rad;
            // The quad's half axes, turned counter-clockwise: at 90 degrees right points along +y
            // and up along -x. Size is not multiplied by the transform's scale, as it is already
            // in world units.
            var right = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * half;
            var up = new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f) * half;
            // Corners go round the quad from lower left to upper left, as seen before rotation.
            corners[0] = context.WorldToDevice(center - right - up);
            corners[1] = context.WorldToDevice(center + right - up);
            corners[2] = context.WorldToDevice(center + right + up);
            corners[3] = context.WorldToDevice(center - right + up);
            if (texture != null) context.Device.DrawTexturedQuad(texture, uv, corners, p.Color * tint);
            else context.Device.DrawQuad(corners, p.Color * tint);
        }
    }
}
