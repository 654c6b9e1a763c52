namespace BravikWorld.Engine;

/// <summary>A track's mixer: its <see cref="PlayableBehaviour.ProcessFrame"/> gets every input's weight and progress each evaluation.</summary>
public abstract class TrackMixer : PlayableBehaviour
{
}
