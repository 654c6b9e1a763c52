namespace BravikWorld.Framework;

/// <summary>The iOS alerter shows nothing.</summary>
public sealed class KezUpdaterIOSAlerter : IKezUpdaterAlerter
{
    public void Initialize() { }

    public void ShowAlert(KezUpdaterData.AlertData data) { }
}
