using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A child object shown for its key.</summary>
[Serializable]
public class ChildEntry
{
    public string KeyName = "";
    public GameObject? Child;
}
