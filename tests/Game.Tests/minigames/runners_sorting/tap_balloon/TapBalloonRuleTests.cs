/*
 * Tests the rules of one balloon level without the menu or a session: where tips sit, when
 * balloons rise, and what a tap on a centre or a rim does. Most tests build a Rig, which sets up
 * camera, goal tracker and skill points, starts the level with chosen balloons and steps until
 * they have risen. A test then asks the Rig for a balloon in view, taps it through BalloonTaps and
 * steps on before reading score, skill change and slots. The two layout and timing tests need no
 * taps, so they use a bare TestEngine.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so no other class of the Engine
/// collection runs beside this one.
/// </summary>
[Collection("Engine")]
public sealed class TapBalloonRuleTests
{
    private const string Game = "Minigames/TapBalloon/";

    /// <summary>The shipped balloon level with a camera, a goal tracker and skill points, given chosen balloons.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly TestEngine _engine = new();

        /// <summary>
        /// Without twins, target i and tip i both come from library entry i and get team i, which
        /// pairs them; the library must hold that many entries. With twins, every target is entry 0
        /// in team 0, so they share one tip.
        /// </summary>
        public Rig(int targets, int distractors, int tips, bool twins = false)
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>().OrthographicSize = 5.4f;
            var raycast = camera.AddComponent<KezRaycastCamera>();
            raycast.raycastMode = KezRaycastMode.Raycast2D;
            raycast.blockedByUI = false;
            var root = new GameObject("GameTapBalloon");
            Tracker = root.AddComponent<LevelGoalTracker>();
            Tracker.Initialize();
            Skills = root.AddComponent<PlayerSkillPointsToAdd>();
            // One point each way makes the skill change a plain count of right minus wrong pops,
            // and the caps of 100 lie far above the ten wrong pops of the longest test here.
            Skills.Load(new DifficultySettings { _addWhenCorrect = 1, _removeWhenWrong = 1, _maxToAdd = 100, _maxToRemove = 100 });
            var library = DataAssets.Load<TapBalloonLibrary>(Game + "Libraries/TapBalloonLibrary_Shapes")!;
            var entries = library.BalloonItemsData;
            var plain = Resources.Load<Template>(Game + "Balloons/BalloonPlain")!.Instantiate().GetComponent<TapBalloonItem>()!;
            // The template is itself an object in the scene, so it is parked at x 100, far from
            // the camera at x 0.
            plain.Transform.Position = new Vector3(100f, 0f, 0f);
            var balloons = new List<TapBalloonItem?>();
            var tipList = new List<TapBalloonTipsItem?>();
            for (int i = 0; i < targets; i++)
            {
                // Team and target state are set on the library's balloons before Initialize
                // receives them.
                var entry = entries[twins ? 0 : i];
                entry.BalloonItem!.TeamId = twins ? 0 : i;
                entry.BalloonItem!.SetTargetBalloonState(true);
                balloons.Add(entry.BalloonItem);
            }
            for (int i = 0; i < tips; i++)
            {
                entries[i].BalloonTipsItem!.TeamId = i;
                tipList.Add(entries[i].BalloonTipsItem);
            }
            // All distractors come from the one plain balloon, which is never marked as a target
            // here.
            for (int i = 0; i < distractors; i++) balloons.Add(plain);
            Level = Resources.Load<Template>(Game + "Levels/TapBalloonLevel")!.Instantiate(root.Transform).GetComponent<TapBalloonController>()!;
            Level.Initialize(balloons.ToArray(), tipList.ToArray(), DataAssets.Load<ColorsConfigManager>("ColorConfiguration"));
            Finger = Finger.Touch(3, Step);
            // Balloons rise 0.3 seconds apart, 18 frames at 60 a second, so 20 frames for each and
            // 30 more cover the last one: 2 targets and 2 distractors give 110 frames.
            Step((targets + distractors) * 20 + 30);
        }

        public TapBalloonController Level { get; }

        public LevelGoalTracker Tracker { get; }

        public PlayerSkillPointsToAdd Skills { get; }

        public Finger Finger { get; }

        public RecordingLog Log => _engine.Log;

        public void Step(int frames = 1) => _engine.Step(frames);

        /// <summary>A balloon of the kind asked for once one floats in view (they rise in at their own speeds).</summary>
        public TapBalloonItem BalloonInView(bool target)
        {
            TapBalloonItem? balloon = null;
            // The search comes before the step, so a balloon already in view costs no frame;
            // otherwise it gives up after 600 frames, and the assertion below names the kind that
            // was missing.
            for (int i = 0; i < 600 && (balloon = BalloonTaps.Find(Level, target)) == null; i++) Step();
            Assert.True(balloon != null, "no " + (target ? "target" : "other") + " balloon came into view");
            return balloon!;
        }

        public void Dispose() => _engine.Dispose();
    }

    [Theory]
    [InlineData(3, 8f, new[] { -2f, 0f, 2f })]
    [InlineData(2, 9f, new[] { -1.5f, 1.5f })]
    [InlineData(1, 9f, new[] { 0f })]
    public void The_tips_share_the_row_evenly_around_its_middle(int count, float width, float[] xs)
    {
        using var engine = new TestEngine();
        var level = Resources.Load<Template>(Game + "Levels/TapBalloonLevel")!.Instantiate().GetComponent<TapBalloonController>()!;
        // The area is a private field, found by its name, and must be set before Initialize places
        // the tips in it. The expected gap is the width divided by count plus one: 3 tips in a
        // width of 8 stand 2 apart, at -2, 0 and 2.
        typeof(TapBalloonController).GetField("_tipsArea", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(level, new Rect(-width / 2f, 0f, width, 1f));
        var entries = DataAssets.Load<TapBalloonLibrary>(Game + "Libraries/TapBalloonLibrary_Shapes")!.BalloonItemsData;
        level.Initialize(Array.Empty<TapBalloonItem?>(), entries.Take(count).Select(static e => e.BalloonTipsItem).ToArray(), null);
        Assert.Equal(xs, level.AllTipsItems.Select(static t => MathF.Round(t.Transform.LocalPosition.X, 3)).ToArray());
    }

    [Fact]
    public void With_ten_balloons_the_first_seven_rise_in_the_first_layer_one_every_three_tenths_of_a_second()
    {
        using var engine = new TestEngine();
        var level = Resources.Load<Template>(Game + "Levels/TapBalloonLevel")!.Instantiate().GetComponent<TapBalloonController>()!;
        var plain = Resources.Load<Template>(Game + "Balloons/BalloonPlain")!.Instantiate().GetComponent<TapBalloonItem>()!;
        level.Initialize(Enumerable.Repeat<TapBalloonItem?>(plain, 10).ToArray(), Array.Empty<TapBalloonTipsItem?>(), null);
        // One frame is enough for the first balloon, while the other slots are still null.
        engine.Step(1);
        Assert.Single(level.CreatedBalloons, static b => b != null);
        // Nine balloons remain, 0.3 seconds apart: about 162 frames at 60 a second, and two to
        // spare.
        engine.Step((int)(9 * 0.3 * 60) + 2);
        Assert.All(level.CreatedBalloons, static b => Assert.NotNull(b));
        var first = level.BalloonParents[0]!;
        Assert.All(level.CreatedBalloons.Take(7), b => Assert.Same(first, b!.Transform.Parent));
        // No colour table: every balloon stays white.
        Assert.All(level.CreatedBalloons, static b => Assert.Equal(Color.White, b!.AppearSvg!.Color));
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, -1)]
    public void A_tap_on_a_balloons_centre_pops_it_a_target_lights_its_tip_and_scores_a_distractor_comes_back(bool target, int score, int skill)
    {
        using var rig = new Rig(2, 2, 2);
        var balloon = rig.BalloonInView(target);
        // The Id is the balloon's index in CreatedBalloons; it is read before the tap because the
        // slot is looked up again once the balloon is gone.
        int slot = balloon.Id;
        BalloonTaps.Tap(rig.Finger, BalloonTaps.CentreOf(balloon), rig.Step);
        Assert.True(balloon.IsPopped);
        rig.Step(40);
        Assert.Equal(score, rig.Tracker.Score);
        Assert.Equal(skill, rig.Skills.SkillChange);
        // The pop is over: the balloon is gone from the sky (kept hidden by its level).
        Assert.False(EngineObject.IsAlive(balloon) && balloon.GameObject.ActiveInHierarchy);
        Assert.Equal(target ? 1 : 0, rig.Level.AllTipsItems.Count(static t => t.IsLit));
        // A target's slot stays empty, while a distractor's slot already holds an unpopped
        // balloon.
        if (target) Assert.Null(rig.Level.CreatedBalloons[slot]);
        else Assert.True(rig.Level.CreatedBalloons[slot] is { IsPopped: false });
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_tap_on_a_balloons_rim_pushes_it_away_from_the_finger_without_popping_it()
    {
        using var rig = new Rig(1, 1, 1);
        var balloon = rig.BalloonInView(false);
        var centre = BalloonTaps.CentreOf(balloon);
        // Left of the centre, inside the rim: the push goes right.
        BalloonTaps.Tap(rig.Finger, centre - new Vector3(0.7f, 0f, 0f), rig.Step);
        Assert.False(balloon.IsPopped);
        Assert.True(balloon.Body!.Velocity.X > 1f, $"velocity {balloon.Body.Velocity}");
        // A push is not a wrong action: a popped distractor would have made this -1.
        Assert.Equal(0, rig.Skills.SkillChange);
    }

    [Fact]
    public void Distractors_popped_again_and_again_rise_again_from_the_balloons_the_level_keeps()
    {
        using var rig = new Rig(1, 2, 1);
        // Balloons are told apart by identity, so the set counts how many objects the level ever
        // made.
        var seen = new HashSet<TapBalloonItem>(ReferenceEqualityComparer.Instance);
        foreach (var b in rig.Level.CreatedBalloons) seen.Add(b!);
        const int pops = 10;
        for (int i = 0; i < pops; i++)
        {
            var balloon = rig.BalloonInView(false);
            BalloonTaps.Tap(rig.Finger, BalloonTaps.CentreOf(balloon), rig.Step);
            Assert.True(balloon.IsPopped);
            // The next one rises at once; the popped one shows its pop, then is hidden and kept.
            Assert.True(rig.Level.CreatedBalloons[balloon.Id] is { IsPopped: false } next && next.GameObject.ActiveInHierarchy);
            // The wait lets the pop finish and the balloon be put away, ready for the next pop to
            // take back.
            rig.Step(40);
            Assert.False(balloon.GameObject.ActiveInHierarchy);
            foreach (var b in rig.Level.CreatedBalloons) seen.Add(b!);
        }
        // Only the first pop found no kept balloon to rise again.
        Assert.Equal(4, seen.Count);
        // The level starts with 3 balloons and the first pop adds a fourth. From then on each pop
        // takes the kept balloon out and puts the popped one in its place, so one is always left
        // over.
        Assert.Equal(1, rig.Level.KeptCount);
        Assert.Equal(-pops, rig.Skills.SkillChange);
        Assert.Equal(0, rig.Tracker.Score);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_balloon_risen_again_is_as_a_new_one_whole_at_rest_and_pops_again()
    {
        using var rig = new Rig(0, 1, 0);
        var first = rig.BalloonInView(false);
        // Pushed, then popped: it flies off and its pop shrinks the body and bursts.
        BalloonTaps.Tap(rig.Finger, BalloonTaps.CentreOf(first) - new Vector3(0.7f, 0f, 0f), rig.Step);
        // The centre is read again because the push has moved the balloon since the first tap.
        BalloonTaps.Tap(rig.Finger, BalloonTaps.CentreOf(first), rig.Step);
        rig.Step(40);
        var second = rig.BalloonInView(false);
        // Nothing was kept at the first pop, so the level had to make a second balloon.
        Assert.NotSame(first, second);
        BalloonTaps.Tap(rig.Finger, BalloonTaps.CentreOf(second), rig.Step);
        // The second pop takes the first balloon back: not popped, its push forgotten, its body whole and its burst gone.
        var again = rig.Level.CreatedBalloons[0]!;
        Assert.Same(first, again);
        Assert.False(again.IsPopped);
        Assert.True(again.GameObject.ActiveInHierarchy);
        Assert.True(MathF.Abs(again.Body!.Velocity.X) < 0.5f, $"velocity {again.Body.Velocity}");
        // A freshly made balloon is the yardstick for the reused one, parked out of view on the
        // far side.
        var made = Resources.Load<Template>(Game + "Balloons/BalloonPlain")!.Instantiate().GetComponent<TapBalloonItem>()!;
        made.Transform.Position = new Vector3(-100f, 0f, 0f);
        // Passing true includes inactive nodes, so hidden parts are compared as well.
        var nodes = again.GetComponentsInChildren<Transform>(true);
        var madeNodes = made.GetComponentsInChildren<Transform>(true);
        Assert.Equal(madeNodes.Length, nodes.Length);
        rig.Step(30);
        // Node 0 is the root, which is skipped because one balloon floats in the sky and the other
        // is parked.
        for (int i = 1; i < nodes.Length; i++)
        {
            Assert.Equal(madeNodes[i].Name, nodes[i].Name);
            Assert.Equal(madeNodes[i].LocalScale, nodes[i].LocalScale);
            Assert.Equal(madeNodes[i].LocalPosition, nodes[i].LocalPosition);
            Assert.Equal(madeNodes[i].GameObject.ActiveSelf, nodes[i].GameObject.ActiveSelf);
        }
        // It pops like a new one.
        Assert.Same(again, rig.BalloonInView(false));
        BalloonTaps.Tap(rig.Finger, BalloonTaps.CentreOf(again), rig.Step);
        Assert.True(again.IsPopped);
        // Three pops cost one point each; the push at the start cost nothing.
        Assert.Equal(-3, rig.Skills.SkillChange);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void Two_targets_of_one_team_light_one_tip_and_both_score()
    {
        using var rig = new Rig(2, 0, 1, twins: true);
        for (int i = 0; i < 2; i++)
        {
            // The first target's slot stays empty after its pop, so the second search can only
            // find its twin.
            var balloon = rig.BalloonInView(true);
            BalloonTaps.Tap(rig.Finger, BalloonTaps.CentreOf(balloon), rig.Step);
            rig.Step(40);
        }
        Assert.Equal(2, rig.Tracker.Score);
        Assert.Single(rig.Level.AllTipsItems, static t => t.IsLit);
    }
}
