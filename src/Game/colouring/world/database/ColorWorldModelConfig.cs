/*
 * Holds one animal's authored data and hands it out through read-only properties.
 * ColorWorldDatabase keeps these objects inside its islands and finds them by model name;
 * ColorWorldAnimalCategoryBook lists names only and resolves them to the same objects. Loading the
 * database translates nothing here, because the island's own Initialize is empty. The book's
 * Initialize calls the one below, which stores the translated texts.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>One animal of an island: its identifier, its colouring pictures and regions, the facts its card shows and its place in the book.</summary>
[Serializable]
public class ColorWorldModelConfig
{
    public const string AssetName = "ColorWorldModel";
    public const string AnalyticPrefix = "ColorWorld_Animal_";

    /// <summary>
    /// Lookup key for FindModel, which returns the first match, so a duplicate name hides the later
    /// animal. A book entry that no longer matches after a rename drops out of its tab without an
    /// error.
    /// </summary>
    public string _modelName = "";
    /// <summary>
    /// Translation uses this text unchanged; only AnimalName strips the spaces, turning "Red Panda"
    /// into "RedPanda" and null into "".
    /// </summary>
    public string _animalName = "";
    public SoundInfo? _animalNameSound;
    public SvgPicture? _detailTexture;
    public SvgPicture? _extraTexture;
    public SvgPicture? _finalTexture;
    public SvgPicture? _outlineAsset;
    public bool _showOutlineInCard;
    public ColorWorldNormalPaintConfig _normalPaintConfig = new();
    public ColorWorldFreePaintConfig _freePaintConfig = new();
    public SvgPicture? _realAnimalIcon;
    public ColorWorldAnimalCategory? _category;
    public ColorWorldAnimalFood? _favoriteFood;
    public SvgPicture? _animalSimpleIcon;
    public ColorWorldAnimalWeightData _weightData = new();
    public string _animalHeightNumber = "";
    public float _humanHeight = 1f;
    public float _animalHeight = 1f;
    public Vector3 _animalIconOffsetInBook = Vector3.Zero;
    public Vector3 _animalIconSizeInBook = Vector3.One;
    public Vector3 _animalIconShadowOffsetInBook = Vector3.Zero;
    public Vector3 _animalIconShadowSizeInBook = Vector3.One;

    /// <summary>
    /// Null until Initialize runs, which makes LocalAnimalName translate on each read. Once set, it
    /// keeps its language until Initialize runs again.
    /// </summary>
    [NonSerialized] private string? _localAnimalName;

    public string ModelName => _modelName;

    /// <summary>The text key of the display name without blanks.</summary>
    public string AnimalName => (_animalName ?? "").Replace(" ", "", StringComparison.Ordinal);

    /// <summary>
    /// A model named "Fox" is reported as "ColorWorld_Animal_Fox", so renaming a model also changes
    /// its analytics name.
    /// </summary>
    public string AnalyticModelName => AnalyticPrefix + _modelName;

    public SvgPicture? DetailTexture => _detailTexture;
    public SvgPicture? ExtraTexture => _extraTexture;
    public SvgPicture? FinalTexture => _finalTexture;
    public SvgPicture? OutlineAsset => _outlineAsset;
    public bool ShowOutlineInCard => _showOutlineInCard;
    /// <summary>
    /// Returns the stored object itself, so calling UpdateInfo on it changes the regions for
    /// everyone holding this animal.
    /// </summary>
    public ColorWorldNormalPaintConfig NormalPaintConfig => _normalPaintConfig;
    public ColorWorldFreePaintConfig FreePaintConfig => _freePaintConfig;
    public SvgPicture? AnimalSimpleIcon => _animalSimpleIcon;
    public SoundInfo? AnimalNameSound => _animalNameSound;
    public SvgPicture? RealAnimalIcon => _realAnimalIcon;
    public ColorWorldAnimalCategory? Category => _category;
    public ColorWorldAnimalFood? FavoriteFood => _favoriteFood;
    public ColorWorldAnimalWeightData WeightData => _weightData;
    public string AnimalHeightNumber => _animalHeightNumber;
    public float HumanHeight => _humanHeight;
    public float AnimalHeight => _animalHeight;
    public Vector3 AnimalIconOffsetInBook => _animalIconOffsetInBook;
    public Vector3 AnimalIconSizeInBook => _animalIconSizeInBook;
    public Vector3 AnimalIconShadowOffsetInBook => _animalIconShadowOffsetInBook;
    public Vector3 AnimalIconShadowSizeInBook => _animalIconShadowSizeInBook;

    /// <summary>The translated display name, filled by <see cref="Initialize"/> (read before it, the translation of now).</summary>
    public string LocalAnimalName => _localAnimalName ?? LocalizeStringManager.Translate(_animalName);

    /// <summary>Translates the display names of the animal, its kind and its food into the current language.</summary>
    public void Initialize()
    {
        _localAnimalName = LocalizeStringManager.Translate(_animalName);
        // Animals may share a kind or food asset; running it again only overwrites the asset's
        // translated name.
        _category?.Initialize();
        _favoriteFood?.Initialize();
    }
}
