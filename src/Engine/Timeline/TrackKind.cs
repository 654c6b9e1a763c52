namespace BravikWorld.Engine;

public enum TrackKind
{
    None = 0,
    /// <summary>The bound object is active while a clip is.</summary>
    Activation,
    /// <summary>Samples clips onto the bound object, or plays animator states.</summary>
    Animation,
    Audio,
    /// <summary>Markers calling methods on the bound object.</summary>
    Signal,
    /// <summary>Game-code behaviours per clip and an optional mixer.</summary>
    Custom,
}
