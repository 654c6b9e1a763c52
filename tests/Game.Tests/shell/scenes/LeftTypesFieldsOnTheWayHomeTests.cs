using System.Reflection;
using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from a job to the menu by its home button, in the whole App: the fields of the job's own component types,
/// which copying its templates looked up, are let go of with the scene, so the runtime's description of those types
/// is collected; the job plays again on the same data.
/// </summary>
[Collection("Engine")]
public sealed class LeftTypesFieldsOnTheWayHomeTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Theory]
    [InlineData(MinigameType.JobWexa, "BravikWorld.IceCream")]
    [InlineData(MinigameType.JobPizzeria, "BravikWorld.Jobs")]
    public void A_jobs_component_types_are_no_longer_described_after_the_way_home(MinigameType type, string space)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-fields-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;

        for (int visit = 1; visit <= 2; visit++)
        {
            List<WeakReference> fields = [];
            MenuReturnJourney.IntoGameAndHome(host, type, () => fields = FieldsOfShownTypes(space));
            Assert.NotEmpty(fields);
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);
            MenuReturnJourney.CollectEverything();
            Assert.Equal(0, fields.Count(static f => f.IsAlive));
        }
        Application.Quit();
    }

    // The runtime hands out one field object per field while it keeps the type's description.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> FieldsOfShownTypes(string space)
        => EngineObject.FindObjectsByType<Component>()
            .Select(static c => c.GetType())
            .Where(t => t.Namespace?.StartsWith(space, StringComparison.Ordinal) == true)
            .Distinct()
            .SelectMany(static t => t.GetFields(Declared))
            .Select(static f => new WeakReference(f))
            .ToList();
}
