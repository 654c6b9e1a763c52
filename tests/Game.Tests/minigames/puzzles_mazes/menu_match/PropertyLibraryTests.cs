using BravikWorld.Engine;
using BravikWorld.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

public sealed class PropertyLibraryTests
{
    private static readonly PropertyLibrary Library = new()
    {
        Library = new PropertyEntry?[]
        {
            new() { KeyName = "Apple", FxColor = Color.Red, ObjectSound = "S_Apple" },
            null,
            new() { KeyName = "Pear", FxColor = Color.Green },
            new() { KeyName = "Apple", FxColor = Color.Blue },
            new() { KeyName = "Plum" },
            new() { FxColor = Color.Yellow },
        },
    };

    [Theory]
    [InlineData("Apple", "Red")] // the first of two entries with the key
    [InlineData("Pear", "Green")]
    [InlineData("Plum", "Clear")] // a colour never set is (0, 0, 0, 0)
    [InlineData("apple", null)] // letter case counts
    [InlineData("Apple ", null)]
    [InlineData("", null)] // an empty key is not a missing one
    [InlineData(null, "Yellow")] // only a missing key finds the entry without a key name
    [InlineData("Cherry", null)]
    public void A_lookup_gives_the_first_entry_of_exactly_that_key(string? key, string? colour)
    {
        var entry = Library.GetEntry(key);
        if (colour == null)
        {
            Assert.Null(entry);
            return;
        }
        Assert.NotNull(entry);
        var expected = colour switch { "Red" => Color.Red, "Green" => Color.Green, "Yellow" => Color.Yellow, _ => Color.Clear };
        Assert.Equal(expected, entry!.FxColor);
    }

    [Fact]
    public void An_empty_library_finds_nothing()
        => Assert.Null(new PropertyLibrary().GetEntry("Apple"));
}
