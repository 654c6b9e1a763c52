namespace BravikWorld.Framework;

/// <summary>A try-again popup request; the answer comes through <see cref="TryAgainCallback"/> (true: try again).</summary>
public sealed class TryAgainConnectionPopupConfig : ConnectionPopupConfig
{
    public Action<bool>? TryAgainCallback;
    public Action? PopupShownCallback;
    public string CancelButtonText = "";

    /// <summary>The id of the popup built for this request; 0 until shown.</summary>
    public long PopupId;
}
