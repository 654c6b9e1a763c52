/*
 * Checks the trails behind particles through three views: the points returned by GetTrailPoints,
 * the number of live trails, and the triangle commands recorded for the last frame. Make sets up a
 * silent system with simple motion, each test emits by hand and steps 0.1 s frames, and
 * TrailHeights or TrailDraws then reads the result. Speeds of 1 or 10 make a particle move 0.1 or
 * 1 unit per frame, so heights can be counted off directly. Tests that look at drawing first
 * create a camera.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Trails left by moving particles: their points, their life and what the device is given to draw.</summary>
public class ParticleTrailTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>A system that emits nothing by itself; emitted particles fly straight up at <paramref name="speed"/>.</summary>
    private static ParticleSystem Make(float speed, Action<ParticleSystem>? setup = null)
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.RandomSeed = 3;
        system.RateOverTime = 0f;
        system.Shape = ParticleShapeType.Box;
        // An empty box puts births at the system's own position, so a particle's height depends on
        // speed and time alone.
        system.ShapeBoxSize = Vector3.Zero;
        system.StartSpeed = speed;
        system.StartLifetime = 1f;
        system.Trails.Enabled = true;
        // Trail lifetime is a multiple of the particle's lifetime, so 10 times 1 s outlasts these
        // tests and points expire only where a test shortens it.
        system.Trails.Lifetime = 10f;
        system.Trails.MinVertexDistance = 0.2f;
        // Runs after the defaults, so a test can override any of them, and before activation, so
        // the system starts with the final values.
        setup?.Invoke(system);
        go.SetActive(true);
        return system;
    }

    /// <summary>
    /// Lists heights from the particle back to the oldest point. Rounding to three decimals removes
    /// the drift of repeated 0.1 s steps, so lists can be compared exactly.
    /// </summary>
    private static List<float> TrailHeights(ParticleSystem system, int particle = 0)
    {
        var points = new List<Vector3>();
        system.GetTrailPoints(particle, points);
        return points.Select(p => MathF.Round(p.Y, 3)).ToList();
    }

    /// <summary>
    /// Trails are recorded as triangles and particles as quads, so the kind alone separates them.
    /// </summary>
    private List<DrawCommand> TrailDraws() => _engine.Host.Recorder!.LastFrame.Where(c => c.Kind == DrawCommandKind.Triangles).ToList();

    [Fact]
    public void A_moving_particle_leaves_points_no_older_than_the_trail_lifetime()
    {
        // 10 units a second over 0.1 s frames: a point a frame; 0.45 of a 1 s life keeps the last 0.45 s.
        var system = Make(10f, s => s.Trails.Lifetime = 0.45f);
        system.Emit(1);
        _engine.Step(8, 0.1);

        // At 0.8 s the head is at 8 and the point at 4 is 0.4 s old. The one at 3 is 0.5 s old,
        // past the limit of 0.45, and has been dropped.
        Assert.Equal(new[] { 8f, 7f, 6f, 5f, 4f }, TrailHeights(system));
    }

    [Fact]
    public void A_slow_particle_takes_a_point_only_once_it_has_moved_the_minimum_distance()
    {
        // The particle moves 0.1 a frame: after two frames 0.2 is still too short, and 0.3 is the
        // first distance past 0.25.
        var system = Make(1f, s => s.Trails.MinVertexDistance = 0.25f);
        system.Emit(1);
        _engine.Step(7, 0.1);

        // The strip ends at the particle (0.7) and keeps the points left at 0.3 and 0.6 and where it was born.
        Assert.Equal(new[] { 0.7f, 0.6f, 0.3f, 0f }, TrailHeights(system));
    }

    [Fact]
    public void A_trail_draws_as_a_strip_under_its_particle_with_the_trail_materials_texture()
    {
        SceneKit.Camera();
        var texture = new Texture2D(4, 4) { Name = "streak" };
        var system = Make(10f, s =>
        {
            s.Trails.Lifetime = 0.45f;
            s.TrailMaterial = new Material(Shader.Find(Shader.SpriteDefault)!) { MainTexture = texture };
            s.StartColor = Color.Red;
        });
        system.Emit(1);
        _engine.Step(8, 0.1);

        var frame = _engine.Host.Recorder!.LastFrame.ToList();
        var strip = Assert.Single(TrailDraws());
        Assert.Equal("streak", strip.TextureName);
        Assert.Equal(8, strip.TriangleCount); // four segments of two triangles
        Assert.Equal(Color.Red, strip.Color); // the particle's colour at its head
        // Four units long and one unit (the particle's size) wide, at 108 pixels a unit.
        Assert.Equal(4f * 108f, strip.Bounds.Height, 1);
        Assert.Equal(108f, strip.Bounds.Width, 1);
        // Commands are listed in drawing order, so the earlier one lies underneath.
        Assert.True(frame.IndexOf(strip) < frame.FindIndex(c => c.Kind == DrawCommandKind.Quad), "the trail should draw before its particle");
    }

    [Fact]
    public void A_still_particle_draws_no_trail()
    {
        SceneKit.Camera();
        var system = Make(0f);
        system.Emit(1);
        _engine.Step(5, 0.1);

        // Without movement only the particle's own position remains, and one point makes no
        // segment to draw.
        Assert.Equal(new[] { 0f }, TrailHeights(system));
        Assert.Empty(TrailDraws());
        Assert.Single(_engine.Host.Recorder!.LastFrame, c => c.Kind == DrawCommandKind.Quad);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trail_dies_with_its_particle_or_stays_until_its_points_expire(bool dieWithParticles)
    {
        SceneKit.Camera();
        var system = Make(10f, s =>
        {
            // After six steps, 0.6 s, the particle is dead at 0.5 s, but a trail that may outlive
            // it still holds points younger than 0.4 s.
            s.StartLifetime = 0.5f;
            s.Trails.Lifetime = 0.8f; // 0.4 s of points
            s.Trails.DieWithParticles = dieWithParticles;
        });
        system.Emit(1);
        _engine.Step(6, 0.1);

        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(dieWithParticles ? 0 : 1, system.TrailCount);
        Assert.Equal(dieWithParticles ? 0 : 1, TrailDraws().Count);
        // At 1.1 s even points left at the moment of death are older than 0.4 s, so the surviving
        // trail must end as well.
        _engine.Step(5, 0.1);
        Assert.Equal(0, system.TrailCount);
        Assert.Empty(TrailDraws());
    }

    [Fact]
    public void World_space_trails_stay_where_they_were_left_when_the_system_moves()
    {
        // Speed is 0 in both systems, so the movement comes only from the transforms, raised one
        // unit per frame below.
        var world = Make(0f, s => s.Trails.WorldSpace = true);
        var local = Make(0f);
        world.Emit(1);
        local.Emit(1);
        for (int i = 1; i <= 3; i++)
        {
            world.Transform.Position = new Vector3(0f, i, 0f);
            local.Transform.Position = new Vector3(0f, i, 0f);
            _engine.Step(1, 0.1);
        }

        // The particle is carried along with its system, but points in world space stay behind at
        // the heights it passed.
        Assert.Equal(new[] { 3f, 2f, 1f, 0f }, TrailHeights(world));
        Assert.Equal(new[] { 3f }, TrailHeights(local)); // it moved with the system
    }

    [Fact]
    public void Ratio_chooses_the_particles_with_trails_and_clear_removes_them()
    {
        // With a ratio of 0 no particle gets a trail, while the system left at the default ratio
        // gives one to all five.
        var none = Make(10f, s => s.Trails.Ratio = 0f);
        none.Emit(5);
        var all = Make(10f);
        all.Emit(5);
        _engine.Step(2, 0.1);

        Assert.Equal(0, none.TrailCount);
        Assert.Equal(5, all.TrailCount);
        all.Clear();
        Assert.Equal(0, all.TrailCount);
        all.Emit(1);
        _engine.Step(2, 0.1);
        // The new particle's trail starts at its birth height of 0, with no points left over from
        // the cleared ones.
        Assert.Equal(new[] { 2f, 1f, 0f }, TrailHeights(all));
    }

    [Fact]
    public void Colour_over_the_trail_fades_its_tail_and_the_width_follows_its_curve()
    {
        SceneKit.Camera();
        var system = Make(10f, s =>
        {
            // The gradient and the width curve both run from the head of the trail to its tail, so
            // the head is opaque white and at its widest.
            s.Trails.ColorOverTrail = new MinMaxGradient(new Gradient(Color.White, Color.White.WithAlpha(0f)));
            s.Trails.InheritParticleColor = false;
            s.StartColor = Color.Green;
            // The width multiplies the particle's size: 2 * 1 at the head gives 216 pixels, and
            // the linear curve brings it to 0 at the tail.
            s.Trails.WidthOverTrail = new MinMaxCurve(2f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        });
        system.Emit(1);
        _engine.Step(4, 0.1);

        var strip = Assert.Single(TrailDraws());
        // Compared as 8-bit colours, so tiny float differences from evaluating the gradient do not
        // matter.
        Assert.Equal((Color32)Color.White, (Color32)strip.Color); // not the particle's green
        Assert.Equal(2f * 108f, strip.Bounds.Width, 1); // twice the size at the head, narrowing to nothing
    }

    [Fact]
    public void A_copy_of_a_system_keeps_its_trail_settings_and_shares_its_trail_material()
    {
        var material = new Material(Shader.Find(Shader.SpriteDefault)!) { Name = "streaks" };
        var template = Make(10f, s =>
        {
            s.Trails.Lifetime = 0.5f;
            s.Trails.DieWithParticles = false;
            s.Trails.WidthOverTrail = 0.3f;
            s.TrailMaterial = material;
        });

        // Copies the component together with its settings. The lifetime is changed only
        // afterwards, to show that the copy's module is separate, while the material stays the
        // same object for both.
        var copy = EngineObject.Instantiate(template);
        copy.Trails.Lifetime = 2f;

        Assert.True(copy.Trails.Enabled);
        Assert.False(copy.Trails.DieWithParticles);
        Assert.Equal(0.3f, copy.Trails.WidthOverTrail.Constant);
        Assert.Equal(0.5f, template.Trails.Lifetime.Constant); // its own module, not the template's
        Assert.Same(material, copy.TrailMaterial);
    }
}
