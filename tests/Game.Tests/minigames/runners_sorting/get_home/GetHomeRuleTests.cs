/*
 * Pins down the way home's rules one by one on small fixture levels and bare objects, stepped at a
 * fixed 60 frames a second. Level wraps a complete road with its controller, for the tests of
 * scrolling, toys and weather; Walker wraps only a role and a shelter, for the tests of locks. The
 * pure calculations are called directly, and the wind and the snow heaps are tested on components
 * built by hand. Each test owns a fresh ShellTestState, which has to exist before any object is
 * created.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.GetHome;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.GetHome;

public sealed class GetHomeRuleTests
{
    private static Template Fixture(string name) => Resources.Load<Template>("GetHomeFixtures/" + name)!;

    /// <summary>
    /// The fixture tiles are 10 units wide at both ends and 8 in the middle. Without weathers the
    /// config array is empty, and each weather given gets a duration of exactly 2, since both ends
    /// of its range are equal.
    /// </summary>
    private static GetHomeLevelConfig Road(int tiles, bool middle = true, int toys = 0, float endDisp = 0f, params GetHomeWeatherTypeEnum[] weathers) => new()
    {
        FirstTileTemplate = Fixture("Tile10"),
        MiddleTileTemplate = middle ? new Template?[] { Fixture("Tile8Slot") } : Array.Empty<Template?>(),
        LastTileTemplate = Fixture("Tile10"),
        TileCount = tiles,
        ToyCount = toys,
        Toys = new Template?[] { Fixture("Toy") },
        EndLevelDisp = endDisp,
        WeatherConfigs = weathers.Select(static w => new GetHomeWeatherConfig { WeatherType = w, Duration = new MinMaxIntRange(2, 2) }).ToArray(),
    };

    /// <summary>
    /// Twelve tiles measure 10 + 10 * 8 + 10 = 100 and three measure 10 + 8 + 10 = 28. A count of
    /// one still measures both end tiles, 20, and so does any count when there are no middle
    /// templates to take a width from.
    /// </summary>
    [Theory]
    [InlineData(12, true, 100f)]
    [InlineData(3, true, 28f)]
    [InlineData(2, true, 20f)]
    [InlineData(1, true, 20f)]
    [InlineData(12, false, 20f)]
    public void The_road_is_first_and_last_tile_and_the_middle_ones_as_wide_as_the_first_middle_template(int tiles, bool middle, float length)
    {
        using var state = new ShellTestState();
        Assert.Equal(length, GetHomeGameController.RoadLength(Road(tiles, middle)));
    }

    /// <summary>
    /// Only the sign of the draw matters, not its size: 3 in the range 2 to 5 gives 5, and -3 in
    /// the range -5 to -2 gives -5. Zero belongs to the lower end.
    /// </summary>
    [Theory]
    [InlineData(1, -10, 10, 10f)]
    [InlineData(0, -10, 10, -10f)]
    [InlineData(-7, -10, 10, -10f)]
    [InlineData(3, 2, 5, 5f)]
    [InlineData(-3, -5, -2, -5f)]
    public void The_wind_goes_to_the_upper_end_for_a_draw_above_zero_and_to_the_lower_end_otherwise(int draw, int min, int max, float target)
        => Assert.Equal(target, GetHomeGameController.WindTarget(draw, new MinMaxIntRange(min, max)));

    /// <summary>
    /// The state is a field initialiser, so the engine runs before the constructor instantiates the
    /// level. Dispose goes the other way round and destroys the level while its engine still
    /// exists.
    /// </summary>
    private sealed class Level : IDisposable
    {
        private readonly ShellTestState _state = new();
        public readonly GameObject Root;
        public readonly GetHomeGameController Controller;

        public Level(GetHomeLevelConfig config)
        {
            Root = Fixture("Level").Instantiate(null);
            Controller = Root.GetComponent<GetHomeGameController>()!;
            Controller.Initialize(config);
            Step(2);
        }

        public Transform Tiles => Root.Transform.Find("Road/Tiles")!;

        public void Step(int frames = 1) => _state.Engine.Step(frames, 1 / 60.0);

        public bool StepUntil(Func<bool> condition, int frames)
        {
            // The condition is tested before each step and once more after the last, so a
            // condition met on the final allowed frame still counts.
            for (int i = 0; i < frames && !condition(); i++) Step();
            return condition();
        }

        public void Dispose()
        {
            EngineObject.DestroyImmediate(Root);
            _state.Dispose();
        }
    }

    [Fact]
    public void After_half_the_walk_home_has_scrolled_the_bar_stands_at_one_half()
    {
        using var level = new Level(Road(12, endDisp: -100f));
        Assert.Equal(100f, level.Controller.ScrollMapLength);
        // The walk ends once the road's end is the end distance from the view's right edge: the last view is not walked.
        float walk = GetHomeGameController.WalkLength(100f, level.Controller.ScrollMap!.ViewWidth, -100f);
        // The negative end distance makes the walk longer than the road's 100 units.
        Assert.True(walk > 100f, "walk " + walk);
        // The road moves left under a role that stays put, so the distance walked is the negated X
        // of the tiles.
        Assert.True(level.StepUntil(() => level.Tiles.LocalPosition.X <= -walk / 2f, 60 * 60));
        Assert.Equal(-level.Tiles.LocalPosition.X / walk, level.Controller.ProgressBar!.value, 4);
        // The wait stops on the first frame at or past the half, so the bar may overshoot by that
        // one frame's walk but may not fall short.
        Assert.InRange(level.Controller.ProgressBar.value, 0.5f, 0.51f);
    }

    [Fact]
    public void The_road_never_ends_before_its_last_tile_is_laid_however_large_the_end_distance()
    {
        // By distance alone so huge a value would put the end at the very start, which leaves the
        // laying of the last tile as the only thing that can hold the arrival back.
        using var level = new Level(Road(8, endDisp: 1e37f));
        var map = level.Controller.ScrollMap!;
        // Either event ends the wait. If the walk had stopped too early, the last tile's index
        // would be below 7, which the next assertion catches.
        Assert.True(level.StepUntil(() => !level.Controller.AllowWalk || map.GetLastTile()?.Index == 7, 60 * 30));
        // The last tile came before the end: the frame it is laid, Mobo arrives.
        Assert.Equal(7, map.GetLastTile()!.Index);
        level.Step(2);
        Assert.False(level.Controller.AllowWalk);
        Assert.False(level.Controller.Role!.AllowWalking);
        var x = level.Tiles.LocalPosition.X;
        // Compared exactly: after the arrival the road may not creep on at all.
        level.Step(30);
        Assert.Equal(x, level.Tiles.LocalPosition.X);
    }

    [Fact]
    public void With_two_toys_the_first_two_tiles_laid_with_toy_slots_get_one_each_and_no_later_tile_does()
    {
        using var level = new Level(Road(12, toys: 2, endDisp: -100f));
        // Gathered on each frame of the walk, because UsedTiles holds just the tiles in use at
        // that moment. The set takes a tile once however many frames it is seen.
        var withToys = new HashSet<int>();
        var map = level.Controller.ScrollMap!;
        level.StepUntil(() =>
        {
            foreach (var tile in map.UsedTiles.OfType<GetHomeMapTile>()) if (tile.Toy != null) withToys.Add(tile.Index);
            return map.GetLastTile()?.Index == 11;
        }, 60 * 40);
        // Tile 0 is the first-tile template; the tiles with slots come from the middle template
        // and start at index 1.
        Assert.Equal(new[] { 1, 2 }, withToys.Order());
        Assert.Equal(2, level.Controller.OnSiteToyCount);
    }

    [Fact]
    public void A_single_weather_stays_all_level()
    {
        using var level = new Level(Road(12, endDisp: -100f, weathers: GetHomeWeatherTypeEnum.Snow));
        for (int second = 0; second < 10; second++)
        {
            level.Step(60);
            Assert.Equal(GetHomeWeatherTypeEnum.Snow, level.Controller.Weather!.WeatherType);
        }
    }

    // ---- the role's locks and shelter -----------------------------------------------------------------------
    private sealed class Walker : IDisposable
    {
        /// <summary>
        /// Builds a role at the origin and a 2 by 2 trigger box as its shelter. At X 0 the box
        /// covers him; at 5 it spans 4 to 6 and leaves him outside.
        /// </summary>
        private readonly ShellTestState _state = new();
        public readonly GetHomeRole Role;
        public readonly Transform Shelter;
        /// <summary>
        /// Collects the walking state that the role reports through its Initialize callback, newest
        /// last.
        /// </summary>
        public readonly List<bool> Told = new();

        public Walker(bool inShelter)
        {
            Shelter = new GameObject("Shelter").Transform;
            var box = Shelter.GameObject.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 2f);
            box.IsTrigger = true;
            Shelter.Position = new Vector3(inShelter ? 0f : 5f, 0f, 0f);
            Role = new GameObject("Role").AddComponent<GetHomeRole>();
            Role.ShadowCollider = box;
            Role.Initialize(Told.Add);
        }

        public void Step(int frames = 1) => _state.Engine.Step(frames, 1 / 60.0);

        public void Dispose() => _state.Dispose();
    }

    [Theory]
    [InlineData(true, true, "", true)]
    [InlineData(false, true, "", false)]
    [InlineData(true, false, "", false)]
    [InlineData(true, true, "Toy", false)]
    [InlineData(false, false, "Toy", false)]
    [InlineData(true, true, "Toy,Toy", false)]
    public void Mobo_walks_only_when_allowed_in_his_shelter_and_holding_no_lock(bool inShelter, bool allowed, string locks, bool walking)
    {
        using var walker = new Walker(inShelter);
        walker.Role.SetAllowWalk(allowed);
        // The names only set how often PauseByToy is called: "Toy,Toy" pauses twice and the empty
        // text not at all.
        foreach (var name in locks.Split(',', StringSplitOptions.RemoveEmptyEntries)) walker.Role.PauseByToy();
        walker.Step(2);
        Assert.Equal(walking, walker.Role.RoleWalking);
        // The weather lock depends on the shelter alone, whether or not he is allowed to walk.
        Assert.Equal(inShelter ? 0 : 1, walker.Role.WalkLocks.Count(static l => l == GetHomeRole.WALK_PAUSE_BY_WEATHER_NAME));
        Assert.True(walker.Role.WalkLocks.Count(static l => l == GetHomeRole.TOY_ANIMATOR_PARAM_NAME) <= 1);
    }

    [Fact]
    public void Moving_the_shelter_over_Mobo_lets_him_walk_on_the_next_frame_and_moving_it_away_stops_him()
    {
        using var walker = new Walker(inShelter: false);
        walker.Role.WantStartWalk();
        walker.Step(3);
        Assert.False(walker.Role.RoleWalking);
        walker.Shelter.Position = Vector3.Zero;
        // A single frame has to be enough, so the role must notice the shelter's new place without
        // being told.
        walker.Step(1);
        Assert.True(walker.Role.RoleWalking);
        Assert.True(walker.Told.Last());
        walker.Shelter.Position = new Vector3(-5f, 0f, 0f);
        walker.Step(1);
        Assert.False(walker.Role.RoleWalking);
        Assert.False(walker.Told.Last());
    }

    [Fact]
    public void Two_toys_met_at_once_hold_one_toy_lock_and_the_first_toy_done_releases_it()
    {
        using var walker = new Walker(inShelter: true);
        walker.Role.WantStartWalk();
        walker.Step(1);
        walker.Role.PauseByToy();
        walker.Role.PauseByToy();
        walker.Step(2);
        Assert.Equal(new[] { GetHomeRole.TOY_ANIMATOR_PARAM_NAME }, walker.Role.WalkLocks);
        Assert.False(walker.Role.RoleWalking);
        // One release undoes both pauses, because the second pause added no lock. No frame is
        // stepped before the check, so he has to walk again within this call.
        walker.Role.ResumeByToy();
        Assert.True(walker.Role.RoleWalking);
    }

    // ---- the wind's swing -------------------------------------------------------------------------------------
    [Theory]
    [InlineData(350f, 10f, 1f, 0.5f, 0f)]
    [InlineData(10f, 350f, 1f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 1f, 45f)]
    [InlineData(0f, 20f, 1f, 1.5f, 20f)]
    [InlineData(30f, 330f, 2f, 0.5f, 15f)]
    public void The_wind_swings_the_shorter_way_round(float start, float target, float duration, float after, float angle)
    {
        // The angle changes evenly over the duration and then stays. From 350 to 10 the short way
        // is 20 degrees through zero, so half the time gives 360, which is 0; from 30 to 330 it is
        // 60 degrees downwards, and a quarter of the time gives 30 - 15 = 15.
        using var state = new ShellTestState();
        var weather = new GameObject("Weather").AddComponent<GetHomeWeather>();
        weather.Transform.LocalEulerAngles = new Vector3(0f, 0f, start);
        weather.SetWind(target, duration);
        state.Engine.Step((int)Math.Round(after * 60), 1 / 60.0);
        // The remainder of a negative angle is negative, so a turn is added and the remainder
        // taken again: -10 becomes 350.
        float expected = ((angle % 360f) + 360f) % 360f;
        float actual = ((weather.Angle % 360f) + 360f) % 360f;
        float difference = MathF.Abs(expected - actual);
        // Measured round the circle, so 359.8 and 0 lie 0.2 apart, not 359.8.
        Assert.True(MathF.Min(difference, 360f - difference) < 0.6f, $"{start}→{target}: {actual}, not {expected}");
    }

    // ---- snow heaps ---------------------------------------------------------------------------------------------
    private static (GetHomeSnowHeap Heap, GameObjSelector Stages) Heap(params int[] times)
    {
        // Three empty child objects stand in for the stages; times[i] is the hit count at which
        // stage i appears, and the selector's index is -1 while none is shown.
        var root = new GameObject("Heap");
        var selector = root.AddComponent<GameObjSelector>();
        selector.Nodes = Enumerable.Range(0, 3).Select(i => { var s = new GameObject("Stage" + i); s.Transform.SetParent(root.Transform); return (GameObject?)s; }).ToArray();
        var heap = root.AddComponent<GetHomeSnowHeap>();
        heap.Configure(selector, times);
        return (heap, selector);
    }

    /// <summary>
    /// With thresholds 3, 6 and 9 a stage stays until the next count is reached, and the last one
    /// stays however many hits follow.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, -1)]
    [InlineData(3, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(15, 2)]
    public void A_snow_heap_grows_a_stage_at_each_of_its_hit_counts(int hits, int stage)
    {
        using var state = new ShellTestState();
        var (heap, stages) = Heap(3, 6, 9);
        for (int i = 0; i < hits; i++) heap.Hit();
        Assert.Equal(stage, stages.Index);
    }

    [Fact]
    public void A_recycled_heap_shows_nothing_until_its_new_hits_reach_the_threshold_it_was_waiting_for()
    {
        using var state = new ShellTestState();
        var (heap, stages) = Heap(3, 6, 9);
        for (int i = 0; i < 4; i++) heap.Hit();
        Assert.Equal(0, stages.Index);
        // Switching off and on clears the stage and the hit count, but not the threshold awaited.
        // Stage 0 had already appeared at 3 hits, so the heap now waits for 6: five new hits show
        // nothing, and the sixth goes straight to stage 1.
        heap.GameObject.SetActive(false);
        heap.GameObject.SetActive(true);
        Assert.Equal(-1, stages.Index);
        for (int i = 0; i < 5; i++) heap.Hit();
        Assert.Equal(-1, stages.Index);
        heap.Hit();
        Assert.Equal(1, stages.Index);
    }

    // ---- toys ---------------------------------------------------------------------------------------------------
    [Theory]
    [InlineData("Ball")]
    [InlineData("TrashBin")]
    public void A_toy_holds_Mobo_when_he_runs_into_it_and_lets_him_go_once_it_has_been_played_with(string name)
    {
        using var walker = new Walker(inShelter: true);
        // The role gets the layer that the toy class names for it, and a collider to hand to the
        // toy, before the toy is created.
        walker.Role.GameObject.Layer = LayerMask.NameToLayer(GetHomeToy.RoleLayerName);
        var body = walker.Role.GameObject.AddComponent<BoxCollider2D>();
        walker.Role.WantStartWalk();
        var toy = Resources.Load<Template>("Minigames/GetHome/Toys/" + name)!.Instantiate(null).GetComponent<GetHomeToy>()!;
        walker.Step(2);
        Assert.True(walker.Role.RoleWalking);
        // The trigger handler is called directly, so the meeting does not depend on where the two
        // stand.
        toy.OnTriggerEnter2D(body);
        walker.Step(1);
        Assert.False(walker.Role.RoleWalking);
        bool played = false;
        toy.OnPlaying.AddListener(() => played = true);
        // The touch also goes straight to the receiver. The event and the disabled collider are
        // checked without a step, so both have to happen within this call.
        toy.Receiver!.OnReceiverTouch(default!);
        Assert.True(played);
        Assert.False(toy.Collider!.Enabled);
        // Letting go may take a while after the touch; the wait allows five seconds and ends as
        // soon as he walks.
        for (int i = 0; i < 60 * 5 && !walker.Role.RoleWalking; i++) walker.Step();
        Assert.True(walker.Role.RoleWalking, $"the {name} never let Mobo go");
    }
}
