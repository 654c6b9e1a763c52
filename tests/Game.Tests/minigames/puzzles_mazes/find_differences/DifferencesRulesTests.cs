/*
 * Pins how a differences level is thinned out, how taps are judged and how the found animation is
 * chosen. Most tests share Rig, which builds the garden scene with its camera and finger and can
 * switch off the random choice, so that a child's index tells whether it was kept. They then tap
 * world positions and read the state of the difference and the miss count. The last test drives
 * the animation switcher alone, on a bare animator.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.FindDifferences;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.FindDifferences;

public sealed class DifferencesRulesTests
{
    /// <summary>The garden scene on a headless engine with a camera, set up by an easy generator as the frame does.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Created by the field initializer, so the engine exists before the constructor body makes
        /// its first object.
        /// </summary>
        private readonly TestEngine _engine = new();

        public Rig(bool randomOrder)
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>().OrthographicSize = 5.4f;
            var raycast = camera.AddComponent<KezRaycastCamera>();
            raycast.raycastMode = KezRaycastMode.Raycast2D;
            raycast.blockedByUI = false;
            var generator = DataAssets.Load<FindDifferencesLevelBuilder>("Minigames/FindDifferences/Generators/Differences_Easy_Garden")!;
            Level = Resources.Load<Template>(Assert.Single(generator.LevelTemplates))!.Instantiate();
            var cache = Level.GetComponent<TemplateComponentsCache>()!;
            // Must be set before ConfigureLevel, which picks the differences to keep. With false
            // it goes by template order, and children 0 to 2 stay.
            cache.CountUpdater!.RandomOrder = randomOrder;
            generator.ConfigureLevel(cache, null);
            Level.GetComponent<LevelController>()!.Initialize();
            Finger = Finger.Touch(5, frames => _engine.Step(frames));
            Step(2);
        }

        public GameObject Level { get; }

        public Finger Finger { get; }

        /// <summary>
        /// Indexes the children in template order, removed differences included, so 3 and 4 remain
        /// reachable after configuring.
        /// </summary>
        public Transform Difference(int i) => Level.Transform.Find("Differences")!.GetChild(i);

        public int Misses => Level.GetComponent<DetectTouchNothing>()!.Misses;

        public void Step(int frames) => _engine.Step(frames);

        public void Tap(Vector3 world)
        {
            Finger.Down(world);
            Finger.Up();
            // Outlasts the shared one-second cool-down; a second tap made sooner would not be
            // judged by itself.
            Step(70);
        }

        public void Dispose() => _engine.Dispose();
    }

    [Fact]
    public void In_template_order_the_first_three_stay_differences_and_the_last_two_agree_without_circles_or_goals()
    {
        using var rig = new Rig(randomOrder: false);
        for (int i = 0; i < 5; i++)
        {
            var difference = rig.Difference(i);
            // The easy garden generator keeps three of the five differences.
            bool kept = i < 3;
            Assert.Equal(kept, difference.GetComponent<DifferenceFoundAnimation>() != null);
            Assert.Equal(kept, difference.GetComponent<BcUpdateGoal>() != null);
            // Kept: the right picture still lacks the left one's object; removed: both show it.
            Assert.Equal(kept ? Vector3.Zero : Vector3.One, difference.Find("RightA")!.LocalScale);
            // With its colliders off, a removed difference can't be tapped, so a tap there falls
            // through to the miss detector.
            Assert.All(difference.GetComponentsInChildren<BoxCollider2D>(), c => Assert.Equal(kept, c.Enabled));
            // Holds for kept differences too: the circles belong to a find and must not be there
            // at the start.
            Assert.DoesNotContain(difference.GetComponentsInChildren<BounceTween>(), static b => b.GameObject.Name.StartsWith("Circle"));
        }
    }

    [Theory]
    // where the tap lands: between the differences, on a kept one, on a removed one, on a kept one already found
    [InlineData("empty", 1)]
    [InlineData("kept", 0)]
    [InlineData("removed", 1)]
    [InlineData("found", 1)]
    public void A_tap_on_no_tap_area_is_a_miss(string where, int misses)
    {
        using var rig = new Rig(randomOrder: false);
        var kept = rig.Difference(0).Find("LeftArea")!.Position;
        // The extra first tap makes the find and costs no miss, so the single miss expected for
        // this case comes from the second tap on the same spot.
        if (where == "found")
        {
            rig.Tap(kept);
            Assert.True(rig.Difference(0).GetComponent<DifferenceFoundAnimation>()!.IsFound);
            Assert.Equal(0, rig.Misses);
        }
        // The default arm serves both "kept" and "found", which tap the same place and differ only
        // in what happened before.
        var spot = where switch
        {
            "empty" => DifferencesPlay.EmptySpot,
            "removed" => rig.Difference(4).Find("RightArea")!.Position,
            _ => kept,
        };
        rig.Tap(spot);
        Assert.Equal(misses, rig.Misses);
    }

    [Fact]
    public void A_found_difference_circles_both_pictures_and_shows_the_missing_object_on_the_right()
    {
        using var rig = new Rig(randomOrder: false);
        var difference = rig.Difference(0);
        // Taps the right picture, while the miss test taps the left one, so both areas of a
        // difference are shown to work.
        rig.Tap(difference.Find("RightArea")!.Position);
        Assert.True(difference.GetComponent<DifferenceFoundAnimation>()!.IsFound);
        Assert.Equal(Vector3.One, difference.Find("RightA")!.LocalScale);
        // Only some differences have a RightB. Where there is one, it must be hidden once RightA
        // is shown.
        if (difference.Find("RightB") is { } extra) Assert.Equal(Vector3.Zero, extra.LocalScale);
        Assert.NotNull(difference.Find("LeftArea")!.GetComponentInChildren<BounceTween>());
        Assert.NotNull(difference.Find("RightArea")!.GetComponentInChildren<BounceTween>());
    }

    [Fact]
    public void Successive_state_entries_run_the_shared_animation_number_round_from_one()
    {
        using var engine = new TestEngine();
        // The counter is static and outlives a single test, so it is reset to make the first
        // number predictable.
        DifferenceAnimationSwither.ResetCounter();
        var node = new GameObject("Difference");
        // The node stays inactive until the controller is assigned, so the animator first wakes
        // with its parameter already declared.
        node.SetActive(false);
        var animator = node.AddComponent<Animator>();
        animator.Controller = new AnimatorController { Parameters = { new AnimatorControllerParameter { Name = "randomAnimation", Type = AnimatorControllerParameterType.Int } } };
        node.SetActive(true);
        var swither = new DifferenceAnimationSwither { AnimationsCount = 3 };
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            swither.OnStateEnter(animator, default, 0);
            seen.Add(animator.GetInteger("randomAnimation"));
        }
        // With three animations the number goes 1, 2, 3 and then wraps to 1; 0 never comes up.
        Assert.Equal(new[] { 1, 2, 3, 1 }, seen);
    }
}
