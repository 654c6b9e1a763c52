/*
 * Adds unlockable entries to the cached game data, one content type at a time or for the whole
 * book list, and then saves. The single command logs a bad name as an exception; its suggestions
 * come from the nested class, which asks the unlockable database about each mini-game type.
 */
using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Unlocks content, for testers.</summary>
public class UnlockableCommands
{
    [DevConsoleCommand("Add Unlockable")]
    public static void AddUnlockable([DevConsoleSuggestion(typeof(UnlockableContentTypeSuggestion))] string unlockabeContentType)
    {
        try
        {
            var type = RewardTicketCommands.ParseMember<MinigameType>(unlockabeContentType);
            var data = DataManager.Instance;
            data.CachedGameData.AddUnlockable(type);
            data.SaveData();
        }
        catch (Exception e)
        {
            KezLogger.LogException(e);
        }
    }

    [DevConsoleCommand("Unlock all books")]
    public static void UnlockAllBooks()
    {
        var data = DataManager.Instance;
        // The books are added to the cached data first, so one save after the loop covers them
        // all.
        foreach (var book in MinigameTypeConstants.AllBooks) data.CachedGameData.AddUnlockable(book);
        data.SaveData();
    }

    /// <summary>The content types the unlockable database has an entry for.</summary>
    public sealed class UnlockableContentTypeSuggestion : IDevConsoleSuggestion
    {
        public List<string> Suggestion(string[] words)
        {
            var database = Database.Resource.UnlockableDatabase;
            // Without a database there is nothing to offer, so the list is empty rather than an
            // error.
            if (database == null) return new List<string>();
            return Enum.GetValues<MinigameType>().Where(t => database.FindByContentType(t) != null).Select(static t => t.ToString()).ToList();
        }
    }
}
