/*
 * Runs the house's tester commands through the developer console against a small pair of mascot
 * and reward databases and checks their effects on saved data, minigame debugging, the log and the
 * typed suggestions. The constructor writes the databases, loads the console and a command loader,
 * and leaves test mode off; a test then switches it on through TestMode before typing a command.
 * Commands go in as plain text through Execute or GetSuggestions, and results are read back from
 * the data manager, the static minigame context or the engine log. Dispose puts back the shared
 * values that a command may have changed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework.ConnectionPhase;

namespace BravikWorld.Tests.House.Debug;

[Collection("Engine")]
public sealed class TesterCommandsTests : IDisposable
{
    private readonly ConnectionTestScope _scope = new();
    private readonly DevCommandConsole _console;

    // Two mascots; Bravik has two hats, a shirt and a lamp to give, Mobo a hat.
    private const string Actors = """{ "Database": [ { "Name": "Bravik" }, { "Name": "Mobo" } ] }""";
    /// <summary>
    /// The ids are unique across both mascots and categories, so an id found in the wrong list
    /// shows up as an error. Mobo has no clothes or furniture entries, which gives the suggestion
    /// test a category with nothing to offer.
    /// </summary>
    private const string Rewards = """
        { "Database": [
          { "Name": "Bravik", "ActorId": 0, "HatsEntries": [ { "ID": 11 }, { "ID": 12 } ], "ClothesEntries": [ { "ID": 21 } ], "FurnitureEntries": [ { "ID": 31 } ] },
          { "Name": "Mobo", "ActorId": 1, "HatsEntries": [ { "ID": 41 } ] } ] }
        """;

    /// <summary>
    /// The order matters: the database files are written before the console loads and the engine
    /// steps, and the loader receives its command groups before the step that follows. Test mode is
    /// clicked off if it was already on, because the _testModeOn field starts as false and has to
    /// agree with the real switch.
    /// </summary>
    public TesterCommandsTests()
    {
        File.WriteAllText(Path.Combine(_scope.AssetsDirectory, Database.Resource.ACTOR_DATABASE_NAME + ".json"), Actors);
        File.WriteAllText(Path.Combine(_scope.AssetsDirectory, Database.Resource.REWARD_DATABASE_NAME + ".json"), Rewards);
        KezConsole.Load();
        _console = DevCommandConsole.Instance!;
        _scope.Engine.Step();
        if (KezBaseTestMode.Instance!.IsEnabled) KezBaseTestMode.Instance.Controls!.ClickToggle();
        var loader = new GameObject("HouseCommandsLoader").AddComponent<HouseCommandsLoader>();
        loader.CommandGroups.AddRange(HouseCommands.Groups);
        _scope.Engine.Step();
    }

    public void Dispose()
    {
        // The minigame type and the time delta are reached through static members, so a value set
        // by one test could otherwise be met by the next.
        MinigameCommands.Context.MinigameType = MinigameType.Unassigned;
        LimitActivityManager.Instance.AddTimeDelta = 1f;
        _scope.Dispose();
    }

    /// <summary>
    /// The query runs anew whenever it is enumerated, so an assertion sees entries logged after
    /// earlier uses.
    /// </summary>
    private IEnumerable<string> Lines => _scope.Engine.Log.Entries.Select(static e => e.Text);

    /// <summary>
    /// Mirrors the switch from the test's side. A test that clicked the toggle directly would leave
    /// this field wrong, and the next TestMode call would then click the wrong way or not at all.
    /// </summary>
    private bool _testModeOn;

    // The switch is what a tester taps; test mode itself follows it.
    private void TestMode(bool on)
    {
        // The click flips the switch rather than setting it, so asking for the current state must
        // do nothing; a second click would undo the first.
        if (_testModeOn == on) return;
        KezBaseTestMode.Instance!.Controls!.ClickToggle();
        _testModeOn = on;
    }

    [Fact]
    public void The_commands_exist_only_while_test_mode_is_on()
    {
        string[] names = { "AddReward", "UnlockAllOutfits", "DeleteAllData", "ToggleAdd20Time", "DebugMinigame", "BeatGame", "PrintTicketPoints", "AddUnlockable", "UnlockAllBooks" };
        // No click happens here, since the field is already false; the check covers the state the
        // constructor leaves behind.
        TestMode(false);
        Assert.DoesNotContain(_console.Commands, c => names.Contains(c.Name));

        TestMode(true);
        Assert.All(names, n => Assert.Contains(_console.Commands, c => c.Name == n));
        Assert.Equal("Debug Minigame", _console.Commands.Single(c => c.Name == "DebugMinigame").Description);
        Assert.True(_console.Execute("ToggleAdd20Time"));
        Assert.Equal(20f, LimitActivityManager.Instance.AddTimeDelta);

        TestMode(false);
        Assert.DoesNotContain(_console.Commands, c => names.Contains(c.Name));
    }

    /// <summary>
    /// Each index is the number in front of the comma, so "2,Easy_pool" gives pool 2 and "1,Pairs"
    /// gives generator 1, while a bare "3" is taken as it is. The last column is the exact context
    /// type expected, as IsType does not accept a derived class.
    /// </summary>
    [Theory]
    [InlineData("GameMemory 2,Easy_pool 1,Pairs", MinigameType.GameMemory, 2, 1, typeof(LevelGeneratorDebugContext))]
    [InlineData("GameColors 0 3", MinigameType.GameColors, 0, 3, typeof(ColorsLGDC))]
    [InlineData("GameIcebreaker 1,a 0,b", MinigameType.GameIcebreaker, 1, 0, typeof(IceBreakerLGDC))]
    public void Debugging_a_minigame_takes_the_index_before_the_comma_and_a_context_for_its_type(string arguments, MinigameType type, int pool, int generator, Type context)
    {
        TestMode(true);

        Assert.True(_console.Execute("DebugMinigame " + arguments));

        var debug = MinigameCommands.Context;
        Assert.Equal((type, pool, generator), (debug.MinigameType, debug.DifficultyPoolIndex, debug.LevelGeneratorIndex));
        Assert.IsType(context, debug.LevelGeneratorDebugContext);
        Assert.Contains(Lines, l => l.Contains("Request to DEBUG " + type));

        // Unassigned ends debugging, and the command succeeds although x and y hold no index.
        Assert.True(_console.Execute("DebugMinigame Unassigned x y"));
        Assert.Equal(MinigameType.Unassigned, MinigameCommands.Context.MinigameType);
        Assert.Contains(Lines, l => l.Contains("Stop to debug minigame"));
    }

    [Fact]
    public void A_bad_debug_request_fails_before_the_context_changes_and_tracing_games_are_recognised()
    {
        TestMode(true);
        // A valid request comes first so that the context holds a known value, against which the
        // two failures can be compared.
        _console.Execute("DebugMinigame GameTracingNumbers 0 0");
        Assert.True(MinigameCommands.IsTracingLevels());

        // The first request fails on "pool", which is no number, and the second on a name that is
        // no minigame type. Were the context written before the arguments were checked, the last
        // assertion would no longer find GameTracingNumbers.
        Assert.False(_console.Execute("DebugMinigame GameMemory pool 0"));
        Assert.False(_console.Execute("DebugMinigame NoSuchGame 0 0"));

        Assert.Equal(MinigameType.GameTracingNumbers, MinigameCommands.Context.MinigameType);
    }

    [Fact]
    public void Rewards_given_by_hand_are_saved_and_a_bad_argument_saves_nothing()
    {
        TestMode(true);
        // The reference is taken before the commands run, so the assertions pass only if the
        // commands change this same object.
        var saved = DataManager.Instance.CachedGameData;

        // Only the first command is well formed: "Cap" is not a reward type and "one" is not an
        // actor number. Their return values are ignored because the outcome is read from the saved
        // data and the log.
        _console.Execute("AddReward 1 Hat 7");
        _console.Execute("AddReward 1 Cap 8");
        _console.Execute("AddReward one Hat 9");

        Assert.True(saved.ContainsActorReward(1, RewardType.Hat, 7));
        Assert.False(saved.ContainsActorReward(1, RewardType.Hat, 8));
        Assert.Contains(Lines, l => l.Contains("AddReward 1 Cap 8"));
        Assert.Contains(_scope.Engine.Log.Entries, e => e.Type == LogType.Exception);
        Assert.True(File.Exists(DataManager.FilePath));
    }

    [Fact]
    public void Unlocking_every_outfit_twice_adds_each_once()
    {
        TestMode(true);
        // The second run meets rewards that are already owned. If it added them again, Bravik's
        // hats would read 11, 11, 12, 12 and the comparison with 11, 12 would fail.
        _console.Execute("UnlockAllOutfits");
        _console.Execute("UnlockAllOutfits");

        var saved = DataManager.Instance.CachedGameData;
        // Ids of zero or less are left out of the comparison, and the hats are sorted so that the
        // order in which they were added does not matter.
        Assert.Equal(new[] { 11, 12 }, saved.GetRewardDatas(0).RewardIDs[RewardType.Hat].Where(id => id > 0).Order());
        Assert.Equal(new[] { 21 }, saved.GetRewardDatas(0).RewardIDs[RewardType.Clothes].Where(id => id > 0));
        Assert.Equal(new[] { 31 }, saved.GetRewardDatas(0).RewardIDs[RewardType.Furniture].Where(id => id > 0));
        Assert.Equal(new[] { 41 }, saved.GetRewardDatas(1).RewardIDs[RewardType.Hat].Where(id => id > 0));
    }

    [Fact]
    public void Deleting_all_data_leaves_a_saved_record_of_a_new_user()
    {
        TestMode(true);
        // Preferences, the user flag and a reward are all moved away from their fresh state first;
        // otherwise the checks after the deletion could pass without anything having been deleted.
        Preferences.SetInt("SomeChoice", 3);
        DataManager.Instance.CachedGameData.UserActivityData.IsNewUser = false;
        DataManager.Instance.CachedGameData.AddActorReward(0, RewardType.Hat, 5);
        DataManager.Instance.SaveData();

        _console.Execute("DeleteAllData");

        // CachedGameData is read again for each check instead of being kept from before, so the
        // test also holds if the command replaces the object.
        Assert.False(Preferences.HasKey("SomeChoice"));
        Assert.True(DataManager.Instance.CachedGameData.UserActivityData.IsNewUser);
        // The mascots' records come back with their defaults, without the reward given before.
        Assert.False(DataManager.Instance.CachedGameData.ContainsActorReward(0, RewardType.Hat, 5));
        Assert.Equal(2, DataManager.Instance.CachedGameData.Rewards.Length);
        Assert.True(File.Exists(DataManager.FilePath));
    }

    [Fact]
    public void The_console_offers_each_arguments_values_from_the_words_typed()
    {
        TestMode(true);

        // The trailing space means that the earlier words are complete and the next argument is
        // wanted. Without it, as in "AddReward 0 H", the last word is a prefix that narrows the
        // list to Hat.
        Assert.Equal(new[] { "Clothes", "Hat", "Furniture" }, _console.GetSuggestions("AddReward 0 "));
        Assert.Equal(new[] { "Hat" }, _console.GetSuggestions("AddReward 0 H"));
        Assert.Equal(new[] { "0" }, _console.GetSuggestions("DebugMinigame Unassigned "));
        Assert.Contains("ChineseNewYearAdventure", _console.GetSuggestions("PrintTicketPoints "));
        Assert.Equal(new[] { "0", "1" }, _console.GetSuggestions("AddReward "));
        // Bravik has hats 11 and 12, but only the first one not yet owned is offered. Giving 11
        // moves the suggestion on to 12, so this check has to come before the command below.
        Assert.Equal(new[] { "11" }, _console.GetSuggestions("AddReward 0 Hat "));
        _console.Execute("AddReward 0 Hat 11");
        Assert.Equal(new[] { "12" }, _console.GetSuggestions("AddReward 0 Hat "));
        // Both lists are empty without an error: Mobo has no furniture entries, and no mascot has
        // the number 7.
        Assert.Empty(_console.GetSuggestions("AddReward 1 Furniture "));
        Assert.Empty(_console.GetSuggestions("AddReward 7 Hat "));
    }
}
