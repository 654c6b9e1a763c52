namespace BravikWorld.Timeline;

/// <summary>The clip asset of a component-playable track: its template behaviour is copied per build.</summary>
[Serializable]
public class ComponentPlayableClip
{
    public ComponentPlayableBehaviour template = new();
}
