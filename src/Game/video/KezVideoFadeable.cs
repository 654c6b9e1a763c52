using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A control that the video UI fades in and out with its own controls.</summary>
public class KezVideoFadeable : Behaviour
{
}
