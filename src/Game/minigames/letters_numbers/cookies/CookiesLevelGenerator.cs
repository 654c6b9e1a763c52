/*
 * Supplies the number pairs for the comparison game and configures its levels. GetRandomParameters
 * compares the configured ranges with the pairs already played and draws from what is left.
 * ConfigureLevel takes such a pair, fetches the pictures for the cookie type from the library and
 * passes everything to the CookiesController found in the level.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Cookies;

/// <summary>
/// The cookies game's generator: draws a pair of numbers from its ranges, never one this session already played
/// until every pair has been, and sets the level's plates up with its cookie type's pictures.
/// </summary>
public sealed class CookiesLevelGenerator : LevelGenerator
{
    public new const string AssetName = "Cookies";
    public static new readonly string CLASS_NAME = nameof(CookiesLevelGenerator);

    [SerializeField] private CookiesType _cookiesType;
    [SerializeField] private CookiesAssetsLibrary? _assetsLibrary;
    [SerializeField] private MinMaxIntRange _leftNumber = new(1, 5);
    [SerializeField] private MinMaxIntRange _rightNumber = new(1, 5);

    public CookiesType CookiesType => _cookiesType;

    public CookiesAssetsLibrary? AssetsLibrary => _assetsLibrary;

    public MinMaxIntRange LeftNumber => _leftNumber;

    public MinMaxIntRange RightNumber => _rightNumber;

    public override int ConfigurationCount => int.MaxValue;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        // CookiesParameters is a record and compares by value, so a newly built pair matches a
        // played one with the same numbers.
        var used = played.MinigameParameters.OfType<CookiesParameters>().ToHashSet();
        var fresh = new List<CookiesParameters>();
        // Both range ends are included: 1 to 5 on each side gives 25 pairs, with (2, 3) and (3, 2)
        // counted separately.
        for (int l = _leftNumber.start; l <= _leftNumber.end; l++)
            for (int r = _rightNumber.start; r <= _rightNumber.end; r++)
                if (!used.Contains(new CookiesParameters(l, r))) fresh.Add(new CookiesParameters(l, r));
        if (fresh.Count > 0) return fresh[Engine.Random.Range(0, fresh.Count)];
        // Every pair has been played: the draw starts over.
        return new CookiesParameters(_leftNumber.GetRandomValue(), _rightNumber.GetRandomValue());
    }

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponentInChildren<CookiesController>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(CookiesController)}.");
        // Null or foreign parameters are replaced by a random pair, drawn without regard to what
        // was played.
        var set = parameters as CookiesParameters ?? new CookiesParameters(_leftNumber.GetRandomValue(), _rightNumber.GetRandomValue());
        var library = _assetsLibrary ?? throw new InvalidOperationException($"Generator '{GeneratorName}' has no assets library.");
        var assets = library.GetCookiesAssetsByType(_cookiesType);
        // With no pictures for the type the controller is not initialized; the library has already
        // logged the miss.
        if (assets == null) return;
        controller.Initialize(library.CookiesSymbolItems, assets, set.Left, set.Right, library.Background);
    }
}
