using BravikWorld.Engine;

namespace BravikWorld.Platform.Dialogs;

/// <summary>
/// The look of the desktop stand-ins for the system's own dialogs: a dimmed screen, a centred panel with a title,
/// a message and a column or row of buttons, drawn with the immediate-mode GUI.
/// </summary>
public static class DesktopDialog
{
    private const float Width = 760f, ButtonHeight = 72f, Margin = 32f, TitleHeight = 64f, MessageHeight = 150f, Gap = 16f;

    /// <summary>Draws the dialog; the index of the button released this frame, else -1. Buttons sit in a row when
    /// there are at most two, otherwise one under the other.</summary>
    public static int Draw(string title, string message, IReadOnlyList<string> buttons)
    {
        float screenWidth = Screen.Width / DevGui.Scale, screenHeight = Screen.Height / DevGui.Scale;
        DevGui.Box(new Rect(0, 0, screenWidth, screenHeight));
        var panel = Panel(title, message, buttons.Count);
        DevGui.Box(panel, title);
        float titleHeight = title.Length == 0 ? 0f : TitleHeight;
        if (message.Length > 0) DevGui.Label(new Rect(panel.X + Margin, panel.Y + titleHeight, Width - 2 * Margin, MessageHeight), message);
        int clicked = -1;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (DevGui.Button(ButtonRect(title, message, buttons.Count, i), buttons[i]) && clicked < 0) clicked = i;
        }
        return clicked;
    }

    /// <summary>Where button <paramref name="index"/> of such a dialog stands, in GUI pixels.</summary>
    public static Rect ButtonRect(string title, string message, int buttonCount, int index)
    {
        var panel = Panel(title, message, buttonCount);
        float top = panel.Y + (title.Length == 0 ? 0f : TitleHeight) + (message.Length == 0 ? 0f : MessageHeight) + Margin;
        return buttonCount <= 2
            ? new Rect(panel.X + Margin + index * (Width - 2 * Margin + Gap) / buttonCount, top, (Width - 2 * Margin + Gap) / buttonCount - Gap, ButtonHeight)
            : new Rect(panel.X + Margin, top + index * (ButtonHeight + Gap), Width - 2 * Margin, ButtonHeight);
    }

    private static Rect Panel(string title, string message, int buttonCount)
    {
        float screenWidth = Screen.Width / DevGui.Scale, screenHeight = Screen.Height / DevGui.Scale;
        float buttonsHeight = buttonCount <= 2 ? ButtonHeight : buttonCount * (ButtonHeight + Gap) - Gap;
        float height = (title.Length == 0 ? 0f : TitleHeight) + (message.Length == 0 ? 0f : MessageHeight) + buttonsHeight + 2 * Margin;
        return new Rect((screenWidth - Width) / 2f, MathF.Max(0f, (screenHeight - height) / 2f), Width, height);
    }
}
