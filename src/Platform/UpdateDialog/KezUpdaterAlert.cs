using BravikWorld.Engine;

namespace BravikWorld.Platform.UpdateDialog;

/// <summary>
/// Desktop stand-in for the native update dialog: a modal in-window dialog with the given texts and one or two
/// buttons. When it closes it sends "OnAlertClosed" to the object "KezUpdater" with "0" (Okay) or "1" (Cancel).
/// </summary>
public static class KezUpdaterAlert
{
    public const string ReceiverObject = "KezUpdater";
    public const string ReceiverMethod = "OnAlertClosed";
    public const string OkayValue = "0";
    public const string CancelValue = "1";

    private static Dialog? _dialog;
    private static FrameLoop? _loop;

    // A dialog belongs to the engine run that showed it.
    private static Dialog? ShownDialog
    {
        get => ReferenceEquals(_loop, FrameLoop.Current) ? _dialog : null;
        set
        {
            _dialog = value;
            _loop = FrameLoop.Current;
        }
    }

    /// <summary>The texts of the dialog on screen, or null.</summary>
    public static (string Title, string Message, string Okay, string? Cancel)? Shown
        => ShownDialog == null ? null : (ShownDialog.Title, ShownDialog.Message, ShownDialog.Okay, ShownDialog.Cancel);

    public static void _KezUpdaterShowAlertTwoButtons(string title, string message, string okay, string cancel)
        => Show(new Dialog(title, message, okay, cancel));

    public static void _KezUpdaterShowAlertOneButton(string title, string message, string okay)
        => Show(new Dialog(title, message, okay, null));

    /// <summary>Taps a button of the dialog on screen, as a user would; false when there is none or no such button.</summary>
    public static bool Tap(bool okay)
    {
        var dialog = ShownDialog;
        if (dialog == null || (!okay && dialog.Cancel == null)) return false;
        Close(dialog, okay ? OkayValue : CancelValue);
        return true;
    }

    private static void Show(Dialog dialog)
    {
        if (ShownDialog != null) DevGui.Remove(ShownDialog.Draw);
        ShownDialog = dialog;
        DevGui.Add(dialog.Draw);
    }

    private static void Close(Dialog dialog, string value)
    {
        if (ShownDialog != dialog) return;
        DevGui.Remove(dialog.Draw);
        ShownDialog = null;
        ObjectMessenger.Send(ReceiverObject, ReceiverMethod, value);
    }

    private sealed record Dialog(string Title, string Message, string Okay, string? Cancel)
    {
        private const float Width = 720f, Height = 360f, ButtonWidth = 240f, ButtonHeight = 72f, Margin = 32f;

        public void Draw()
        {
            float screenWidth = Screen.Width / DevGui.Scale, screenHeight = Screen.Height / DevGui.Scale;
            DevGui.Box(new Rect(0, 0, screenWidth, screenHeight));
            var panel = new Rect((screenWidth - Width) / 2f, (screenHeight - Height) / 2f, Width, Height);
            DevGui.Box(panel, Title);
            DevGui.Label(new Rect(panel.X + Margin, panel.Y + 64f, Width - 2 * Margin, Height - 64f - ButtonHeight - 2 * Margin), Message);
            float buttonY = panel.Y + Height - ButtonHeight - Margin;
            if (Cancel == null)
            {
                if (DevGui.Button(new Rect(panel.X + (Width - ButtonWidth) / 2f, buttonY, ButtonWidth, ButtonHeight), Okay)) Close(this, OkayValue);
                return;
            }
            if (DevGui.Button(new Rect(panel.X + Margin, buttonY, ButtonWidth, ButtonHeight), Cancel)) Close(this, CancelValue);
            else if (DevGui.Button(new Rect(panel.X + Width - Margin - ButtonWidth, buttonY, ButtonWidth, ButtonHeight), Okay)) Close(this, OkayValue);
        }
    }
}
