namespace BravikWorld.Shell;

/// <summary>Content to feature and content to hide, by name.</summary>
[Serializable]
public class ContentOverrides
{
    public List<string> Featured = new();
    public List<string> Hidden = new();
}
