/*
 * Recomputes one rectangle whenever a property is set, the component is enabled, its dimensions
 * change or a layout step calls in. These paths share Apply, which takes no axis, so either layout
 * step does the full work. Apply measures the rectangle itself or its parent, depending on the
 * mode, and writes the result straight back.
 */
namespace BravikWorld.Engine;

/// <summary>Keeps its rectangle at an aspect ratio (width / height) by one side or inside / around its parent.</summary>
public sealed class AspectRatioFitter : UIBehaviour, ILayoutController
{
    [SerializeField] private AspectMode _aspectMode = AspectMode.None;
    [SerializeField] private float _aspectRatio = 1f;

    public AspectMode AspectMode { get => _aspectMode; set { _aspectMode = value; Apply(); } }

    public float AspectRatio { get => _aspectRatio; set { _aspectRatio = Math.Max(0.001f, value); Apply(); } }

    public void SetLayoutHorizontal() => Apply();

    public void SetLayoutVertical() => Apply();

    protected override void OnEnable()
    {
        base.OnEnable();
        Apply();
    }

    protected override void OnRectTransformDimensionsChange() => Apply();

    private void Apply()
    {
        if (!IsActiveAndEnabled) return;
        var rect = RectTransform;
        switch (_aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(1, rect.Rect.Width / _aspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(0, rect.Rect.Height * _aspectRatio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                if (rect.Parent is not RectTransform parent) return;
                var parentSize = parent.Rect.Size;
                var size = parentSize;
                // With ratio 2 in a 100 by 100 parent the width is the limit: fitting gives 100 by
                // 50, enveloping 200 by 100.
                bool widthLimited = parentSize.Y * _aspectRatio > parentSize.X;
                if ((_aspectMode == AspectMode.FitInParent) == widthLimited) size.Y = parentSize.X / _aspectRatio;
                else size.X = parentSize.Y * _aspectRatio;
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.AnchoredPosition = Vector2.Zero;
                // The anchors span the parent, so SizeDelta holds only the difference from its
                // size, here (0, -50) for the fitted case.
                rect.SizeDelta = size - parentSize;
                break;
        }
    }
}
