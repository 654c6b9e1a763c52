namespace BravikWorld.FrameworkUI;

/// <summary>One generic popup's texts, buttons and layout options, and its id in the queue.</summary>
public abstract class KezGenericPopupBaseConfiguration
{
    private static long _lastId;

    protected KezGenericPopupBaseConfiguration() => PopupID = NextId();

    /// <summary>Identity in the queue: the local time in ticks at construction, moved on so that no two are equal.</summary>
    public long PopupID { get; set; }

    /// <summary>Empty hides the title.</summary>
    public string TitleText = "";

    /// <summary>May hold &lt;a href=name&gt;links&lt;/a&gt;; empty hides the message.</summary>
    public string MessageText = "";

    /// <summary>Any negative size keeps the template's size.</summary>
    public int FontSize = -1;

    /// <summary>Empty gives a popup with one button.</summary>
    public string LeftButtonText = "";

    /// <summary>The main button's label; the button is always shown.</summary>
    public string RightButtonText = "";

    /// <summary>Empty hides the watermark.</summary>
    public string WatermarkText = "";

    /// <summary>Picks the scalable template, else the fixed-size one.</summary>
    public bool IsScalable;

    /// <summary>The background takes the template's transparent colour instead of its default one.</summary>
    public bool IsTransparent;

    public bool EnableCloseButton;

    public abstract PopupConfigurationType ConfigurationType { get; }

    // Ids come from one increasing counter that starts at the clock: two popups made in the same tick differ.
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
