/*
 * Follows activities from start to removal through the messages the house uses. Template builds an
 * inactive activity with pieces, ActivityScene.Start sends it to the manager, and Running fetches
 * the clone that the manager made. Tests then move time with Seconds or Step and compare piece
 * sizes, the messages recorded by the scene and the steps in LoggingActivity.Log.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>Starting and stopping activities: one at a time, pieces growing in and shrinking out, the end at a camera rest.</summary>
public sealed class ActivityManagerTests : IDisposable
{
    private readonly ActivityScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>An animated activity that writes its steps into a shared log.</summary>
    public sealed class LoggingActivity : AnimatedActivity
    {
        /// <summary>
        /// Static because the manager creates the clones itself and a test cannot hand them a list.
        /// Entries of earlier tests stay in it, so a test that reads it must clear it first.
        /// </summary>
        public static readonly List<string> Log = new();

        public override void Setup()
        {
            base.Setup();
            Log.Add(GameObject.Name + " set up");
        }

        public override void ActivityStopped()
        {
            // Logged before the base call, so the entry marks when the stop was asked for, ahead
            // of anything the base does with the pieces.
            Log.Add(GameObject.Name + " stopped");
            base.ActivityStopped();
        }
    }

    private static LoggingActivity Template(string name, int pieces = 1, Vector3? piecePosition = null)
    {
        var go = new GameObject(name);
        // Switched off before the component is added, so the template is never active itself and
        // only its clone runs.
        go.SetActive(false);
        var activity = go.AddComponent<LoggingActivity>();
        for (int i = 0; i < pieces; i++)
        {
            var piece = new GameObject("Piece " + i);
            piece.Transform.SetParent(go.Transform, false);
            piece.Transform.LocalPosition = piecePosition ?? Vector3.Zero;
            // A full size of 2 instead of 1 shows whether a piece grows back to its own scale or
            // merely to the default.
            piece.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            piece.AddComponent<SvgRenderer>().Picture = HouseActivityContent.Picture("Ball_Beach");
            // The order of this list is the order in which the pieces grow in.
            activity._activityAssets.Add(new AnimatedActivityAsset { _asset = piece.Transform });
        }
        return activity;
    }

    [Fact]
    public void The_clone_stands_at_the_spawn_point_and_its_pieces_grow_in_one_after_another()
    {
        var template = Template("Set", pieces: 2);
        template.SpawnOffset = new Vector2(-4f, 1f);
        ActivityScene.Start(template);
        var running = ActivityScene.Running<LoggingActivity>();

        Assert.NotSame(template, running);
        Assert.Equal(new Vector3(-4f, 1f, 0f), running.Transform.Position);
        Assert.True(ActivityManager.ActivityIsRunning);
        var first = running._activityAssets[0].Asset!;
        var second = running._activityAssets[1].Asset!;
        // No frame has run since the start, so the pieces must be shrunk to zero during setup or
        // they would flash at full size.
        Assert.Equal(Vector3.Zero, first.LocalScale);
        // At 0.5 s the first piece is at 2 and the second still at 0; at 1.0 s the second has
        // reached 2, so they grow in turn and not together.
        _scene.Seconds(0.5);
        Assert.Equal(2f, first.LocalScale.X, 2);
        Assert.Equal(0f, second.LocalScale.X, 2);
        _scene.Seconds(0.5);
        Assert.Equal(2f, second.LocalScale.X, 2);
    }

    [Fact]
    public void A_new_activity_stops_the_running_one_first_and_the_old_one_goes_after_its_shrink_time()
    {
        LoggingActivity.Log.Clear();
        ActivityScene.Start(Template("First"));
        var first = ActivityScene.Running<LoggingActivity>();
        _scene.Seconds(0.6);
        // Drops the first start message, so the single stop counted below belongs to the change of
        // activity.
        _scene.Messages.Clear();

        ActivityScene.Start(Template("Second"));

        Assert.Equal(new[] { "First(Clone) set up", "First(Clone) stopped", "Second(Clone) set up" }, LoggingActivity.Log);
        Assert.Single(_scene.Messages, "stop");
        Assert.Equal("Second(Clone)", ActivityManager.CurrentActivity!.GameObject.Name);
        _scene.Seconds(0.55);
        // The variable keeps its reference throughout; comparing it with null tells whether the
        // engine has destroyed the object. It must survive at 0.55 s, with its piece shrunk from 2
        // to below 0.3, and be gone at 0.65 s.
        Assert.True(first != null, "still shrinking");
        Assert.True(first._activityAssets[0].Asset!.LocalScale.X < 0.3f);
        _scene.Seconds(0.1);
        Assert.True(first == null, "removed 0.1 s after its shrink time");
    }

    [Fact]
    public void With_nothing_watched_the_first_camera_rest_ends_the_activity_and_nothing_runs_while_it_shrinks()
    {
        ActivityScene.Start(Template("Empty"));
        var running = ActivityScene.Running<LoggingActivity>();
        _scene.Messages.Clear();

        // AddElement was not called, so no piece is watched and nothing holds the activity through
        // this rest.
        _scene.CameraRests();

        Assert.Equal(new[] { "stop" }, _scene.Messages);
        // The activity stops counting as running at once, although its object lives on while it
        // shrinks: present at 0.3 s, gone by 0.7 s.
        Assert.False(ActivityManager.ActivityIsRunning);
        _scene.Seconds(0.3);
        Assert.True(running != null && !ActivityManager.ActivityIsRunning);
        _scene.Seconds(0.4);
        Assert.True(running == null);
    }

    [Fact]
    public void A_watched_piece_in_sight_keeps_the_activity_through_a_camera_rest_and_out_of_sight_it_ends()
    {
        ActivityScene.Start(Template("Watched"));
        var running = ActivityScene.Running<LoggingActivity>();
        var renderer = running._activityAssets[0].Asset!.GetComponent<SvgRenderer>()!;
        // From here the renderer's visibility decides whether a camera rest ends the activity.
        running.AddElement(renderer);
        _scene.Seconds(0.6);

        _scene.CameraRests();
        Assert.True(ActivityManager.ActivityIsRunning);

        renderer.Transform.Position = new Vector3(60f, 0f, 0f);
        // Two steps let the renderer's visibility catch up with its new place before the rest asks
        // for it.
        _scene.Step(2);
        _scene.CameraRests();
        Assert.False(ActivityManager.ActivityIsRunning);
    }

    [Fact]
    public void An_activity_destroyed_by_other_means_is_skipped_when_the_next_one_starts()
    {
        ActivityScene.Start(Template("Gone"));
        EngineObject.Destroy(ActivityScene.Running<LoggingActivity>().GameObject);
        _scene.Step();
        _scene.Messages.Clear();

        ActivityScene.Start(Template("Next"));

        // Only the start is expected: an activity that is already destroyed must get no stop
        // message and cause no error.
        Assert.Equal(new[] { "start Next" }, _scene.Messages);
        Assert.Empty(_scene.Play.Errors);
    }

    [Fact]
    public void An_activity_destroyed_with_its_scene_no_longer_counts_as_running()
    {
        ActivityScene.Start(Template("Left behind"));
        Assert.True(ActivityManager.ActivityIsRunning);
        EngineObject.Destroy(ActivityScene.Running<LoggingActivity>().GameObject);
        _scene.Step();
        Assert.False(ActivityManager.ActivityIsRunning);
    }

    [Fact]
    public void The_condition_answers_whether_its_renderer_is_out_of_sight()
    {
        var go = new GameObject("Seen");
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.Picture = HouseActivityContent.Picture("Ball_Star");
        var condition = go.AddComponent<ConditionObjectNotVisible>();
        condition._renderer = renderer;
        _scene.Step(2);
        // The sense is inverted: false means the renderer is in sight, true that it is out of
        // sight.
        Assert.False(condition.Value());
        go.Transform.Position = new Vector3(0f, 40f, 0f);
        _scene.Step(2);
        Assert.True(condition.Value());
    }
}
