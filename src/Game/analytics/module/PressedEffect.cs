using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>A graphic that takes another colour while its button is held down.</summary>
[Serializable]
public sealed class PressedEffect
{
    public Graphic? _targetGraphic;
    public Color _pressedColor = new(1f, 1f, 1f, 1f);
    public Color defaultColor;

    public void Remember()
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
