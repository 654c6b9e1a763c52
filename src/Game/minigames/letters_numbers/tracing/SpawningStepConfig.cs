/*
 * Holds the settings of one decoration set as plain data. TraceLevel picks a set at random,
 * colours strokes with PathsColor and calls SetupStepController, which reads the pictures,
 * template, sound and ranges through the getters to fill a spawner.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A decoration set: the pictures laid along a stroke, their look, and the colour of that stroke.</summary>
public sealed class SpawningStepConfig : DataAsset
{
    public const string AssetName = "SpawningStepConfig";

    public enum Category
    {
        None = 0,
        Category01 = 1,
        Category02 = 2,
        Category03 = 3,
        Category04 = 4,
    }

    public Color PathsColor = new(1f, 0f, 0f, 1f);
    [SerializeField] private SvgPicture?[] _stepSvgs = Array.Empty<SvgPicture?>();
    [SerializeField] private SoundInfo? _onPopSound = default;
    [SerializeField] private Template? _clipTemplate = default;
    [SerializeField] private float _minScale = 0.75f;
    [SerializeField] private float _maxScale = 1.25f;
    /// <summary>
    /// One value for x, y and z alike when the offset is passed to a decoration.
    /// </summary>
    [SerializeField] private float _positionOffset = 0.1f;
    [SerializeField] private float _minZRotation = -180f;
    [SerializeField] private float _maxZRotation = -180f;
    [SerializeField] private Category _category = Category.None;
    [SerializeField] private int _spawLimitCount = default;

    /// <summary>
    /// Hands out the array itself, so the shuffle in SetupStepController also reorders the set's
    /// own pictures.
    /// </summary>
    public SvgPicture?[] StepSvgs => _stepSvgs;
    public SoundInfo? OnPopSound => _onPopSound;
    public Template? ClipTemplate => _clipTemplate;
    public float MinScale => _minScale;
    public float MaxScale => _maxScale;
    public float PositionOffset => _positionOffset;
    public float MinZRotation => _minZRotation;
    public float MaxZRotation => _maxZRotation;
    public Category ConfigCategory => _category;
    public int SpawLimitCount => _spawLimitCount;
}
