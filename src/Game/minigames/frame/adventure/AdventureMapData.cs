using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A map template and the adventure mode it is shown for.</summary>
[Serializable]
public sealed class AdventureMapData
{
    public AdventureModeEnum AdventureMode;
    public GameObject? AdventureMap;
}
