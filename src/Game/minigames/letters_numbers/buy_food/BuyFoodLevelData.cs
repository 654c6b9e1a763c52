using BravikWorld.Playables;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>A level's difficulty: the price range (both ends included), the pieces on the table, and at most how many pay.</summary>
[Serializable]
public sealed record BuyFoodLevelData : IMinigameParameters
{
    public int MinMoney;
    public int MaxMoney;
    public int MoneyCount;
    public int AnswerCount;
}
