using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>A graphic of a button that takes another colour while the button is held down.</summary>
[Serializable]
public class PressedColourEffect
{
    public Graphic? _targetGraphic;
    public Color _pressedColor = Color.White;
    public Color defaultColor;

    /// <summary>Takes the graphic's colour as the one to restore on release.</summary>
    public void Initialize()
    {
        if (_targetGraphic != null) defaultColor = _targetGraphic.Color;
    }

    public void ShowPressedColors()
    {
        if (_targetGraphic != null) _targetGraphic.Color = _pressedColor;
    }

    public void ShowDefaultColors()
    {
        if (_targetGraphic != null) _targetGraphic.Color = defaultColor;
    }
}
