using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>One header picture of a popup template: the icon it shows and its object (inactive in the template).</summary>
[Serializable]
public sealed class HeaderIconConfig
{
    public HeaderIcons IconType;

    public GameObject? TargetObject;
}
