using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Balance;

/// <summary>A weight's number and size: its picture grows by a twentieth for every unit above one.</summary>
public sealed class WeightControl : Behaviour
{
    public const int START_NUMBER = 1;
    public const int SCALE_UNIT = 20;

    [SerializeField] private SvgRenderer? _svg;
    [SerializeField] private BoxCollider2D? _collider;
    [SerializeField] private TextMesh? _textMesh;
    private Vector3 _origScale;
    [SerializeField] private int _number = START_NUMBER;

    public int Number => _number;

    public TextMesh? TextMesh => _textMesh;

    /// <summary>The picture's size in the weight's own units.</summary>
    public Vector3 SVGBoundsSize
    {
        get
        {
            var size = _svg?.Picture?.WorldSize ?? Vector2.Zero;
            return new Vector3(size.X, size.Y, 0f);
        }
    }

    /// <summary>The size every layout uses: the picture at the weight's scale for its number.</summary>
    public Vector2 Size
    {
        get
        {
            float scale = ScaleFor(_number);
            var bounds = SVGBoundsSize;
            return new Vector2(bounds.X * (_origScale.X + scale - 1f), bounds.Y * (_origScale.Y + scale - 1f));
        }
    }

    protected override void Awake()
    {
        _origScale = Transform.LocalScale;
        FitCollider();
    }

    public void SetWeight(int number, bool scale)
    {
        _number = number;
        FitCollider();
        if (_textMesh != null) _textMesh.Text = number.ToString(CultureInfo.InvariantCulture);
        if (!scale) return;
        float grow = ScaleFor(number) - 1f;
        Transform.LocalScale = new Vector3(_origScale.X + grow, _origScale.Y + grow, _origScale.Z + grow);
    }

    public void HideNumber()
    {
        if (_textMesh != null) _textMesh.GameObject.SetActive(false);
    }

    /// <summary>1 for the first number, and a twentieth more for every unit above it.</summary>
    public static float ScaleFor(int number) => 1f + (number - START_NUMBER) / (float)SCALE_UNIT;

    private void FitCollider()
    {
        if (_collider == null || _svg == null) return;
        var bounds = SVGBoundsSize;
        var pictureScale = _svg.Transform.LocalScale;
        _collider.Size = new Vector2(bounds.X * pictureScale.X, bounds.Y * pictureScale.Y);
    }
}
