using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One graphic of an account button: its colour and scale in the default, pressed and disabled looks.</summary>
[Serializable]
public sealed class ButtonPressedEffect
{
    public Graphic? targetGraphic;
    public Color pressedColor = Color.White;
    public Color disabledColor = Color.White;
    public Vector2 pressedScale = Vector2.One;
    public Color defaultColor = Color.White;
    public Vector2 defaultScale = Vector2.One;

    /// <summary>Reads the graphic's own colour and scale as the default look.</summary>
    public void Initialize()
    {
        if (targetGraphic == null) return;
        defaultColor = targetGraphic.Color;
        var scale = targetGraphic.Transform.LocalScale;
        defaultScale = new Vector2(scale.X, scale.Y);
    }

    public void UpdateColors(Color newDefaultColor, Color newPressedColor)
    {
        defaultColor = newDefaultColor;
        pressedColor = newPressedColor;
        if (targetGraphic != null) targetGraphic.Color = newDefaultColor;
    }

    internal void Show(Color color, Vector2 scale)
    {
        if (targetGraphic == null) return;
        targetGraphic.Color = color;
        // The depth stays 1: a flat depth would make the graphic's transform singular, and taps could not find it.
        targetGraphic.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
    }
}
