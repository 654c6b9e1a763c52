/*
 * Applies one of three configured size and position pairs to its object once, in Awake, using the
 * band and choice logic of ChangeSizeByRatio. The flag decides whether the size acts as a scale or
 * as rectangle dimensions.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>Sizes and places a rectangle (or, with the real-size flag, its transform) for the screen's shape.</summary>
public sealed class ChangeRectSizeByRatio : Behaviour
{
    [SerializeField] private bool _changeRealSize;
    [SerializeField] private Vector2 _size_4_3 = Vector2.One;
    [SerializeField] private Vector2 _size_l6_9 = Vector2.One;
    [SerializeField] private Vector2 _size_2_1 = Vector2.One;
    [SerializeField] private Vector3 _position_4_3;
    [SerializeField] private Vector3 _position_16_9;
    [SerializeField] private Vector3 _position_2_1;

    protected override void Awake()
    {
        var band = ChangeSizeByRatio.ScreenBand;
        var size = ChangeSizeByRatio.Pick(band, _size_4_3, _size_l6_9, _size_2_1);
        var position = ChangeSizeByRatio.Pick(band, _position_4_3, _position_16_9, _position_2_1);
        // Here the size is a scale factor, so (1, 1) leaves the object at its natural size; below
        // it is a sizeDelta in layout units.
        if (_changeRealSize)
        {
            Transform.LocalPosition = position;
            Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
            return;
        }
        // A plain transform is left untouched in this mode, and the position's Z is not used.
        if (Transform is not RectTransform rect) return;
        rect.AnchoredPosition = new Vector2(position.X, position.Y);
        rect.SizeDelta = size;
    }
}
