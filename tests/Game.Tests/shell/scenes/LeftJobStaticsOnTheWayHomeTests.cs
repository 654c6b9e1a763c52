using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Jobs;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from a job to the menu by its home button, in the whole App: what the job published in a static for its
/// pieces to reach (the ice cream's catalogue, the pizzeria's sauce and piece templates) is let go of with the scene
/// and collected, and published anew when the job is played again on the same data.
/// </summary>
[Collection("Engine")]
public sealed class LeftJobStaticsOnTheWayHomeTests
{
    public static TheoryData<MinigameType, string> Statics => new()
    {
        { MinigameType.JobWexa, "configuration" },
        { MinigameType.JobPizzeria, "sauce" },
        { MinigameType.JobPizzeria, "piece" },
    };

    private static object? Held(string name) => name switch
    {
        "configuration" => Wexa.Configuration,
        "sauce" => IngredientsManager.SauceItem,
        "piece" => IngredientsManager.PieceItem,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Statics))]
    public void A_jobs_static_lets_go_of_what_it_published_on_the_way_home(MinigameType type, string name)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-statics-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;

        for (int visit = 1; visit <= 2; visit++)
        {
            WeakReference? published = null;
            MenuReturnJourney.IntoGameAndHome(host, type, () =>
            {
                Assert.True(host.StepSettledUntil(() => Held(name) != null, 1200), $"visit {visit}: the job never published its {name}");
                published = Weakly(Held(name)!);
            });
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);
            Assert.Null(Held(name));
            MenuReturnJourney.CollectEverything();
            Assert.False(published!.IsAlive, $"visit {visit}: the menu still holds the job's {name}");
        }
        Application.Quit();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(object target) => new(target);
}
