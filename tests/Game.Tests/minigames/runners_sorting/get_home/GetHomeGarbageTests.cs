using BravikWorld.Minigames.GetHome;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.GetHome;

public sealed class GetHomeGarbageTests
{
    [Fact]
    public void The_winds_first_swings_of_the_weather_make_no_garbage()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameGetHome);
        GetHomeGameController? level = null;
        Assert.True(scene.StepUntil(() => (level = GetHomePlay.Current()) is { Weather: not null }, 15), "no way home");
        var weather = level!.Weather!;
        Assert.False(weather.InTransition);

        var frames = new List<string>();
        int swings = 0, measured = 0;
        bool swinging = false;
        for (int frame = 0; frame < 3600 && swings < 2; frame++)
        {
            var type = weather.WeatherType;
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A swing's frames, but for one that changes the weather too (its particles start anew), and for one a
            // collection another thread set off fell in (it can put part of this thread's block on its count).
            if ((swinging || weather.InTransition) && type == weather.WeatherType && GC.GetTotalPauseDuration() == paused)
            {
                measured++;
                if (allocated > 0) frames.Add($"frame {frame}: {allocated} bytes");
            }
            if (swinging && !weather.InTransition) swings++;
            swinging = weather.InTransition;
        }

        Assert.True(swings >= 2 && measured >= 30, $"the wind swung {swings} times, {measured} frames measured");
        Assert.Empty(frames);
    }
}
