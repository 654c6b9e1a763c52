namespace BravikWorld.FrameworkUI;

/// <summary>Where a popup's header icon comes from.</summary>
public enum PopupConfigurationType
{
    /// <summary>One of the template's <see cref="HeaderIcons"/>.</summary>
    Default = 0,

    /// <summary>A header icon object loaded from a resource path.</summary>
    Custom = 1,
}
