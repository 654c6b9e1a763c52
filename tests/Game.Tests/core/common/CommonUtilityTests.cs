/*
 * Checks a set of shared helpers: vector angles and copies, a stopwatch, unique ids, animation
 * speeds and poses, and a download that retries. Most tests call a helper and compare its result,
 * while the stopwatch and download tests step the engine because they depend on passing time.
 * ExtendedWWW takes its transport from a static delegate, which tests replace with FakeDownload
 * and Dispose sets back to HttpDownload.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.CommonUtilities;

[Collection("Engine")]
public sealed class CommonUtilityTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose()
    {
        ExtendedWWW.StartDownload = static url => new HttpDownload(url);
        _engine.Dispose();
    }

    /// <summary>
    /// Clockwise is positive, so turning from +X to +Y gives -90 and the way back 90. Opposite
    /// vectors give 180, length plays no part, and a zero vector gives 0 instead of an undefined
    /// angle.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, -90)]
    [InlineData(0, 1, 1, 0, 90)]
    [InlineData(1, 0, -1, 0, 180)]
    [InlineData(1, 0, 2, 0, 0)]
    [InlineData(0, 0, 1, 0, 0)]
    public void Clockwise_angles_in_the_plane(float fx, float fy, float tx, float ty, float expected)
        => Assert.Equal(expected, new Vector2(fx, fy).GetCWAngleInPlane(new Vector2(tx, ty)), 3);

    [Fact]
    public void Plane_angles_use_only_the_two_components_of_their_plane()
    {
        // The ignored component differs in each pair, such as Y with 5 and -3 here, so using it
        // would change the result. Turning from X to Z is positive, while X to Y and Y to Z are
        // negative.
        Assert.Equal(90f, Vector3Helper.GetAngleInXZPlane(new Vector3(1, 5, 0), new Vector3(0, -3, 1)), 3);
        Assert.Equal(-90f, Vector3Helper.GetAngleInXYPlane(new Vector3(1, 0, 7), new Vector3(0, 1, -2)), 3);
        Assert.Equal(-90f, Vector3Helper.GetAngleInYZPlane(new Vector3(9, 1, 0), new Vector3(0, 0, 1)), 3);
    }

    [Fact]
    public void Angles_about_a_normal_take_their_sign_from_it()
    {
        Vector3 x = new(1, 0, 0), y = new(0, 1, 0);
        // From X to Y the angle is 90 about +Z, and flipping the normal flips the sign. Parallel
        // and zero vectors give 0.
        Assert.Equal(90f, Vector3Helper.GetAngleInPlane(x, y, new Vector3(0, 0, 1)), 3);
        Assert.Equal(-90f, Vector3Helper.GetAngleInPlane(x, y, new Vector3(0, 0, -1)), 3);
        Assert.Equal(0f, Vector3Helper.GetAngleInPlane(x, x * 3, new Vector3(0, 0, 1)), 3);
        Assert.Equal(0f, Vector3Helper.GetAngleInPlane(Vector3.Zero, y, new Vector3(0, 0, 1)), 3);
    }

    [Fact]
    public void Copies_change_parts_and_magnitudes()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(9, 2, 3), v.CopyChangeX(9));
        Assert.Equal(new Vector3(1, 8, 9), v.CopyChangeYZ(8, 9));
        Assert.Equal(new Vector3(7, 2, 8), v.CopyChangeXZ(7, 8));
        // The length is 5 and the upper limit 2, so each part is scaled by 0.4: 3 becomes 1.2 and
        // 4 becomes 1.6.
        var clamped = new Vector3(3, 4, 0).CopyClampMagnitude(1, 2);
        Assert.Equal(1.2f, clamped.X, 5);
        Assert.Equal(1.6f, clamped.Y, 5);
        // A zero vector has no direction to stretch along, so it stays zero in spite of the
        // minimum of 1. The next line expects the same for a vector of length 0.000001.
        Assert.Equal(Vector3.Zero, Vector3.Zero.CopyClampMagnitude(1, 2));
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0, 0).CopyChangeMagnitude(5));
        // The Z values lie 200 apart and must not count: sides of 4 and 3 give a distance of 5.
        Assert.Equal(5f, new Vector3(0, 3, 100).DistanceInXYPlane(new Vector3(4, 0, -100)), 5);
    }

    [Fact]
    public void The_stop_watch_counts_real_time_while_the_game_is_paused()
    {
        var watch = new StopWatch();
        Time.TimeScale = 0f;
        // Three frames of half a second make 1.5 seconds of real time; with the time scale at 0,
        // scaled time would have stood still.
        _engine.Step(3, 0.5);
        Assert.Equal(1.5f, watch.GetTime(), 2);
        watch.Reset();
        Assert.Equal(0f, watch.GetTime(), 3);
    }

    [Fact]
    public void Unique_ids_are_three_upper_case_hex_numbers()
    {
        Assert.Matches("^[0-9A-F]+-[0-9A-F]+-[0-9A-F]+$", GUIDGenerator.GetUniqueID());
        Assert.NotEqual(GUIDGenerator.GetUniqueID(), GUIDGenerator.GetUniqueID());
    }

    [Fact]
    public void Play_speeds_change_the_named_state_or_every_other_one()
    {
        var animation = new GameObject("anim").AddComponent<Animation>();
        foreach (var name in new[] { "walk", "run", "jump" }) animation.AddClip(new AnimationClip { Name = name, Length = 2 });

        // With the last argument true the name is an exception: walk keeps speed 1 and the other
        // two get 2. Without it, as below, only the named state changes.
        AnimationHelper.SetPlaySpeed(animation, 2, "walk", true);
        Assert.Equal(new[] { 1f, 2f, 2f }, new[] { "walk", "run", "jump" }.Select(n => animation[n]!.Speed));

        AnimationHelper.SetPlaySpeed(animation, 3, "walk");
        Assert.Equal(3f, animation["walk"]!.Speed);
        Assert.Equal(2f, animation["run"]!.Speed);
    }

    [Fact]
    public void Posing_at_a_time_leaves_the_animation_stopped_and_play_forms_keep_it_running()
    {
        var animation = new GameObject("anim").AddComponent<Animation>();
        animation.AddClip(new AnimationClip { Name = "walk", Length = 2 });
        // No clip is named, so the helper has to work on the animation's own clip, and must leave
        // it stopped after posing.
        AnimationHelper.SetToEnd(animation);
        Assert.False(animation.IsPlaying);

        AnimationHelper.SetToPercentageAndPlay(animation, 0.5f, 2f);
        Assert.True(animation.IsPlaying);
        // Half of the clip's length of 2 puts the time at 1; the 2 is the speed that was passed
        // in.
        Assert.Equal((1f, 2f), (animation["walk"]!.Time, animation["walk"]!.Speed));
    }

    /// <summary>
    /// Gives the same answers on every read, so a test picks one fixed outcome: still running,
    /// finished, or finished with an error.
    /// </summary>
    private sealed class FakeDownload(string? error, bool done) : IWebDownload
    {
        public bool IsDone => done;
        public string? Error => error;
        public byte[] Bytes => done ? new byte[] { 1 } : Array.Empty<byte>();
        public void Dispose() { }
    }

    [Fact]
    public void A_download_that_never_finishes_times_out_after_the_last_retry()
    {
        int started = 0;
        // Counts each start and never finishes, which forces the download through all its retries.
        ExtendedWWW.StartDownload = _ => { started++; return new FakeDownload(null, false); };
        var download = new ExtendedWWW("https://example.invalid/file");

        int frames = 0;
        // The frame limit lets a download that never gives up fail the checks below instead of
        // hanging the test run.
        while (!download.isDone && frames < 10000)
        {
            _engine.Step(1, 0.5);
            frames++;
        }

        Assert.Equal("Timed out", download.Error);
        // The first attempt and eight retries make nine starts, each of which asks the delegate
        // for a new transport.
        Assert.Equal(9, started);
        Assert.Equal(8, download.retries);
    }

    [Fact]
    public void A_finished_download_reports_its_own_error_at_once()
    {
        ExtendedWWW.StartDownload = _ => new FakeDownload("404 Not Found", true);
        var download = new ExtendedWWW("https://example.invalid/file");
        // Read without stepping the engine, so a transport that is already finished must be
        // reported at once, with its own error text and not the timeout's.
        Assert.True(download.isDone);
        Assert.Equal("404 Not Found", download.Error);
    }
}
