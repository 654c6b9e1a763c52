/*
 * Counts finished plays in a list searched by the content type's int value; an entry is added with
 * count 1 at the first finish, and a type without one reads as 0.
 */
namespace BravikWorld.Shell;

/// <summary>How often each content type was played to its end.</summary>
[Serializable]
public class GamesPlayedCounter
{
    public List<GamePlayed> PlayedGames = new();

    public GamePlayed? GetGamePlayed(MinigameType type) => PlayedGames.FirstOrDefault(g => g.GameID == (int)type);

    public void IncreaseMinigamePlayedCount(MinigameType type)
    {
        var played = GetGamePlayed(type);
        if (played != null) played.PlayCount++;
        else PlayedGames.Add(new GamePlayed { GameID = (int)type, PlayCount = 1 });
    }

    public int GetPlayedCount(MinigameType type) => GetGamePlayed(type)?.PlayCount ?? 0;
}
