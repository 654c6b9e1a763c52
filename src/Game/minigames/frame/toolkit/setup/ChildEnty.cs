using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A child template under the name of its key asset.</summary>
[Serializable]
public class ChildEnty
{
    public DataAsset? KeyName;
    public Template? Child;
}
