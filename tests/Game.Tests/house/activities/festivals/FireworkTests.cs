/*
 * Runs the firework show of the house through launch, festival switches, the start screen's camera
 * message and a direct stop. Tests enter the house at Chinese New Year, step the engine until a
 * launch is seen, then act and watch what follows. The launch sound's id is the main signal: a
 * changed id means another launch, an unchanged one means silence, and NoSound means the show was
 * stopped. The sky's red channel tells whether the darkening is in force.
 */
using System.Reflection;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The New Year firework show in the house: launches, its sound, the darkening sky, and the start screen's camera stopping it.</summary>
[Collection("Engine")]
public sealed class FireworkTests
{
    private static CNYFirework Firework() => EngineObject.FindFirstObjectByType<CNYFirework>()!;

    /// <summary>
    /// A controller has no effect instance until its first launch, so the null check comes before
    /// IsPlaying. One playing launcher is enough.
    /// </summary>
    private static bool Launched(CNYFirework firework) => firework._effectController.Any(c => c.NewEffectInstance != null && c.IsPlaying());

    [Fact]
    public void Each_launch_comes_within_the_interval_from_a_launcher_moved_along_the_sky_with_its_sound_while_the_sky_darkens()
    {
        using var visit = new HouseVisit(FestivalType.CNY);
        visit.Enter();
        var firework = Firework();
        Assert.NotNull(firework._sky);
        Assert.False(Launched(firework));

        // The limit turns the interval into frames at 60 per second, with two spare: an interval
        // of 2 seconds would allow 122 frames.
        Assert.True(visit.Engine.Host.StepUntil(() => Launched(firework), (int)(firework._intervalTime * 60) + 2), "no launch within the interval");
        Assert.All(firework._effectController, c => Assert.InRange(c.Transform.LocalPosition.X, -CNYFirework.LaunchSpread, CNYFirework.LaunchSpread));
        Assert.True(firework._soundId > 0);
        Assert.True(SoundManagerGame.IsPlaying(firework._soundId));
        visit.Seconds(2f);
        Assert.True(firework._sky!.Color.R < 0.7f, "the sky darkens during the show");

        int launches = 0;
        var first = firework._soundId;
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            visit.Engine.Step();
            // Launches are counted by changes of the sound id over 360 frames, or 6 seconds. The
            // launch already seen is the baseline and is not counted, and the range of 2 to 5
            // leaves room for varying gaps between launches.
            if (firework._soundId != first) { launches++; first = firework._soundId; }
        }
        Assert.InRange(launches, 2, 5);
    }

    [Theory]
    [InlineData(FestivalType.Christmas)]
    [InlineData(FestivalType.None)]
    public void Switching_away_from_the_new_year_silences_the_show_and_clears_the_sky(FestivalType next)
    {
        using var visit = new HouseVisit(FestivalType.CNY);
        visit.Enter();
        var firework = Firework();
        Assert.True(visit.Engine.Host.StepUntil(() => Launched(firework), (int)(firework._intervalTime * 60) + 2), "no launch within the interval");
        visit.Seconds(2f);
        Assert.True(firework._sky!.Color.R < 0.7f, "the sky darkens during the show");

        RemoteJsonDataManager.DownloadJson(HouseVisit.RemoteSettings(next, 9));
        visit.Engine.Step();
        // The id is read after the step that lets the switch take effect. If it is the same two
        // full intervals later, no launch has come in between.
        int sound = firework._soundId;
        visit.Seconds(firework._intervalTime * 2f);

        Assert.Equal(sound, firework._soundId);
        Assert.Equal(Color.White, firework._sky.Color);
    }

    [Fact]
    public void Switching_back_to_the_new_year_starts_the_show_again()
    {
        using var visit = new HouseVisit(FestivalType.CNY);
        visit.Enter();
        var firework = Firework();
        Assert.True(visit.Engine.Host.StepUntil(() => Launched(firework), (int)(firework._intervalTime * 60) + 2), "no launch within the interval");
        RemoteJsonDataManager.DownloadJson(HouseVisit.RemoteSettings(FestivalType.Christmas, 9));
        // Waiting two intervals makes sure the old show has really ended, so the launch awaited
        // below must come from the restart.
        visit.Seconds(firework._intervalTime * 2f);

        RemoteJsonDataManager.DownloadJson(HouseVisit.RemoteSettings(FestivalType.CNY, 10));
        visit.Engine.Step();
        int sound = firework._soundId;
        Assert.True(visit.Engine.Host.StepUntil(() => firework._soundId != sound, (int)(firework._intervalTime * 60) + 2), "no launch after the new year came back");
        Assert.True(Launched(firework));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_screens_camera_moving_down_stops_the_launch_sound_whatever_its_id_and_clears_the_sky(bool firstIdAfterWrap)
    {
        using var visit = new HouseVisit(FestivalType.CNY);
        visit.Enter();
        var firework = Firework();
        if (firstIdAfterWrap)
        {
            // The player's ids have come round to 0 again.
            var player = SoundManagerGame.Instance!._soundPlayerFx!;
            // The generator is private, so reflection replaces it with one standing at LastID. The
            // next id it hands out is then 0, which the test confirms below.
            typeof(SoundPlayer).GetField("eventIDGenerator", BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(player, new SoundEventIDGenerator(SoundEventIDGenerator.LastID));
        }
        // The comparison is with NoSound and not "> 0", because 0 is a valid id after the wrap and
        // a test for positive ids would miss that launch.
        Assert.True(visit.Engine.Host.StepUntil(() => firework._soundId != CNYFirework.NoSound, 300));
        int id = firework._soundId;
        Assert.Equal(firstIdAfterWrap, id == 0);
        visit.Seconds(0.2f);
        Assert.True(SoundManagerGame.IsPlaying(id));

        MessageCenter.Instance.TriggerEvent(MessageID.SplashScreen_StartMovingDownCamera);
        // The id is dropped within the message call itself. The sound and the sky are checked a
        // second later through the id saved earlier, which leaves time for both to fade.
        Assert.Equal(CNYFirework.NoSound, firework._soundId);
        visit.Seconds(1f);

        Assert.False(SoundManagerGame.IsPlaying(id));
        Assert.True(firework._sky!.Color.R > 0.95f, "the sky clears again");
    }

    [Fact]
    public void Stopping_the_show_cancels_the_next_launch_and_stops_every_launcher()
    {
        using var visit = new HouseVisit(FestivalType.CNY);
        visit.Enter();
        var firework = Firework();
        Assert.True(visit.Engine.Host.StepUntil(() => Launched(firework), 300));

        firework.Stop();
        // The id is copied right after Stop and before the wait, so the check shows that Stop
        // itself cleared it.
        int id = firework._soundId;
        visit.Seconds(firework._intervalTime * 2);

        Assert.Equal(CNYFirework.NoSound, id);
        // After two intervals a show that was still running would have scheduled its next launch,
        // so a null tween shows that the chain is broken.
        Assert.Null(firework._tween);
        Assert.All(firework._effectController, c => Assert.False(c.IsPlaying()));
    }
}
