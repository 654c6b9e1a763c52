using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>
/// The food-buying game's generator: hands each level one price of its range, none twice with a template in a
/// session until every price has been played, then starts over; it never runs out.
/// </summary>
public sealed class BuyFoodLevelGenerator : LevelGenerator
{
    public new const string AssetName = "BuyFoodLevel";

    [SerializeField] private BuyFoodMoney?[] _moneyData = Array.Empty<BuyFoodMoney?>();
    [SerializeField] private BuyFoodLevelData _levelData = new();
    [SerializeField] private BuyFoodMoney? _money10Data;

    public IReadOnlyList<BuyFoodMoney?> MoneyData => _moneyData;

    public BuyFoodLevelData LevelData => _levelData;

    public BuyFoodMoney? Money10Data => _money10Data;

    public override int ConfigurationCount => int.MaxValue;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        var used = played.MinigameParameters.OfType<BuyFoodLevelData>().ToHashSet();
        var fresh = new List<BuyFoodLevelData>();
        for (int price = _levelData.MinMoney; price <= _levelData.MaxMoney; price++)
        {
            var level = PriceLevel(price);
            if (!used.Contains(level)) fresh.Add(level);
        }
        if (fresh.Count > 0) return fresh[Engine.Random.Range(0, fresh.Count)];
        // Every price has been played: the draw starts over.
        return PriceLevel(Engine.Random.Range(_levelData.MinMoney, _levelData.MaxMoney + 1));
    }

    /// <summary>The asset's difficulty with its price range narrowed to one price.</summary>
    public BuyFoodLevelData PriceLevel(int price) => _levelData with { MinMoney = price, MaxMoney = price };

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponentInChildren<BuyFoodController>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(BuyFoodController)}.");
        controller.Initialize(_moneyData, _money10Data, parameters as BuyFoodLevelData ?? _levelData);
    }
}
