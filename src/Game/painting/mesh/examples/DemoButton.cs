using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>A button of the painting demos' panels: its label, whether it takes presses, and whether it shows as chosen.</summary>
public sealed class DemoButton
{
    private static readonly DevGuiStyle ChosenStyle = DevGui.Style with { ControlColor = new Color(0.2f, 0.45f, 0.8f, 1f), HoverColor = new Color(0.2f, 0.45f, 0.8f, 1f) };
    private static readonly DevGuiStyle LockedStyle = DevGui.Style with { HoverColor = DevGui.Style.ControlColor, TextColor = new Color(0.6f, 0.6f, 0.6f, 1f) };

    public DemoButton(string label) => Label = label;

    public string Label { get; set; }

    public bool Interactable { get; set; } = true;

    public bool Chosen { get; set; }

    /// <summary>Draws the button; true in the frame it is pressed, and only while it takes presses.</summary>
    public bool Draw(Rect rect)
    {
        var style = Chosen ? ChosenStyle : Interactable ? DevGui.Style : LockedStyle;
        bool pressed = DevGui.Button(rect, Label, style);
        return pressed && Interactable;
    }
}
