/*
 * Exercises the ways a particle effect is started: directly through EffectController, by key
 * through EffectTriggerList, by a ParticlePlayer and by a tap. Template builds the effect to be
 * copied and Controller wires it to a controller with an attach point. Play then makes the
 * instance, places, sorts and tints it, at once or after a delay, and the tests inspect
 * NewEffectInstance and Effect. Each test opens a SoundRig first, which also moves time on and
 * collects log lines.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.InputSound.Effects;

[Collection("Engine")]
public class EffectControllerTests
{
    /// <summary>An effect template: one particle system with a child system, marked by effect data.</summary>
    private static EffectData Template(MinMaxGradient? startColor = null)
    {
        var root = new GameObject("Sparkle template");
        var data = root.AddComponent<EffectData>();
        var particles = root.AddComponent<ParticleSystem>();
        // Neither system may start by itself, or IsPlaying would be true without a call to Play.
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 3f;
        if (startColor != null) particles.StartColor = startColor;
        var sub = new GameObject("Sub").AddComponent<ParticleSystem>();
        sub.PlayOnAwake = false;
        sub.Transform.SetParent(root.Transform, false);
        // The child is reachable as a sub-emitter but is not listed in the effect data, so a
        // setting that shows up on it must have been passed on from its parent system.
        particles.DeathSubEmitter = sub;
        data._fx.Particles = [particles];
        return data;
    }

    private static EffectController Controller(EffectData? template, Action<EffectController>? tune = null)
    {
        var go = new GameObject("Effect");
        // The object stays inactive until template, attach point and tuning are set, so the
        // controller's start-up code does not run on half-filled fields.
        go.SetActive(false);
        var controller = go.AddComponent<EffectController>();
        controller._fxTemplate = template;
        controller._attachPoint = new GameObject("Attach").Transform;
        controller._attachPoint.Position = new Vector3(3, 2, 0);
        tune?.Invoke(controller);
        go.SetActive(true);
        return controller;
    }

    /// <summary>
    /// A delay counts as none when it is below 0.05 seconds, negative values included; 0.05 itself
    /// already waits and leaves a pending play.
    /// </summary>
    [Theory]
    [InlineData(0.04f, true)]
    [InlineData(-0.03f, true)]
    [InlineData(0.05f, false)]
    public void Short_delays_play_at_once_and_longer_ones_wait(float delay, bool playsNow)
    {
        using var rig = new SoundRig();
        var controller = Controller(Template());

        controller.Play(delay);

        Assert.Equal(playsNow, controller.IsPlaying());
        Assert.Equal(!playsNow, controller.HasPendingPlay);
    }

    [Fact]
    public void A_second_delayed_play_replaces_the_first_and_plays_once_a_second_after_it()
    {
        using var rig = new SoundRig();
        var controller = Controller(Template());
        controller.Play(1f);
        rig.Seconds(0.5);

        controller.Play(1f);
        // This is 1.4 seconds after the first call but 0.9 after the second, so a first play left
        // in place would already have started. The next 0.2 seconds take the second past its full
        // second.
        rig.Seconds(0.9);
        Assert.False(controller.IsPlaying());
        rig.Seconds(0.2);

        Assert.True(controller.IsPlaying());
        // The template carries EffectData too, so the clone suffix is what picks out the
        // instances. Exactly one shows that the replaced play made no copy of its own.
        Assert.Single(EngineObject.FindObjectsByType<EffectData>(), d => d.GameObject.Name.Contains("(Clone)"));
    }

    [Fact]
    public void The_instance_is_made_once_placed_at_the_attach_point_and_sorted_with_its_sub_emitters()
    {
        using var rig = new SoundRig();
        var controller = Controller(Template(), c =>
        {
            c._sortingLayer = "Default";
            c._sortingOrder = 42;
        });

        controller.Play(0f);
        var first = controller.NewEffectInstance;
        // The second play must reuse the instance instead of making another copy.
        controller.Play(0f);

        Assert.Same(first, controller.NewEffectInstance);
        Assert.Equal(new Vector3(3, 2, 0), first!.Transform.Position);
        Assert.Same(controller._attachPoint, first.Transform.Parent);
        var system = controller.Effect!.Particles[0];
        Assert.Equal(42, system.SortingOrder);
        // The order has to reach the sub-emitter as well, or its particles could be drawn behind
        // the effect they belong to.
        Assert.Equal(42, system.DeathSubEmitter!.SortingOrder);
    }

    [Fact]
    public void Sorting_after_a_renderer_adds_the_offset_and_static_sorting_is_left_alone()
    {
        using var rig = new SoundRig();
        var sprite = new GameObject("Body").AddComponent<ParticleSystem>();
        sprite.SortingOrder = 7;
        // The order comes from the given renderer plus the offset, 7 + 2 = 9. In the Static mode
        // the 42 is ignored and the particles keep the 0 they had in the template.
        var byRenderer = Controller(Template(), c => { c._sortingMode = EffectController.EffectSortingMode.BasedOnRenderer; c._renderer = sprite; c._sortingOrderOffset = 2; });
        var fixedOrder = Controller(Template(), c => { c._sortingMode = EffectController.EffectSortingMode.Static; c._sortingOrder = 42; });

        byRenderer.Play(0f);
        fixedOrder.Play(0f);

        Assert.Equal(9, byRenderer.Effect!.Particles[0].SortingOrder);
        Assert.Equal(0, fixedOrder.Effect!.Particles[0].SortingOrder);
    }

    /// <summary>
    /// All four channels decide: black with an alpha of just 0.001 already counts as a tint, so
    /// zero red, green and blue are not enough to mean none.
    /// </summary>
    public static TheoryData<Color, bool> ColorCases => new()
    {
        { new Color(0, 0, 0, 0), false },
        { new Color(0, 0, 0, 0.001f), true },
        { new Color(1, 0, 0, 1), true },
    };

    [Theory]
    [MemberData(nameof(ColorCases))]
    public void Transparent_black_means_no_tint_and_anything_else_tints_a_single_colour(Color tint, bool tinted)
    {
        using var rig = new SoundRig();
        var original = new Color(0.2f, 0.6f, 1f, 1f);
        // The colour arrives before the first play, when no instance exists, so the controller has
        // to keep it and apply it once the copy is made.
        var controller = Controller(Template(new MinMaxGradient(original)), c => c.ReceiveColor(tint));

        controller.Play(0f);

        var start = controller.Effect!.Particles[0].StartColor;
        Assert.Equal(MinMaxGradientMode.Color, start.Mode);
        Assert.Equal(tinted ? tint : original, start.Color);
    }

    [Fact]
    public void A_gradient_tinted_red_without_a_second_colour_becomes_random_between_red_and_its_former_maximum()
    {
        using var rig = new SoundRig();
        var gradient = new Gradient();
        // The gradient runs from blue to green, and green, the colour at its end, is the maximum
        // that survives beside the red. Blue is lost.
        gradient.SetKeys([new GradientColorKey(Color.Blue, 0f), new GradientColorKey(Color.Green, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        var controller = Controller(Template(new MinMaxGradient(gradient)), c => c.ReceiveColor(Color.Red));

        controller.Play(0f);

        var start = controller.Effect!.Particles[0].StartColor;
        Assert.Equal(MinMaxGradientMode.TwoColors, start.Mode);
        Assert.Equal((Color.Red, Color.Green), (start.ColorMin, start.ColorMax));
    }

    [Fact]
    public void A_new_template_drops_the_old_instance_and_the_next_play_makes_one_of_the_new()
    {
        using var rig = new SoundRig();
        var controller = Controller(Template());
        controller.Play(0f);
        var old = controller.NewEffectInstance!;
        var next = Template();
        next.GameObject.Name = "Stars template";

        controller.SetEffectTemplate(next);
        // Stop comes right after the change of template, before a new instance is made, and must
        // cope with having nothing to stop.
        controller.Stop();
        Assert.False(controller.IsPlaying());
        controller.Play(0f);
        // The step gives the old instance's destruction time to complete before it is checked.
        rig.Step();

        Assert.True(old.IsDestroyed);
        Assert.StartsWith("Stars template", controller.NewEffectInstance!.Name);
        Assert.True(controller.IsPlaying());
    }

    [Fact]
    public void Triggers_on_the_controller_fire_with_every_play_and_without_a_template_nothing_plays()
    {
        using var rig = new SoundRig();
        var controller = Controller(null);
        // The trigger joins a controller that is already active, so a list of triggers gathered
        // only at activation would miss it.
        var trigger = controller.GameObject.AddComponent<CountingTrigger>();

        controller.Play(0f);
        // No time passes after this delayed call, yet the trigger count is already 2: triggers
        // fire when Play is called, not when the effect starts.
        controller.Play(1f);

        Assert.Equal(2, trigger.Count);
        Assert.Null(controller.NewEffectInstance);
        Assert.False(controller.IsPlaying());
    }

    [Fact]
    public void An_effect_list_plays_by_key_skips_a_repeated_key_with_a_line_and_ignores_unknown_keys()
    {
        using var rig = new SoundRig();
        var first = Controller(Template());
        var second = Controller(Template());
        var go = new GameObject("Effects");
        // The list is filled while its object is inactive, so that its keys are complete when it
        // becomes active.
        go.SetActive(false);
        var list = go.AddComponent<EffectTriggerList>();
        list._effects = [new EffectTriggerData { Key = "pop", Controller = first }, new EffectTriggerData { Key = "pop", Controller = second }];
        go.SetActive(true);

        // Both entries use the key "pop"; the first keeps it and the second is dropped with a log
        // line. An unknown key does nothing and throws nothing.
        list.TryPlayEffect("pop");
        list.TryPlayEffect("missing");

        Assert.True(first.IsPlaying());
        Assert.False(second.IsPlaying());
        Assert.Contains(rig.Lines, l => l.Contains("'pop' is repeated"));
    }

    [Fact]
    public void A_particle_player_makes_its_copy_once_at_its_location_with_its_colour()
    {
        using var rig = new SoundRig();
        var template = new GameObject("Puff").AddComponent<ParticleSystem>();
        template.PlayOnAwake = false;
        var location = new GameObject("Here").Transform;
        location.Position = new Vector3(1, 1, 0);
        var player = new GameObject("Player").AddComponent<ParticlePlayer>();
        player._particleSystem = template;
        player._location = location;
        // With this flag the copy becomes a child of the location; the parent check below relies
        // on it.
        player._addAsChild = true;
        player.ReceiveColor(Color.Yellow);

        player.InvokeAction();
        var copy = player.Cache;
        // A second call must play the cached copy again, not create another one.
        player.InvokeAction();

        Assert.Same(copy, player.Cache);
        Assert.Same(location, copy!.Transform.Parent);
        Assert.Equal(Color.Yellow, copy.StartColor.Color);
        Assert.True(copy.IsPlaying);
    }

    [Fact]
    public void A_tap_released_on_the_object_plays_its_effect_and_raises_clicked()
    {
        using var rig = new SoundRig();
        var controller = Controller(Template());
        // Nothing here connects receiver, controller and click component; they work together by
        // sharing one object.
        var receiver = controller.GameObject.AddComponent<BravikWorld.InputSound.KezRaycastReceiver>();
        var click = controller.GameObject.AddComponent<EffectPlayOnClick>();
        int clicked = 0;
        click.onClicked.AddListener(() => clicked++);

        receiver.OnReceiverTouchAndRelease(default);

        Assert.True(controller.IsPlaying());
        Assert.Equal(1, clicked);
    }

    /// <summary>
    /// Counts its calls so that a test can tell triggers firing from particles playing.
    /// </summary>
    private sealed class CountingTrigger : EffectTrigger
    {
        public int Count;

        public override void TriggerMe() => Count++;
    }
}
