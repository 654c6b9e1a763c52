namespace BravikWorld.FrameworkUI;

/// <summary>One generic popup: message, buttons, header icon, watermark and layout options, and its id.</summary>
public sealed class KezGenericPopupConfiguration
{
    private static long _lastId;

    /// <summary>A popup with only the right-hand button.</summary>
    public KezGenericPopupConfiguration(string message, string rightButtonText, HeaderIcons headerIcon, string watermark,
        bool isScalable, bool isTransparent, int fontSize)
        : this(message, rightButtonText, "", headerIcon, watermark, isScalable, isTransparent, fontSize)
    {
    }

    /// <summary>A popup with two buttons; an empty left-hand text hides that button.</summary>
    public KezGenericPopupConfiguration(string message, string rightButtonText, string? leftButtonText, HeaderIcons headerIcon,
        string watermark, bool isScalable, bool isTransparent, int fontSize)
    {
        Message = message ?? "";
        RightButtonText = rightButtonText ?? "";
        LeftButtonText = leftButtonText ?? "";
        HeaderIcon = headerIcon;
        Watermark = watermark ?? "";
        IsScalable = isScalable;
        IsTransparent = isTransparent;
        FontSize = fontSize;
        PopupID = NextId();
    }

    /// <summary>The local time in ticks at construction, moved on by one when two popups are made in the same tick.</summary>
    public long PopupID { get; }

    public string Message { get; }

    public string RightButtonText { get; }

    public string LeftButtonText { get; }

    public bool HasLeftButton => LeftButtonText.Length > 0;

    public HeaderIcons HeaderIcon { get; }

    public string Watermark { get; }

    public bool IsScalable { get; }

    public bool IsTransparent { get; }

    /// <summary>-1 keeps the layout's size.</summary>
    public int FontSize { get; }

    // Ids must tell popups apart: two made within one tick would otherwise share one.
    private static long NextId()
    {
        long now = DateTime.Now.Ticks;
        long last, next;
        do
        {
            last = Interlocked.Read(ref _lastId);
            next = Math.Max(now, last + 1);
        } while (Interlocked.CompareExchange(ref _lastId, next, last) != last);
        return next;
    }
}
