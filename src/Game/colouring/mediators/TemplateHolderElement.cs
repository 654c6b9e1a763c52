namespace BravikWorld.Colouring;

/// <summary>Describes one slot of a template holder; only <see cref="ShownName"/> is read at run time.</summary>
[Serializable]
public class TemplateHolderElement
{
    public string ShownName = "";
    public string ComponentName = "";
    public string ComponentType = "";
    public string FullComponentName = "";
}
