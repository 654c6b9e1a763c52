namespace BravikWorld.Shell;

/// <summary>A request to open a sub-menu.</summary>
public class MenuEntry
{
    public SubMenuTypeEnum SubMenuType;
    public object? SubMenuCategoryParam;
    public bool IsSubMenuImmediately;
}
