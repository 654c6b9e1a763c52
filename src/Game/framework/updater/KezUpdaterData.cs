namespace BravikWorld.Framework;

/// <summary>The "updaterData" section of the backend configuration; member names are the wire names.</summary>
public sealed class KezUpdaterData
{
    public AlertData core = new();
    public AlertData gameCustomisable = new();
    public string cmsDataVersion = "";

    /// <summary>One update alert.</summary>
    public sealed class AlertData
    {
        public string title = "";
        public string message = "";
        public string buttonOkay = "";
        public string buttonCancel = "";
        public bool hasTwoButtons;
        public bool isRequired;
        public string appStoreUrl = "";

        public AlertData Copy() => (AlertData)MemberwiseClone();
    }
}
