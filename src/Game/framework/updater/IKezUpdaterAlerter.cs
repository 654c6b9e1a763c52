namespace BravikWorld.Framework;

/// <summary>Shows the core update alert as a native dialog.</summary>
public interface IKezUpdaterAlerter
{
    void Initialize();

    void ShowAlert(KezUpdaterData.AlertData data);
}
