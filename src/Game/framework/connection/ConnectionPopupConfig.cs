namespace BravikWorld.Framework;

/// <summary>A connection popup request: message (blank: the generic one), watermark and a reason tag.</summary>
public class ConnectionPopupConfig
{
    public string Message = "";
    public string Watermark = "";
    public string PopupReason = "";
}
