using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class EntryIslandTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public EntryIslandTests()
    {
        ColorWorldSession.DestroySingleton();
        ColorWorldSaveDataController.DestroySingleton();
        ColorWorldUnlockAnimalManager.DestroySingleton();
    }

    public void Dispose()
    {
        ColorWorldSession.CanColorWorldGuide = static () => false;
        MenuSession.Close();
        StackStateMachine.DestroySingleton();
        ColorWorldSaveDataController.DestroySingleton();
        ColorWorldUnlockAnimalManager.DestroySingleton();
        // The colouring singletons save into this test's data folder, not the next test's.
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    [Theory]
    // The guide still to run wins over everything.
    [InlineData(true, 0, "Farm_Cow", "Rainforest")]
    // A released area not yet presented opens its island (the shipped plan's latest released area is the wetland's).
    [InlineData(false, 0, "Farm_Cow", "Wetland")]
    // Otherwise the island of the animal painted last, or nothing when none was painted.
    [InlineData(false, 99, "Farm_Cow", "Farm")]
    [InlineData(false, 99, "", "")]
    public void The_world_opens_on_the_guides_island_a_new_area_or_the_last_painted_animals_island(bool guide, int presentedArea, string lastPainted, string expected)
    {
        ColorWorldUnlockAnimalManager.Clock = static () => new DateTimeOffset(2027, 1, 15, 0, 0, 0, TimeSpan.Zero);
        try
        {
            ColorWorldSession.CanColorWorldGuide = () => guide;
            Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, presentedArea);
            if (lastPainted.Length > 0) ColorWorldSaveDataController.Instance.SetLastPaintAnimalName(lastPainted);
            Assert.Equal(expected, ColorWorldMapMediator.ChooseEntryIsland());
        }
        finally
        {
            ColorWorldUnlockAnimalManager.Clock = static () => DateTimeOffset.Now;
        }
    }

    [Fact]
    public void After_a_damaged_save_the_world_still_opens_on_the_island_of_the_animal_painted_last()
    {
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        Preferences.SetString(ColorWorldSaveDataController.ColorWorldRecordDataKey,
            "{\"_lastPaintAnimalName\":\"Farm_Cow\",\"MRD\":[{\"N\":\"Farm_Cow\",\"ST\":2,\"CS\":true},{\"N\":\"City_D");
        var visit = new ColourWorldVisit(n => _engine.StepSettled(n));
        visit.EnterFromMenu();
        Assert.Equal(3, ColourWorldVisit.Gather!.CurrentMapIndex);
        Assert.Equal(ColorWorldPaintType.Free, ColorWorldSaveDataController.Instance.GetShownPointType("Farm_Cow"));
        // The cow's card was opened once before, so it does not open again on its own.
        Assert.False(ColourWorldVisit.MapUI!.AnimalCard!.IsShowing);
        Assert.Contains(_engine.Log.Errors, e => e.Contains("damaged", StringComparison.Ordinal));
    }
}
