/*
 * Stores points as list entries, so a point type's balance is the length of its list. Beat and
 * Clear look the game up in the playable database to learn its point type, then reach the list
 * through CreateOrGetPoints, which hands out the live list and not a copy.
 */
using BravikWorld.Core;
using BravikWorld.House;

namespace BravikWorld.Shell;

/// <summary>Reward points per point type: one list entry per point, naming the game that earned it.</summary>
[Serializable]
public class RewardTicketData
{
    public static readonly string CLASS_NAME = nameof(RewardTicketData);

    public Dictionary<GameRewardPointType, List<MinigameType>> Points = new();

    /// <summary>Every point type whose name contains "Game" counts as <see cref="GameRewardPointType.MiniGame"/>.</summary>
    public List<MinigameType> CreateOrGetPoints(GameRewardPointType type)
    {
        // GameWeights and ChineseNewYearMiniGame both end up under MiniGame, while JobBakery keeps
        // its own list.
        if (type.ToString().Contains("Game", StringComparison.Ordinal)) type = GameRewardPointType.MiniGame;
        if (!Points.TryGetValue(type, out var list)) Points[type] = list = new List<MinigameType>();
        return list;
    }

    public int Beat(MinigameType type)
    {
        if (!TryFindPointType(type, out var pointType)) return 0;
        var points = CreateOrGetPoints(pointType);
        points.Add(type);
        KezLogger.Log(CLASS_NAME, string.Format("Get one point for {0}, now total is {1}", pointType, points.Count));
        return points.Count;
    }

    public void Clear(MinigameType type)
    {
        // Empties the whole list, including points that other games of the same point type earned.
        if (TryFindPointType(type, out var pointType)) CreateOrGetPoints(pointType).Clear();
    }

    private static bool TryFindPointType(MinigameType type, out GameRewardPointType pointType)
    {
        var entry = Database.Resource.PlayableDatabase?.Find(type);
        // A missing database counts like a missing entry: an error is logged and the caller
        // changes nothing.
        pointType = entry?.GameRewardPointType ?? GameRewardPointType.None;
        if (entry != null) return true;
        KezLogger.LogError("ERROR", string.Format("Cannot find {0} in PlayableDatabase", type));
        return false;
    }
}
