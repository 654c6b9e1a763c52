using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>A graphic of a button that takes another colour while the button is held down.</summary>
[Serializable]
public sealed class KezMyCenterUIButtonPressedEffect
{
    public Graphic? _targetGraphic;
    public Color _pressedColor = Color.White;
    public Color defaultColor;

    public void Initialize()
    {
        if (_targetGraphic != null) defaultColor = _targetGraphic.Color;
    }

    public void Press()
    {
        if (_targetGraphic != null) _targetGraphic.Color = _pressedColor;
    }

    public void Release()
    {
        if (_targetGraphic != null) _targetGraphic.Color = defaultColor;
    }
}
