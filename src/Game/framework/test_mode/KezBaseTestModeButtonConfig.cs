/*
 * Holds a button's text and colour; as a struct, it is boxed when cast to the setter interface, so
 * writes reach that boxed copy.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>How a test-mode button looks: its text and colour.</summary>
public struct KezBaseTestModeButtonConfig : IKezBaseTestModeButtonConfigSetter
{
    private string buttonText;
    private Color buttonColor;

    public KezBaseTestModeButtonConfig(string text, Color color)
    {
        buttonText = text;
        buttonColor = color;
    }

    /// <summary>
    /// A default struct has a null text, which reads as empty here.
    /// </summary>
    public readonly string ButtonText => buttonText ?? "";

    public readonly Color ButtonColor => buttonColor;

    string IKezBaseTestModeButtonConfigSetter.ButtonText { set => buttonText = value; }

    Color IKezBaseTestModeButtonConfigSetter.ButtonColor { set => buttonColor = value; }
}
