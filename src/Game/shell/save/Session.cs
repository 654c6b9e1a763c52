/*
 * Counts finished games and rations stars through one pool per game. Islands and star limits come
 * in through the two Register methods, which must run before finishes can earn stars or islands
 * can be summed. OnGameFinished takes stars out and, when it takes the last of several, notes the
 * game count and hour that must be passed. No timer refills a pool: that happens inside
 * UpdateGamePoolStarsInfo, which the island queries also call.
 */
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>
/// Per-game skill points, the finished-game count and each game's star pool. A pool key is the content type's name
/// followed by the game ID.
/// </summary>
[Serializable]
public class Session
{
    public Dictionary<string, int> GameSkillMap = new();
    public int GameCount;
    public Dictionary<string, int> GameAvailableStarsInThePool = new();
    public Dictionary<string, int> GameCountToRestoreStarsPool = new();
    public Dictionary<string, int> GameTimeToRestoreStarsPool = new();

    private readonly Dictionary<string, List<string>> _gamesInIsland = new();
    private readonly Dictionary<string, StarsLimits> _gameStarsLimits = new();

    /// <summary>
    /// The enum member's name is part of the key, so renaming a member cuts its games off from
    /// pools already stored.
    /// </summary>
    public static string PoolKey(MinigameType type, string gameId) => type + gameId;

    /// <summary>Whole hours since the first day of year 1, UTC.</summary>
    public static int CurrentHours => (int)(WallClock.UtcNow - DateTime.MinValue).TotalHours;

    public bool HasPlayedGameBefore(string gameName) => GameSkillMap.ContainsKey(gameName);

    public void RegisterGameInIsland(MinigameType type, string gameId, string islandName)
    {
        // Register a game once per island: a repeated key would be counted again in the island's
        // sum.
        if (!_gamesInIsland.TryGetValue(islandName, out var keys)) _gamesInIsland[islandName] = keys = new List<string>();
        keys.Add(PoolKey(type, gameId));
    }

    public void RegisterStarsLimitsInGame(StarsLimits limits, MinigameType type, string gameId)
        => _gameStarsLimits.TryAdd(PoolKey(type, gameId), limits);

    public int GetGamePoolStars(MinigameType type, string gameId) => GetGamePoolStars(PoolKey(type, gameId));

    /// <summary>
    /// A pool without an entry is untouched and reads as full; its limits must be registered, or
    /// the lookup throws.
    /// </summary>
    public int GetGamePoolStars(string poolKey)
        => GameAvailableStarsInThePool.TryGetValue(poolKey, out int stars) ? stars : _gameStarsLimits[poolKey].StarCountPerPool;

    /// <summary>Counts the finish and tells whether it earns a star from the game's pool.</summary>
    public bool OnGameFinished(MinigameType type, string gameId)
    {
        string key = PoolKey(type, gameId);
        // Counted before any early return, because finishes that earn no star also bring refills
        // closer.
        GameCount++;
        if (!_gameStarsLimits.TryGetValue(key, out var limits) || limits.StarCountPerPool <= 0) return false;
        if (!GameAvailableStarsInThePool.TryGetValue(key, out int stars))
        {
            GameAvailableStarsInThePool[key] = limits.StarCountPerPool - 1;
            return true;
        }
        if (stars < 1) return false;
        GameAvailableStarsInThePool[key] = --stars;
        if (stars == 0)
        {
            // With 3 stars, 24 hours and 5 games, a pool emptied at finish 10 gets the marks 15
            // and current hour plus 24.
            AssignOrAddDefault(GameCountToRestoreStarsPool, key, GameCount + limits.MinigameCountToRestoreThePool);
            AssignOrAddDefault(GameTimeToRestoreStarsPool, key, CurrentHours + limits.HoursToRestoreThePool);
        }
        return true;
    }

    /// <summary>Refills an emptied pool once both enough games were finished and enough hours have passed.</summary>
    public int UpdateGamePoolStarsInfo(string poolKey)
    {
        _gameStarsLimits.TryGetValue(poolKey, out var limits);
        if (!GameAvailableStarsInThePool.TryGetValue(poolKey, out int stars)) return limits?.StarCountPerPool ?? 0;
        if (stars > 0) return stars;
        // The mark itself is not enough: with a mark of 15 the count must reach 16, and the hours
        // below work the same way.
        if (!GameCountToRestoreStarsPool.TryGetValue(poolKey, out int restoreCount) || restoreCount >= GameCount) return 0;
        if (!GameTimeToRestoreStarsPool.TryGetValue(poolKey, out int restoreHours) || restoreHours >= CurrentHours) return 0;
        // Without registered limits the pool's size is unknown, so it stays empty.
        if (limits == null) return 0;
        GameAvailableStarsInThePool[poolKey] = limits.StarCountPerPool;
        return limits.StarCountPerPool;
    }

    public int UpdateIslandStarsPoolInfo(string islandName)
        => _gamesInIsland.TryGetValue(islandName, out var keys) ? keys.Sum(UpdateGamePoolStarsInfo) : 0;

    public bool HasIslandStarsToCollect(string islandName)
        => _gamesInIsland.TryGetValue(islandName, out var keys) && keys.Any(key => UpdateGamePoolStarsInfo(key) > 0);

    public static void AssignOrAddDefault(Dictionary<string, int> dictionary, string key, int value) => dictionary[key] = value;
}
