namespace BravikWorld.FrameworkUI;

/// <summary>The header icon of the generic popup. Only the icons the framework uses so far are listed.</summary>
public enum HeaderIcons
{
    None = 0,
    Mobo_Annoyed = 6,
}
