namespace BravikWorld.Device;

/// <summary>A row of labelled options on the settings page, of which one is chosen.</summary>
public sealed class KezGameSettingsMutiOptionConfig
{
    /// <summary>Unique among the page's custom entries.</summary>
    public string Id { get; set; } = "";

    public string Title { get; set; } = "";

    /// <summary>A picture among the built-in resources; may be empty.</summary>
    public string IconPathInResources { get; set; } = "";

    /// <summary>The option labels, in display order.</summary>
    public string[]? Settings { get; set; }

    public int DefaultSelectedSettingIndex { get; set; }
}
