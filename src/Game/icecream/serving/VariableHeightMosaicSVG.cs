using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// A frame of three pictures around content of any height: the top stays, the middle stretches, the bottom
/// follows the middle's lower edge. The pieces' heights at a middle scale of 1 are recorded once.
/// </summary>
public sealed class VariableHeightMosaicSVG : Behaviour
{
    public SvgRenderer? _top;
    public SvgRenderer? _middle;
    public SvgRenderer? _bottom;
    public float _topSpan;
    public float _bottomSpan;
    public float _contentHeight;
    public float _originTopHeight;
    public float _originMiddleHeight;
    public float _originBottomHeight;
    public bool _hasRecordOrigin;

    public bool HasRecordOrigin => _hasRecordOrigin;

    public void RecordOriginSize()
    {
        if (_hasRecordOrigin) return;
        _hasRecordOrigin = true;
        if (_middle != null)
        {
            var scale = _middle.Transform.LocalScale;
            _middle.Transform.LocalScale = new Vector3(scale.X, 1f, scale.Z);
        }
        _originTopHeight = HeightOf(_top);
        _originMiddleHeight = HeightOf(_middle);
        _originBottomHeight = HeightOf(_bottom);
    }

    /// <summary>Stretches the middle to fit the content; returns the frame's total height.</summary>
    public float SetContentHeight(float height)
    {
        _contentHeight = height;
        float total = GetHeight();
        float stretch = total - _originTopHeight - _originBottomHeight;
        // Without recorded heights there is nothing to scale by.
        if (_middle == null || _originMiddleHeight == 0f) return total;
        var scale = _middle.Transform.LocalScale;
        _middle.Transform.LocalScale = new Vector3(scale.X, stretch / _originMiddleHeight, scale.Z);
        if (_bottom != null)
        {
            var bottom = _bottom.Transform.LocalPosition;
            _bottom.Transform.LocalPosition = new Vector3(bottom.X, _middle.Transform.LocalPosition.Y - stretch, bottom.Z);
        }
        return total;
    }

    public float GetHeight() => _topSpan + _contentHeight + _bottomSpan;

    public void Refresh() => SetContentHeight(_contentHeight);

    private static float HeightOf(SvgRenderer? renderer) => renderer != null ? renderer.Bounds.Size.Y : 0f;
}
