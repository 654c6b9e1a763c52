/*
 * Stores the ice-cream content in arrays and hands it out in two ways. The full catalogues, locked
 * entries included, are read as lists or by index, while the draw lists hold only what
 * GetUnLockList lets through. A draw list is built on its first read and then kept, so
 * ResetAllUnlockedList has to run after a reward is earned before that entry can be drawn.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// All tuning and content of the ice-cream game: ball tuning, the templates the steps create, the customers and
/// bucket outlines, and the five catalogues with their draw lists over the unlocked entries.
/// </summary>
public sealed class IceCreamConfiguration : DataAsset
{
    public const string ASSET_NAME = "IceCream_Configuration";

    public IceCreamBallConfig _ballConfig = new();
    public Template? _screenShotTemplate;
    public Vector2 _garnishBaseVelocityMax;
    /// <summary>
    /// The arrays start empty rather than null, so loops and index lookups work on an asset with
    /// nothing assigned. Single entries of the nullable arrays can still be null.
    /// </summary>
    public Template?[] _customRoles = Array.Empty<Template?>();
    public Template? _garnishTemplate;
    public Template? _ingredientTemplate;
    public Template? _collectionPage;
    public SvgPicture?[] _bucketMask = Array.Empty<SvgPicture?>();
    /// <summary>
    /// Order matters in the five catalogues, because an IceCreamReward names its entry by array
    /// position. Inserting a pattern before position 5 makes the text "2,5" mean a different
    /// pattern, so new entries belong at the end.
    /// </summary>
    public IceCreamConeConfig[] _coneConfigs = Array.Empty<IceCreamConeConfig>();
    public IceCreamBaseLayerConfig[] _baseLayerConfigs = Array.Empty<IceCreamBaseLayerConfig>();
    public IceCreamPatternConfig[] _patternConfigs = Array.Empty<IceCreamPatternConfig>();
    public IceCreamGarnishConfig[] _garnishConfigs = Array.Empty<IceCreamGarnishConfig>();
    public Template? _particleIngredientTemplate;
    public IceCreamAddonConfig[] _addonConfigs = Array.Empty<IceCreamAddonConfig>();
    public IceCreamParticleConfig _particleConfig = new();

    /// <summary>
    /// Null means not built yet; the matching property fills the field on first read.
    /// </summary>
    private ListInTurn<Template?>? _customRolesInTurn;
    private ListInTurn<SvgPicture?>? _bucketMaskRandomList;
    private ListInTurn<IceCreamConeConfig>? _coneConfigsInTurnList;
    private ListInTurn<IceCreamBaseLayerConfig>? _baseLayerConfigInTurnList;
    private ListInTurn<IceCreamPatternConfig>? _patternConfigInTurnList;
    private ListInTurn<IceCreamGarnishConfig>? _garnishConfigInTurnList;
    private ListInTurn<IceCreamAddonConfig>? _addonConfigsInTurn;

    public IceCreamBallConfig BallConfig => _ballConfig;
    public Template? ScreenShotTemplate => _screenShotTemplate;
    public Vector2 GarnishBaseVelocityMax => _garnishBaseVelocityMax;
    public Template? GarnishTemplate => _garnishTemplate;
    public Template? IngredientTemplate => _ingredientTemplate;
    public Template? CollectionPage => _collectionPage;
    public Template? ParticleIngredientTemplate => _particleIngredientTemplate;
    public IceCreamParticleConfig ParticleConfig => _particleConfig;

    /// <summary>
    /// These views wrap the arrays themselves, so the entries are shared objects and a change to
    /// one shows everywhere it is used.
    /// </summary>
    public IReadOnlyList<IceCreamConeConfig> ConeConfigs => _coneConfigs;
    public IReadOnlyList<IceCreamBaseLayerConfig> BaseLayerConfigs => _baseLayerConfigs;
    public IReadOnlyList<IceCreamPatternConfig> PatternConfigs => _patternConfigs;
    public IReadOnlyList<IceCreamGarnishConfig> GarnishConfigs => _garnishConfigs;
    public IReadOnlyList<IceCreamAddonConfig> AddonConfigs => _addonConfigs;

    /// <summary>
    /// The reward type must match the array, since IsUnlocked judges an entry by its index together
    /// with that type. The filtered list is a snapshot: an entry unlocked later is missing until
    /// the cached list is dropped.
    /// </summary>
    public ListInTurn<IceCreamConeConfig> ConeConfigsInTurnList => _coneConfigsInTurnList ??= new ListInTurn<IceCreamConeConfig>(GetUnLockList(_coneConfigs, IceCreamRewardType.Cone));
    public ListInTurn<IceCreamBaseLayerConfig> BaseLayerConfigInTurnList => _baseLayerConfigInTurnList ??= new ListInTurn<IceCreamBaseLayerConfig>(GetUnLockList(_baseLayerConfigs, IceCreamRewardType.Ingredient));
    public ListInTurn<IceCreamPatternConfig> PatternConfigInTurnList => _patternConfigInTurnList ??= new ListInTurn<IceCreamPatternConfig>(GetUnLockList(_patternConfigs, IceCreamRewardType.Pattern));
    public ListInTurn<IceCreamGarnishConfig> GarnishConfigInTurnList => _garnishConfigInTurnList ??= new ListInTurn<IceCreamGarnishConfig>(GetUnLockList(_garnishConfigs, IceCreamRewardType.Garnish));
    public ListInTurn<IceCreamAddonConfig> AddonConfigsInTurn => _addonConfigsInTurn ??= new ListInTurn<IceCreamAddonConfig>(GetUnLockList(_addonConfigs, IceCreamRewardType.Addon));

    /// <summary>All customers, one pass at a time; never rebuilt.</summary>
    public ListInTurn<Template?> CustomRolesInTurn => _customRolesInTurn ??= new ListInTurn<Template?>(_customRoles);

    /// <summary>All bucket outlines, one pass at a time; never rebuilt.</summary>
    public ListInTurn<SvgPicture?> BucketMaskRandomList => _bucketMaskRandomList ??= new ListInTurn<SvgPicture?>(_bucketMask);

    /// <summary>
    /// Draws from the same cached list that BucketMaskRandomList returns. The result can be null
    /// because the outlines themselves may be.
    /// </summary>
    public SvgPicture? GetRandomBucketMask() => BucketMaskRandomList.GetAny();

    /// <summary>
    /// An index outside the array gives null instead of an exception: with four cones, both -1 and
    /// 4 return null. This matters for rewards read from text, as IceCreamReward.FromString accepts
    /// any whole number without checking it against a catalogue.
    /// </summary>
    public IceCreamConeConfig? GetConeConfigByIndex(int index) => At(_coneConfigs, index);
    public IceCreamBaseLayerConfig? GetBaseLayerConfigByIndex(int index) => At(_baseLayerConfigs, index);
    public IceCreamPatternConfig? GetPatternConfigByIndex(int index) => At(_patternConfigs, index);
    public IceCreamGarnishConfig? GetGarnishConfigByIndex(int index) => At(_garnishConfigs, index);
    public IceCreamAddonConfig? GetAddonConfigByIndex(int index) => At(_addonConfigs, index);

    /// <summary>The entries of <paramref name="origin"/> that are in play, in their order; indexes are positions in <paramref name="origin"/>.</summary>
    public List<T> GetUnLockList<T>(IReadOnlyList<T> origin, IceCreamRewardType rewardType) where T : IceCreamIngredientConfig
    {
        var unlocked = new List<T>();
        // The position in the full catalogue is passed on, not the position in the result. If only
        // entry 1 of four is locked, the result holds entries 0, 2 and 3, so its position 1 is
        // catalogue index 2. With nothing unlocked the list is empty, not null.
        for (int i = 0; i < origin.Count; i++)
            if (Wexa2DataAdapter.IsUnlocked(origin[i], i, rewardType)) unlocked.Add(origin[i]);
        return unlocked;
    }

    /// <summary>Drops the five unlocked draw lists; their next read rebuilds them from the rewards earned by then.</summary>
    public void ResetAllUnlockedList()
    {
        // Only the references are cleared, so code still holding an old list keeps drawing from
        // the old entries and should read the property again. The customer and bucket lists are
        // left alone because they don't depend on rewards.
        _baseLayerConfigInTurnList = null;
        _patternConfigInTurnList = null;
        _garnishConfigInTurnList = null;
        _coneConfigsInTurnList = null;
        _addonConfigsInTurn = null;
    }

    /// <summary>
    /// The class constraint lets null stand for a missing entry.
    /// </summary>
    private static T? At<T>(T[] array, int index) where T : class => index >= 0 && index < array.Length ? array[index] : null;
}
