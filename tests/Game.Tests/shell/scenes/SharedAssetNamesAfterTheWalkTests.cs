using System.Reflection;
using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Into the trash-sorting game from its menu tile and home by its home button, in the whole App: the references read
/// ahead from its items' files stay kept for the next visit, a name many files share (the drag sounds) as one
/// string rather than a copy for every file that names it; the game plays again on the same data.
/// </summary>
[Collection("Engine")]
public sealed class SharedAssetNamesAfterTheWalkTests
{
    [Fact]
    public void Names_the_left_games_files_share_are_kept_once()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-shared-names-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;

        for (int visit = 1; visit <= 2; visit++)
        {
            MenuReturnJourney.IntoGameAndHome(host, MinigameType.GameTrashSorting);
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);

            var names = KeptNames();
            var shared = names.GroupBy(static n => n, StringComparer.Ordinal).Where(static g => g.Count() > 1).ToList();
            Assert.Contains(shared, static g => g.Key == "Minigames/DragSounds/S_Drag_Refused");
            Assert.All(shared, static g => Assert.Single(g.Distinct(ReferenceComparer.Instance)));
        }
        Application.Quit();
    }

    private static List<string> KeptNames()
    {
        var cache = typeof(EngineObject).Assembly.GetType("BravikWorld.Engine.AssetReferenceCache", throwOnError: true)!;
        var kept = cache.GetProperty("KeptNames", BindingFlags.Static | BindingFlags.NonPublic)!;
        return [.. (IEnumerable<string>)kept.GetValue(null)!];
    }

    private sealed class ReferenceComparer : IEqualityComparer<string>
    {
        public static readonly ReferenceComparer Instance = new();
        public bool Equals(string? x, string? y) => ReferenceEquals(x, y);
        public int GetHashCode(string s) => RuntimeHelpers.GetHashCode(s);
    }
}
