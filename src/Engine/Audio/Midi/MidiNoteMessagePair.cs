namespace BravikWorld.Engine;

/// <summary>A note on with its note off; declared for the sequencers, holds nothing yet.</summary>
public sealed record MidiNoteMessagePair;
