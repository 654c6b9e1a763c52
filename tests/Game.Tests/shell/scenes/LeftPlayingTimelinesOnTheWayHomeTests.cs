using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back to the menu by the home button while the content's timelines still play, in the whole App: the left scene's
/// directors (and so the scene they are in) are let go of and collected, the first time and again on the same data.
/// </summary>
[Collection("Engine")]
public sealed class LeftPlayingTimelinesOnTheWayHomeTests
{
    [Theory]
    [MemberData(nameof(Contents))]
    public void A_scene_left_while_its_timelines_play_is_let_go_of(MinigameType type)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-timelines-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;

        for (int visit = 1; visit <= 2; visit++)
        {
            List<WeakReference> playing = [];
            MenuReturnJourney.IntoGameAndHome(host, type, () =>
            {
                Assert.True(host.StepSettledUntil(() => PlayingInScene().Any(), 600), $"visit {visit}: no timeline of the scene played");
                playing = Weakly(PlayingInScene());
            });
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);
            MenuReturnJourney.CollectEverything();
            Assert.Equal(0, playing.Count(static w => w.IsAlive));
        }
        Application.Quit();
    }

    // The contents whose scene plays a timeline by the time its home button shows: the ice-cream job's intro, the
    // food stalls' level timelines, the beats' hint.
    public static TheoryData<MinigameType> Contents => new(MinigameType.JobWexa, MinigameType.GameBuyFood, MinigameType.GameTapBeats);

    // The playing directors of the content's scene (not the menu's or a kept one's).
    private static IEnumerable<PlayableDirector> PlayingInScene()
    {
        var scene = SceneManager.GetActiveScene();
        return EngineObject.FindObjectsByType<PlayableDirector>().Where(d => d.State == PlayState.Playing && d.GameObject.Scene == scene);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> Weakly(IEnumerable<PlayableDirector> directors) => directors.Select(static d => new WeakReference(d)).ToList();
}
