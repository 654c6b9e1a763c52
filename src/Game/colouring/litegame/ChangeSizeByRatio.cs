/*
 * Sorts the screen's width-to-height ratio into one of three bands and applies the scale and
 * position configured for that band, once, in Awake. BandOf and Pick are static, so
 * ChangeRectSizeByRatio shares the same limits.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>Sizes and places its object for the screen's shape: 4:3, 16:9 or 2:1.</summary>
public sealed class ChangeSizeByRatio : Behaviour
{
    private const float FourByThreeBelow = 1.5f;
    private const float SixteenByNineBelow = 1.8f;

    [SerializeField] private float _size_4_3 = 1f;
    [SerializeField] private float _size_l6_9 = 1.3f;
    [SerializeField] private float _size_2_1 = 1.5f;
    [SerializeField] private Vector3 _position_4_3;
    [SerializeField] private Vector3 _position_16_9;
    [SerializeField] private Vector3 _position_2_1;

    /// <summary>The band of a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static AspectBand BandOf(float width, float height)
    {
        // A height of zero or less gives ratio 0 and so the 4:3 band, avoiding a division by zero.
        float ratio = height <= 0f ? 0f : width / height;
        // The limits belong to the wider band: 1024x768 is 1.33 and gives 4:3, 1920x1080 is 1.78
        // and gives 16:9, 1.8 exactly gives 2:1.
        return ratio < FourByThreeBelow ? AspectBand.Ratio4By3 : ratio < SixteenByNineBelow ? AspectBand.Ratio16By9 : AspectBand.Ratio2By1;
    }

    public static AspectBand ScreenBand => BandOf(Screen.Width, Screen.Height);

    /// <summary>
    /// Any band other than the first two, None included, takes the 2:1 value.
    /// </summary>
    public static T Pick<T>(AspectBand band, T fourByThree, T sixteenByNine, T twoByOne)
        => band switch { AspectBand.Ratio4By3 => fourByThree, AspectBand.Ratio16By9 => sixteenByNine, _ => twoByOne };

    protected override void Awake()
    {
        var band = ScreenBand;
        float size = Pick(band, _size_4_3, _size_l6_9, _size_2_1);
        Transform.LocalPosition = Pick(band, _position_4_3, _position_16_9, _position_2_1);
        Transform.LocalScale = new Vector3(size, size, size);
    }
}
