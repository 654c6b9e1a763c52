using BravikWorld.Engine;

namespace BravikWorld.Tests.HouseScene;

/// <summary>The two mascots of the house are drawn one after the other, never with one's parts among the other's.</summary>
[Collection("Engine")]
public sealed class MascotDrawingOrderTests
{
    private const string EyeGlobe = "Mascots/Common/EyeGlobe";

    [Fact]
    public void The_mascot_behind_is_drawn_wholly_behind_with_its_eyes_under_the_other()
    {
        using var house = new HouseFromMenu();
        house.Seconds(1);
        var names = house.Backend.Recorder.LastFrame.Select(static c => c.TextureName).Where(static n => n != null && n.StartsWith("Mascots/", StringComparison.Ordinal)).ToList();
        int Owner(string? name) => name!.StartsWith("Mascots/Bravik/", StringComparison.Ordinal) ? 1 : name.StartsWith("Mascots/Mobo/", StringComparison.Ordinal) ? 2 : 0;
        var owners = names.Select(Owner).Where(static o => o != 0).ToList();
        Assert.Contains(1, owners);
        Assert.Contains(2, owners);
        // Each mascot's own pictures come in one run: one switch from the mascot behind to the one in front.
        int switches = owners.Zip(owners.Skip(1)).Count(static p => p.First != p.Second);
        Assert.True(switches == 1, "the mascots' parts interleave: " + string.Join(", ", names));
        // Between the first and the last of the back mascot's own pictures lie its own two eyes at most (none while it blinks).
        int back = owners[0];
        int first = names.FindIndex(n => Owner(n) == back), last = names.FindLastIndex(n => Owner(n) == back);
        Assert.InRange(names.Skip(first).Take(last - first + 1).Count(static n => n == EyeGlobe), 0, 2);
    }
}
