/*
 * Lets testers record a game as beaten in the cached game data, or log which games count towards a
 * reward point type. Both commands turn the typed text into an enumeration member through
 * ParseMember, and any exception, a refused name included, goes to the log instead of reaching the
 * console.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Marks games as beaten and prints reward points, for testers.</summary>
public class RewardTicketCommands
{
    [DevConsoleCommand("Beat Game")]
    public static void BeatGame([DevConsoleSuggestion(typeof(AllMinigameTypeSuggestion))] string minigameType)
    {
        try
        {
            var type = ParseMember<MinigameType>(minigameType);
            var data = DataManager.Instance;
            data.CachedGameData.BeatGame(type);
            // BeatGame changes the cached data; this call follows so that the change is saved too.
            data.SaveData();
        }
        catch (Exception e)
        {
            KezLogger.LogException(e);
        }
    }

    [DevConsoleCommand("Print Reward Ticket Points")]
    public static void PrintTicketPoints([DevConsoleSuggestion(typeof(GameRewardPointTypeSuggestion))] string pointType)
    {
        try
        {
            var type = ParseMember<GameRewardPointType>(pointType);
            var games = DataManager.Instance.CachedGameData.FindGameRewardTicket(type);
            KezLogger.Log("GameReward", string.Format(CultureInfo.InvariantCulture, "{0} has {1} points", pointType, games.Count));
            foreach (var game in games) KezLogger.Log("GameReward", string.Format(CultureInfo.InvariantCulture, "{0}", game));
        }
        catch (Exception e)
        {
            KezLogger.LogException(e);
        }
    }

    /// <summary>A member of the enumeration by name; a number or an unknown name is refused.</summary>
    internal static T ParseMember<T>(string text) where T : struct, Enum
    {
        // Enum.Parse alone would accept "7" even if no member has that value. IsDefined on a
        // string matches exact, case-sensitive names only, so numbers are stopped here.
        if (!Enum.IsDefined(typeof(T), text)) throw new ArgumentException("'" + text + "' is not a " + typeof(T).Name + ".");
        return Enum.Parse<T>(text);
    }
}
