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
        bool row = buttons.Count <= 2;
        float messageHeight = message.Length == 0 ? 0f : MessageHeight;
        float buttonsHeight = row ? ButtonHeight : buttons.Count * (ButtonHeight + Gap) - Gap;
        float titleHeight = title.Length == 0 ? 0f : TitleHeight;
        float height = titleHeight + messageHeight + buttonsHeight + 2 * Margin;
        DevGui.Box(new Rect(0, 0, screenWidth, screenHeight));
        var panel = new Rect((screenWidth - Width) / 2f, MathF.Max(0f, (screenHeight - height) / 2f), Width, height);
        DevGui.Box(panel, title);
        if (messageHeight > 0f) DevGui.Label(new Rect(panel.X + Margin, panel.Y + titleHeight, Width - 2 * Margin, messageHeight), message);
        float top = panel.Y + titleHeight + messageHeight + Margin;
        int clicked = -1;
        for (int i = 0; i < buttons.Count; i++)
        {
            Rect rect = row
                ? new Rect(panel.X + Margin + i * (Width - 2 * Margin + Gap) / buttons.Count, top, (Width - 2 * Margin + Gap) / buttons.Count - Gap, ButtonHeight)
                : new Rect(panel.X + Margin, top + i * (ButtonHeight + Gap), Width - 2 * Margin, ButtonHeight);
            if (DevGui.Button(rect, buttons[i]) && clicked < 0) clicked = i;
        }
        return clicked;
    }
}
