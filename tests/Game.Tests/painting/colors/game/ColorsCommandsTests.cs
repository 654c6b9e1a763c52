/*
 * Runs the Colors game with the developer console and checks the two commands the game adds in
 * test mode. ConsoleWithTestMode sets the mode before the game is launched, and ColorsPlay then
 * paints picture after picture so that the effect of a command shows on the levels that follow it.
 * The last test needs no game and asks the suggestion classes directly.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Painting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Painting.Colors.Game;

public sealed class ColorsCommandsTests
{
    private const string Cat = "Minigames/Colors/Canvases/Canvas_Cat";

    /// <summary>
    /// Returns the loaded console with test mode in the wanted state. The permission is completed
    /// before the toggle is touched, and the toggle is clicked only if the state differs, because a
    /// click flips it.
    /// </summary>
    private static DevCommandConsole ConsoleWithTestMode(bool on)
    {
        var console = DevCommandConsole.Load()!;
        var testMode = KezBaseTestMode.Instance!;
        testMode.Initialize();
        testMode.CompletePermissionForTests(true);
        if (testMode.IsEnabled != on) testMode.Controls!.ClickToggle();
        Assert.Equal(on, testMode.IsEnabled);
        return console;
    }

    [Fact]
    public void In_test_mode_the_game_offers_its_commands_which_force_the_picture_and_the_squid_count_of_the_next_levels()
    {
        using var scene = new FrameScene();
        var console = ConsoleWithTestMode(true);
        scene.LaunchFromMenu(MinigameType.GameColors);
        Assert.Equal("Set next shape for Colors minigame", console.Commands.Single(static c => c.Name == "SetNextShape").Description);
        Assert.Equal("Set number of squid for next shape in Color Minigame", console.Commands.Single(static c => c.Name == "SetSquidNumber").Description);

        var play = new ColorsPlay(scene.Step);
        var first = play.WaitForPicture(null, scene.StepUntil);
        var game = ColorsPlay.Game!;
        // The generator's own count is the baseline: it must hold while the first picture is on,
        // and come back once the override is lifted.
        int generatorCount = game.Session.NumberOfSquids;
        Assert.Equal(generatorCount, game.SquidSet.SelectedSquids.Count);
        // Typed while the first picture is on: it changes the levels that follow.
        Assert.True(console.Execute("SetNextShape " + Cat));
        Assert.True(console.Execute("SetSquidNumber 6"));
        Assert.Equal(generatorCount, game.SquidSet.SelectedSquids.Count);
        ColorsSessionTests.PlayPicture(play, game, first);

        var second = play.WaitForPicture(first, scene.StepUntil);
        Assert.StartsWith("Canvas_Cat", second.GameObject.Name);
        Assert.Equal(6, game.SquidSet.SelectedSquids.Count);
        // A count of -1 drops the forced number but leaves the forced picture, so the third level
        // is the cat again with the generator's count. WaitForPicture compares instances, not
        // names, so a second cat still passes as a new picture.
        Assert.True(console.Execute("SetSquidNumber -1"));
        ColorsSessionTests.PlayPicture(play, game, second);

        var third = play.WaitForPicture(second, scene.StepUntil);
        Assert.StartsWith("Canvas_Cat", third.GameObject.Name);
        Assert.Equal(generatorCount, game.SquidSet.SelectedSquids.Count);
        // Forced pictures are not the session's draws.
        Assert.Single(game.Session.PlayedCanvas);
        ColorsSessionTests.PlayPicture(play, game, third);
        Assert.True(scene.StepUntil(() => BravikWorld.House.RewardSystem.RewardScreen != null, 20));
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }

    [Fact]
    public void Without_test_mode_the_game_adds_no_command_to_the_console()
    {
        using var scene = new FrameScene();
        var console = ConsoleWithTestMode(false);
        scene.LaunchFromMenu(MinigameType.GameColors);
        // The picture must be up before the console is checked, otherwise the commands could be
        // missing merely because the game had not started.
        Assert.True(scene.StepUntil(() => ColorsPlay.Game?.Canvas != null, 5));
        Assert.DoesNotContain(console.Commands, static c => c.Name is "SetNextShape" or "SetSquidNumber");
    }

    [Fact]
    public void Suggestions_follow_the_words_typed_so_far_with_the_counts_and_the_shipped_pictures()
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        string[] typed = ["SetSquidNumber", "4"];
        // The typed words come back first, followed by the choices. The "4" does not narrow them:
        // the counts 1 to 8 are all listed.
        Assert.Equal([.. typed, "1", "2", "3", "4", "5", "6", "7", "8"], new SquidNumberSuggestion().Suggestion(typed));
        var shapes = new NextShapeSuggestion().Suggestion(["SetNextShape", "x"]);
        Assert.Equal(["SetNextShape", "x"], shapes.Take(2));
        // The two typed words are taken off, which leaves the twelve shipped pictures.
        Assert.Equal(12, shapes.Count - 2);
        Assert.Contains(Cat, shapes);
        Assert.All(shapes.Skip(2), static name => Assert.NotNull(Resources.Load<Template>(name)));
    }
}
