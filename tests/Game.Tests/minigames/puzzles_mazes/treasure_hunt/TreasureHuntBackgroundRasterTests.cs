using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

/// <summary>The map's backgrounds fill the window: each is made at the window's size, on whichever part of the map it lies.</summary>
[Collection("Engine")]
public sealed class TreasureHuntBackgroundRasterTests
{
    [SkippableFact]
    public void The_backgrounds_are_kept_at_the_windows_size_only()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTreasureHunt);
        window.Step(30);

        // The level's right part lies off the centre of the map: its picture had measured 1280.0001 pixels across.
        var backgrounds = KeptRasters.Named("Minigames/TreasureHunt/Pictures/Backgrounds/");
        Assert.NotEmpty(backgrounds);
        var other = backgrounds.Where(static r => !r.EndsWith(" 1280x720", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(other.Count == 0, "backgrounds kept at another size than the window's: " + string.Join(", ", other));
    }
}
