/*
 * Checks how jobs find and play their timelines: the numbers behind the names, the lookup in the
 * manager's two lists, and the parts that ask for a timeline, namely sequences, barks, feedback
 * and the mascot's blocks. Most tests build bare objects on a BlockStage with Manager and
 * TimelineOn, trigger one call and then read which asset the director holds. The BlockStage has to
 * exist before the first GameObject is made, so it opens each test that uses objects.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Jobs;

public sealed class JobTimelineTests
{
    /// <summary>
    /// The fixed duration gives the asset a length without tracks or clips, which is all that the
    /// waiting code needs.
    /// </summary>
    private static TimelineAsset Timeline(double seconds) => new() { FixedDuration = seconds };

    /// <summary>
    /// Fills the shared list or the language list according to each entry's flag; the same name may
    /// go into both. Some callers drop the result, because the code under test finds the manager by
    /// itself.
    /// </summary>
    private static JobTimelineManager Manager(params (JobTimeLineName Name, TimelineAsset Asset, bool General)[] entries)
    {
        var manager = new GameObject("JobTimelineManager").AddComponent<JobTimelineManager>();
        manager._generalLocalizedTimeline = new JobLocalizedTimeline();
        manager._localizedTimeline = new JobLocalizedTimeline();
        foreach (var (name, asset, general) in entries)
            (general ? manager._generalLocalizedTimeline : manager._localizedTimeline).LocalizedTimeline.Add(new JobTimeline { TimeLineName = name, TimelineAsset = asset });
        return manager;
    }

    /// <summary>
    /// Switches the object off while the component is added, so that its director is in place
    /// before it wakes, then puts back the active state it had. An object that came in hidden stays
    /// hidden.
    /// </summary>
    private static T TimelineOn<T>(GameObject go) where T : GenericTimeLine, new()
    {
        bool active = go.ActiveSelf;
        go.SetActive(false);
        var timeline = go.AddComponent<T>();
        timeline._direction = go.AddComponent<PlayableDirector>();
        go.SetActive(active);
        return timeline;
    }

    /// <summary>
    /// Block templates store these numbers, so a name inserted in the middle would make stored
    /// blocks play another timeline. The number can't be worked out from the name:
    /// PositiveFeedback01 is 500, yet PositiveFeedback13 is 517 and not 512.
    /// </summary>
    [Theory]
    [InlineData(JobTimeLineName.None, 0)]
    [InlineData(JobTimeLineName.JobBakeryIntro, 1)]
    [InlineData(JobTimeLineName.BakeryBlock7In, 16)]
    [InlineData(JobTimeLineName.GarageIntro, 17)]
    [InlineData(JobTimeLineName.GarageBlock2_End, 34)]
    [InlineData(JobTimeLineName.PositiveFeedback01, 500)]
    [InlineData(JobTimeLineName.PositiveFeedback13, 517)]
    [InlineData(JobTimeLineName.JobDoctorIntro, 518)]
    [InlineData(JobTimeLineName.JobDoctorOtoscope, 532)]
    [InlineData(JobTimeLineName.JobPizzeriaIntro, 533)]
    [InlineData(JobTimeLineName.JobPizzeria_Outro, 553)]
    [InlineData(JobTimeLineName.JobBrushTeethIntro, 554)]
    [InlineData(JobTimeLineName.JobBrushTeethBlock6InTongue, 564)]
    [InlineData(JobTimeLineName.FashionDesignerIntro, 565)]
    [InlineData(JobTimeLineName.FashionDesignerOutro, 578)]
    public void Each_timeline_name_keeps_the_value_the_block_templates_store(JobTimeLineName name, int value)
        => Assert.Equal(value, (int)name);

    [Fact]
    public void The_timeline_names_are_two_unbroken_runs_from_0_to_34_and_from_500_to_578()
    {
        var values = Enum.GetValues<JobTimeLineName>().Select(static n => (int)n).ToArray();

        // GetValues answers in ascending order and repeats a number that two names share, so a
        // gap, a duplicate or a new name breaks the match. The runs are 35 values from 0 and 79
        // from 500, the last being 500 + 78 = 578.
        Assert.Equal(Enumerable.Range(0, 35).Concat(Enumerable.Range(500, 79)), values);
    }

    /// <summary>
    /// One case for each outcome: a name in both lists, where the shared one wins, a name only in
    /// the language list, and a name in neither, which gives null.
    /// </summary>
    [Theory]
    [InlineData(JobTimeLineName.PositiveFeedback01, "general")]
    [InlineData(JobTimeLineName.JobBakeryIntro, "localized")]
    [InlineData(JobTimeLineName.GarageIntro, null)]
    public void A_timeline_is_found_in_the_shared_list_first_then_in_the_language_list(JobTimeLineName name, string? expected)
    {
        using var stage = new BlockStage();
        var general = Timeline(1);
        var localized = Timeline(2);
        var manager = Manager((JobTimeLineName.PositiveFeedback01, general, true), (JobTimeLineName.PositiveFeedback01, localized, false),
            (JobTimeLineName.JobBakeryIntro, localized, false));

        var found = manager.GetTimelineAssetByName(name);

        Assert.Same(expected switch { "general" => general, "localized" => localized, _ => null }, found);
        // The error must be logged exactly when nothing was found, so a hit in the second list has
        // to stay quiet about the miss in the first.
        Assert.Equal(expected == null, stage.Engine.Log.Errors.Contains(JobTimelineManager.NotFoundMessage + name));
    }

    /// <summary>
    /// The pieces last 2.5 seconds (timeline), 1 + 2 = 3 (move with its delay) and 0.5 (turn), so
    /// the longest is 3. With waiting, the callback is due at 3 + 0 = 3 or 3 + 1 = 4; without it
    /// only the extra 0.5 counts.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, 3.0)]
    [InlineData(false, 0.5, 0.5)]
    [InlineData(true, 1.0, 4.0)]
    public void A_sequence_waits_for_its_longest_piece_when_asked_raises_its_event_and_calls_back_after_its_extra_wait(bool waitForFinish, double extra, double expected)
    {
        using var stage = new BlockStage();
        var intro = Timeline(2.5);
        Manager((JobTimeLineName.BakeryBlock1In, intro, false));
        var block = stage.Block<JobBlockInteger>("Block");
        var timeline = TimelineOn<GenericTimeLine>(block.GameObject);
        block.LaunchBlock(0, null);
        var mover = new GameObject("Tool");
        var sequence = new GameObject("Intro").AddComponent<JobSequence>();
        sequence._block = block;
        sequence._timeLineName = JobTimeLineName.BakeryBlock1In;
        sequence._tweenMoves.Add(new TweenMove { _movedTransform = mover.Transform, _delay = 1f, _moveTime = 2f, _destinationPosition = new Vector3(3f, 0f, 0f) });
        sequence._tweenRotates.Add(new TweenRotate { _rotatedTransform = mover.Transform, _rotateTime = 0.5f, _destination = block.Transform });
        sequence._needWaitForFinish = waitForFinish;
        sequence._extraWaitingTime = (float)extra;
        var events = new List<(string What, double At)>();
        sequence._onComplete.AddListener(() => events.Add(("complete", Time.TimeAsDouble)));
        double start = Time.TimeAsDouble;

        sequence.PlaySequence(() => events.Add(("callback", Time.TimeAsDouble)));
        // The timeline is handed to the block's director inside the call itself, before any frame
        // has run.
        Assert.Same(intro, timeline._direction!.Asset);
        Assert.True(stage.StepUntil(() => events.Count == 2));

        Assert.Equal(new[] { "complete", "callback" }, events.Select(static e => e.What));
        // Waits end on whole frames, so the time is held to a narrow band, wider on the late side.
        Assert.InRange(events[1].At - start, expected - 0.02, expected + 0.05);
    }

    [Fact]
    public void A_sequence_with_nothing_to_play_calls_back_after_two_short_waits_with_its_event_first()
    {
        using var stage = new BlockStage();
        var sequence = new GameObject("Empty").AddComponent<JobSequence>();
        var events = new List<(string What, int Frame)>();
        sequence._onComplete.AddListener(() => events.Add(("complete", Time.FrameCount)));
        int start = Time.FrameCount;

        sequence.PlaySequence(() => events.Add(("callback", Time.FrameCount)));
        // Even with nothing to play the callback must not run inside PlaySequence; callers can
        // rely on getting control back first.
        Assert.Empty(events);
        // One frame more than the two needed, so that an event raised a second time would show up
        // in the list.
        stage.Step(3);

        Assert.Equal(new[] { ("complete", start + 1), ("callback", start + 2) }, events);
    }

    [Fact]
    public void A_bark_reaches_every_job_timeline_the_hidden_ones_of_earlier_blocks_included()
    {
        using var stage = new BlockStage();
        var bark = Timeline(1);
        Manager((JobTimeLineName.PositiveFeedback03, bark, true));
        var earlier = TimelineOn<GenericTimeLine>(new GameObject("EarlierBlock"));
        var current = TimelineOn<ActorFeedback>(new GameObject("CurrentBlock"));
        // Hidden only after it has woken, as a block is that a job has left behind; the bark must
        // reach it all the same.
        earlier.GameObject.SetActive(false);
        var sender = new GameObject("Sender").AddComponent<ActorBarkSender>();
        sender.SetTimeLineName(JobTimeLineName.PositiveFeedback03);

        sender.Trigger();

        Assert.Same(bark, earlier._direction!.Asset);
        Assert.Same(bark, current._direction!.Asset);
    }

    [Theory]
    [InlineData(JobFeedback.Positive, true)]
    [InlineData(JobFeedback.Negative, false)]
    public void Feedback_plays_a_timeline_of_its_kind_and_an_empty_kind_asks_for_none(JobFeedback kind, bool plays)
    {
        using var stage = new BlockStage();
        var cheer = Timeline(1);
        Manager((JobTimeLineName.PositiveFeedback02, cheer, true));
        var mascot = TimelineOn<ActorFeedback>(new GameObject("Mascot"));
        // The negative list stays empty. Negative feedback therefore asks the manager for None,
        // which is in no list: the error is logged and the director keeps no asset.
        mascot._positiveFeedback = new[] { JobTimeLineName.PositiveFeedback02 };
        var sender = new GameObject("Sender").AddComponent<ActorFeedbackSender>();
        sender._feedBackType = kind;

        sender.SendFeedback();

        Assert.Equal(plays ? cheer : null, mascot._direction!.Asset);
        Assert.Equal(!plays, stage.Engine.Log.Errors.Contains(JobTimelineManager.NotFoundMessage + JobTimeLineName.None));
    }

    [Fact]
    public void The_mascot_moves_to_each_launched_block_and_the_block_it_left_is_hidden()
    {
        using var stage = new BlockStage();
        var spawner = new GameObject("Spawner");
        // Inactive until the prefab is set, because activation spawns the mascot at once: it is
        // read right after SetActive without a frame in between.
        spawner.SetActive(false);
        var spawn = spawner.AddComponent<SpawnActor>();
        spawn._bravikPrefab = Resources.Load<Template>("JobFixtures/JobMascot");
        spawner.SetActive(true);
        var mascot = spawn.Bravik!;
        Assert.Equal("JobMascot", mascot.Name);
        // As the runner does: each block is made when the one before it ended.
        var first = MascotBlock(stage, "First", new Vector3(1f, 0f, 0f));
        first.LaunchBlock(0, null);
        Assert.Same(first.Transform, mascot.Transform.Parent);
        var second = MascotBlock(stage, "Second", new Vector3(-2f, 1f, 0f));
        second.LaunchBlock(0, null);

        // The mascot hangs on the block itself and not on the MascotPlace marker, from which it
        // takes only the position.
        Assert.Same(second.Transform, mascot.Transform.Parent);
        Assert.Equal(new Vector3(-2f, 1f, 0f), mascot.Transform.LocalPosition);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.True(second.GameObject.ActiveSelf);
        // A mascot still parented to the first block would have been hidden along with it.
        Assert.True(mascot.ActiveInHierarchy);
    }

    /// <summary>
    /// The marker is a direct child of the block, so its local position is in the block's space and
    /// can be compared with the mascot's local position as it is.
    /// </summary>
    private static JobBlockInteger MascotBlock(BlockStage stage, string name, Vector3 mascotAt)
    {
        var block = stage.Block<JobBlockInteger>(name);
        var place = new GameObject("MascotPlace");
        place.Transform.SetParent(block.Transform, false);
        place.Transform.LocalPosition = mascotAt;
        var timeline = TimelineOn<BlockHasBravikTimeline>(block.GameObject);
        timeline._bravikPosition = place.Transform;
        return block;
    }
}
