namespace BravikWorld.Engine;

/// <summary>A sequencer that hands the synthesizer the messages of its coming render call.</summary>
internal interface IMidiQueueFiller
{
    void FillMidiEventQueue();
}
