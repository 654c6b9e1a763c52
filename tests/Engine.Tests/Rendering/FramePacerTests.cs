namespace BravikWorld.Engine.Tests;

/// <summary>The window's frames keep a steady beat on a clock the test moves: sleeps that wake late add nothing up.</summary>
public class FramePacerTests
{
    private const double Target = 1 / 60.0;

    [Theory]
    // work a frame, how late each sleep wakes: frames stay on the beat
    [InlineData(0.004, 0.0)]
    [InlineData(0.004, 0.0003)]
    [InlineData(0.015, 0.0012)]
    public void Frames_that_fit_their_time_end_on_a_steady_beat(double work, double lateWake)
    {
        var (pacer, clock) = Paced(lateWake);
        pacer.EndFrame();
        double start = clock.Now;
        for (int i = 0; i < 600; i++)
        {
            clock.Now += work;
            pacer.EndFrame();
            Assert.True(pacer.LastFrameSeconds >= Target - lateWake - 1e-9, $"frame {i} lasted {pacer.LastFrameSeconds * 1000:F2} ms");
        }
        // Ten seconds of frames end ten seconds on, give or take one late wake.
        Assert.InRange(clock.Now - start, 600 * Target - 1e-9, 600 * Target + lateWake + 1e-9);
        Assert.True(clock.Sleeps == 600, $"slept {clock.Sleeps} times in 600 frames");
    }

    [Fact]
    public void A_frame_that_runs_long_is_followed_by_a_whole_frame_not_a_short_one()
    {
        var (pacer, clock) = Paced(0.0);
        pacer.EndFrame();
        clock.Now += 0.05;
        pacer.EndFrame();
        Assert.Equal(0.05, pacer.LastFrameSeconds, 9);
        clock.Now += 0.002;
        pacer.EndFrame();
        Assert.Equal(Target, pacer.LastFrameSeconds, 9);
    }

    [Fact]
    public void Without_a_target_frames_run_as_they_come()
    {
        var (pacer, clock) = Paced(0.0);
        pacer.TargetSeconds = 0;
        for (int i = 0; i < 5; i++)
        {
            clock.Now += 0.001;
            pacer.EndFrame();
        }
        Assert.Equal(0, clock.Sleeps);
        Assert.Equal(0.001, pacer.LastFrameSeconds, 9);
    }

    private static (FramePacer Pacer, FakeClock Clock) Paced(double lateWake)
    {
        var clock = new FakeClock { LateWake = lateWake };
        var pacer = new FramePacer(() => clock.Now, clock.Sleep) { TargetSeconds = Target };
        return (pacer, clock);
    }

    private sealed class FakeClock
    {
        public double Now = 100.0;
        public double LateWake;
        public int Sleeps;

        public void Sleep(double seconds)
        {
            Assert.True(seconds > 0, "asked to sleep no time");
            Sleeps++;
            Now += seconds + LateWake;
        }
    }
}
