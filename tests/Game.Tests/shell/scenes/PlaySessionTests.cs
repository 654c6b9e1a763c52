/*
 * Checks what GameSession holds while a play session starts, is replaced by another and ends. That
 * state is reached through static members, so each test opens a ShellTestState before touching it.
 * One test passes literal paths and arguments, the other takes them from a catalogue entry.
 */
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

public sealed class PlaySessionTests
{
    [Fact]
    public void A_session_carries_the_item_and_its_arguments_and_ending_keeps_the_item()
    {
        using var state = new ShellTestState();
        Assert.Same(GameSession.Instance, GameSession.Instance);

        GameSession.StartSession("Books/Colors/BookColors", MinigameType.BookColors, "{\"a\":1}", null);
        Assert.True(GameSession.SessionStarted);
        Assert.Equal("{\"a\":1}", GameSession.SessionArgs);

        // Starting again without ending replaces the first item, and null arguments read back as
        // an empty string.
        GameSession.StartSession("Jobs/Doctor/JobDoctor", MinigameType.JobDoctor, null);
        Assert.Equal("", GameSession.SessionArgs);
        Assert.Equal(MinigameType.JobDoctor, GameSession.GetFirstMinigame()!.Type);

        // Ending drops the started flag but keeps the last item, so its path can still be read.
        GameSession.EndSession();
        Assert.False(GameSession.SessionStarted);
        Assert.Equal("", GameSession.SessionArgs);
        Assert.Equal("Jobs/Doctor/JobDoctor", GameSession.LastMiniGamePlayed!.MinigamePath);
    }

    [Fact]
    public void A_launch_from_the_catalogue_hands_its_path_to_the_session()
    {
        using var state = new ShellTestState();
        RemoteGameStateManager.Instance.UpdateGameStorePlanState();
        World.TryFindMinigameEntry(MinigameType.GameTangram, out var entry);

        GameSession.LastCategoryEntered = (GameMenuCategoryType)entry.MenuCategory;
        GameSession.StartSession(entry.Path, entry.Type, entry.SessionArgs, entry.SpecialLevel);

        Assert.Equal(GameMenuCategoryType.Main, GameSession.LastCategoryEntered);
        Assert.Equal("Minigames/Tangram/GameTangram", GameSession.LastMiniGamePlayed!.MinigamePath);
        // The entry's missing special level arrives as null.
        Assert.Null(GameSession.LastMiniGamePlayed.SpecialLevel);
    }
}
