/*
 * Checks how the colouring save data is written to one preferences key, read back and rescued when
 * damaged. A restart is imitated by destroying the controller singleton, so that the next access
 * to Instance has to load the stored text. The constructor and Dispose drop the singleton too,
 * which keeps one test's record out of the next.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class ColouringSaveDataTests : IDisposable
{
    private const string Key = ColorWorldSaveDataController.ColorWorldRecordDataKey;
    private readonly TestEngine _engine = new();

    /// <summary>
    /// Field initialisers run before this body, so the test engine already exists when the
    /// singleton is dropped.
    /// </summary>
    public ColouringSaveDataTests() => ColorWorldSaveDataController.DestroySingleton();

    public void Dispose()
    {
        ColorWorldSaveDataController.DestroySingleton();
        // The colouring singletons save into this test's data folder, not the next test's.
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    /// <summary>The controller as the next run finds it: a fresh read of the stored record.</summary>
    private static ColorWorldSaveDataController NextRun()
    {
        // Only the object in memory goes; the text in Preferences stays, and the new instance is
        // built from it.
        ColorWorldSaveDataController.DestroySingleton();
        return ColorWorldSaveDataController.Instance;
    }

    [Fact]
    public void Nothing_is_stored_until_the_first_set_and_unknown_animals_read_none()
    {
        var data = ColorWorldSaveDataController.Instance;
        Assert.Equal(ColorWorldPaintType.None, data.GetShownPointType("Lion"));
        Assert.False(data.GetClickState("Lion"));
        // The two reads above must not create a record as a side effect.
        Assert.False(Preferences.HasKey(Key));
    }

    [Fact]
    public void The_stored_record_has_the_short_keys_and_survives_a_restart()
    {
        var data = ColorWorldSaveDataController.Instance;
        data.SetClickState("Lion", true);
        data.SetLastPaintAnimalName("Zebra");
        data.SetModelShownPaintType("Zebra", ColorWorldPaintType.Free);
        // Entries stand in the order the animals were first set. Lion has ST 0 because no paint
        // type was set for it, Zebra has CS false because it was never clicked, and Free is
        // written as 2. The last painted name is included because a saving call followed it.
        Assert.Equal("{\"MRD\":[{\"N\":\"Lion\",\"ST\":0,\"CS\":true},{\"N\":\"Zebra\",\"ST\":2,\"CS\":false}],\"_lastPaintAnimalName\":\"Zebra\"}", Preferences.GetString(Key));

        data = NextRun();
        data.SetModelShownPaintType("Zebra", ColorWorldPaintType.Normal);
        data = NextRun();
        Assert.Equal(ColorWorldPaintType.Normal, data.GetShownPointType("Zebra"));
        Assert.True(data.GetClickState("Lion"));
        Assert.Equal("Zebra", data.GetLastPaintAnimalName());
    }

    [Fact]
    public void The_last_painted_animal_reaches_the_store_only_with_the_next_save()
    {
        var data = ColorWorldSaveDataController.Instance;
        // This call writes the record, so the search below runs on a real stored text. The name
        // set afterwards is held in memory only.
        data.SetClickState("Lion", true);
        data.SetLastPaintAnimalName("Panda");
        Assert.DoesNotContain("Panda", Preferences.GetString(Key), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row pairs a stored text with the animals expected to survive, written as name and paint
    /// type number: Lion:2 means Lion with type 2.
    /// </summary>
    public static TheoryData<string, string[]> Damaged => new()
    {
        // Cut off in the middle of the third animal.
        { "{\"MRD\":[{\"N\":\"Lion\",\"ST\":2,\"CS\":true},{\"N\":\"Zebra\",\"ST\":1,\"CS\":false},{\"N\":\"Pan", ["Lion:2", "Zebra:1"] },
        // One entry with a value of the wrong kind keeps its name and what else it holds.
        { "{\"MRD\":[{\"N\":\"Lion\",\"ST\":\"two\",\"CS\":true},{\"N\":\"Zebra\",\"ST\":1}],\"_lastPaintAnimalName\":\"Zebra\"}", ["Lion:0", "Zebra:1"] },
        // Nothing readable at all.
        { "\u0000\u0001garbage", [] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_record_keeps_the_animals_it_can_read_moves_the_old_text_aside_and_logs_it(string stored, string[] kept)
    {
        // The raw text goes straight into the store, past the controller, and NextRun then forces
        // it to be loaded.
        Preferences.SetString(Key, stored);
        Preferences.Save();
        var data = NextRun();

        var folder = ColorWorldUtility.GetDataStoragePath("");
        // Single demands exactly one file set aside, and the next check demands that it holds the
        // damaged text unchanged.
        var aside = Assert.Single(Directory.GetFiles(folder, Key + ".corrupt-*.json"));
        Assert.Equal(stored, File.ReadAllText(aside));
        Assert.Contains(_engine.Log.Errors, e => e.Contains("damaged", StringComparison.Ordinal));
        // For the unreadable row the list is empty, so both loops do nothing and only the file set
        // aside, the log entry and the clean second load are checked.
        foreach (var animal in kept)
        {
            var parts = animal.Split(':');
            Assert.Equal((ColorWorldPaintType)int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), data.GetShownPointType(parts[0]));
        }
        // The store now holds a clean record, so the next run reads it without damage.
        _engine.Log.Entries.Clear();
        data = NextRun();
        Assert.Empty(_engine.Log.Errors);
        foreach (var animal in kept) Assert.Contains(animal.Split(':')[0], Preferences.GetString(Key), StringComparison.Ordinal);
    }

    [Fact]
    public void Free_paintings_live_under_the_colouring_folder_of_the_data_folder()
    {
        Assert.Equal(DataPaths.PersistentDataPath + "/ColorWorld/ModelTexture", ColorWorldUtility.GetDataStoragePath("ModelTexture"));
        // An animal without a saved painting gives null rather than an exception.
        Assert.Null(ColorWorldUtility.GetModelTexture("Lion"));
    }
}
