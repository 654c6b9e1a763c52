/*
 * Checks how particle systems emit, age, stop and draw. Make builds a configured, seeded system,
 * Counts steps the engine and notes the living particles after each frame, and other tests look at
 * the particles themselves or at the draw commands recorded for the last frame. Many use frames of
 * 0.25 s, which keeps the expected counts easy to work out and is exact in binary. Emission
 * happens during a step or through Emit, so counts are read only afterwards.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class ParticleSystemTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Adds the system to an inactive object, applies the settings and only then activates it, so
    /// that bursts at time 0 and other start settings are in place when it starts. The fixed seed
    /// makes random choices repeat.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.RandomSeed = 7;
        setup(system);
        go.SetActive(true);
        return system;
    }

    /// <summary>
    /// Returns the number alive after each step, and leaves the engine advanced by that many
    /// frames, so a second call continues where the first ended.
    /// </summary>
    private List<int> Counts(ParticleSystem system, int frames)
    {
        var counts = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            _engine.Step(1, 0.25);
            counts.Add(system.ParticleCount);
        }
        return counts;
    }

    [Fact]
    public void Rate_and_lifetime_set_the_alive_count_over_time()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 10f;   // 2.5 a frame
            s.StartLifetime = 0.5f; // two frames
        });
        // The half particle left over is carried on, so frames emit 2, 3, 2, 3, 2. With a life of
        // two frames, the count is the sum of the last two: 2, then 5 from there on.
        Assert.Equal(new[] { 2, 5, 5, 5, 5 }, Counts(system, 5));
        system.RateOverTime = 0f; // changed while playing
        Assert.Equal(new[] { 2, 0 }, Counts(system, 2)); // the last frame emitted 2 of its 2.5
    }

    [Fact]
    public void Bursts_fire_their_cycles_and_a_one_shot_system_ends_when_its_particles_die()
    {
        // Bursts at 0 and 0.5 s show up in frames 1 and 2, and each lives six frames. The first is
        // gone in frame 7 and the second in frame 8.
        var system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.Looping = false;
            s.Duration = 1f;
            s.StartLifetime = 1.5f;
            s.Bursts.Add(new ParticleBurst(0f, 5, cycles: 2, interval: 0.5f));
        });
        Assert.Equal(new[] { 5, 10, 10, 10, 10, 10, 5, 0 }, Counts(system, 8));
        // Duration ends after the fourth frame, but the system counts as alive until its last
        // particle dies.
        Assert.False(system.IsAlive());
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Looping_systems_burst_again_each_cycle()
    {
        // A cycle lasts two frames, so the burst at 0.1 s falls in frames 1 and 3; the long
        // lifetime lets the counts add up.
        var system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.Duration = 0.5f;
            s.StartLifetime = 10f;
            s.Bursts.Add(new ParticleBurst(0.1f, 3));
        });
        Assert.Equal(new[] { 3, 3, 6, 6 }, Counts(system, 4));
    }

    [Fact]
    public void Setting_one_start_colour_replaces_the_colour_mode()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 40f;
            s.StartColor = new MinMaxGradient(Color.Red, Color.Blue);
        });
        _engine.Step(1, 0.25);
        // Ten particles are emitted with colours picked using both ends, so at least one must
        // differ from pure red.
        Assert.Contains(system.GetParticles(), p => p.Color != Color.Red);
        // Colour is given at birth, so the older particles have to go before the new setting can
        // be checked on the rest.
        system.Clear();
        // Assigning the single colour must also switch the mode, or the two-colour choice would
        // stay in force.
        system.StartColor.Color = Color.Green;
        Assert.Equal(MinMaxGradientMode.Color, system.StartColor.Mode);
        _engine.Step(1, 0.25);
        Assert.All(system.GetParticles(), p => Assert.Equal(Color.Green, p.Color));
        // Replaces the whole gradient object through the conversion from Color, the other way to
        // set one colour.
        system.StartColor = Color.Yellow;
        system.Clear();
        _engine.Step(1, 0.25);
        Assert.All(system.GetParticles(), p => Assert.Equal(Color.Yellow, p.Color));
    }

    [Fact]
    public void Stop_ends_emission_with_children_and_clear_empties_at_once()
    {
        var parent = Make(s => s.RateOverTime = 8f);
        var childObject = new GameObject("child");
        childObject.Transform.SetParent(parent.Transform, false);
        var child = childObject.AddComponent<ParticleSystem>();
        child.RateOverTime = 8f;
        _engine.Step(2, 0.25);
        // Called on the parent only; the child has to stop through the hierarchy.
        parent.Stop();
        Assert.False(child.IsEmitting);
        int before = parent.ParticleCount;
        _engine.Step(1, 0.25);
        Assert.Equal(before, parent.ParticleCount); // alive ones live on
        Assert.True(parent.IsAlive());
        parent.Stop(clear: true);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Over_lifetime_colour_and_size_and_gravity_change_each_particle_and_it_draws_as_quads()
    {
        // A camera is needed for the frame to be rendered and its draw commands recorded.
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.StartSpeed = 0f;
            s.StartLifetime = 1f;
            s.GravityModifier = 1f;
            // Alpha and size both run from 1 to 0 over the 1 s life, so two 0.25 s steps leave
            // them at 0.5. Gravity gives a velocity of about -9.81 * 0.5 = -4.9.
            s.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
            s.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        });
        system.Emit(1);
        _engine.Step(2, 0.25);
        var p = system.GetParticles().Single();
        Assert.Equal(0.5f, p.Color.A, 4);
        Assert.Equal(0.5f, p.Size, 4);
        Assert.True(p.Velocity.Y < -4f);
        Assert.Single(_engine.Host.Recorder!.LastFrame, c => c.Kind == DrawCommandKind.Quad && Math.Abs(c.Color.A - 0.5f) < 1e-4f);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles()
    {
        var system = Make(s => s.RateOverTime = 10f);
        _engine.Step(1, 0.25);
        Time.TimeScale = 0f;
        // Without the freeze, these four frames would bring the emitted total from 2 to 12.
        _engine.Step(4, 0.25);
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Particles_without_their_own_texture_draw_with_their_materials_texture_and_colour()
    {
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.StartSpeed = 0f;
            s.SharedMaterial = new Material(Shader.Find(Shader.SpriteDefault)!)
            {
                MainTexture = new Texture2D(2, 2) { Name = "glitter" },
                Color = new Color(1f, 0.5f, 0.5f, 1f),
            };
        });
        system.Emit(1);
        _engine.Step(1, 0.1);

        // A quad with a texture is recorded under its own kind, unlike the plain quads of
        // particles whose material has none.
        var quad = Assert.Single(_engine.Host.Recorder!.LastFrame, c => c.Kind == DrawCommandKind.TexturedQuad);
        Assert.Equal("glitter", quad.TextureName);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), quad.Color);
    }
}
