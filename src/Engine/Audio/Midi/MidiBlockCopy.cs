namespace BravikWorld.Engine;

/// <summary>The players' audio callback: engine buffers filled from the synthesizer's rendered blocks.</summary>
internal static class MidiBlockCopy
{
    /// <summary>
    /// Overwrites <paramref name="data"/> from the last rendered block on; each time the block is used up the
    /// sequencer fills the synthesizer's queue and the next block is rendered. A block that straddles two engine
    /// buffers is finished in the next call. The buffer is taken to have the synthesizer's channel count.
    /// </summary>
    public static void Fill(float[] data, SoundFontSynthesizer synth, IMidiQueueFiller sequencer, ref float[]? currentBuffer, ref int bufferHead)
    {
        int d = 0;
        while (d < data.Length)
        {
            if (currentBuffer == null || bufferHead >= currentBuffer.Length)
            {
                sequencer.FillMidiEventQueue();
                synth.RenderNext();
                currentBuffer = synth.WorkingBuffer;
                bufferHead = 0;
            }
            int n = Math.Min(currentBuffer.Length - bufferHead, data.Length - d);
            Array.Copy(currentBuffer, bufferHead, data, d, n);
            bufferHead += n;
            d += n;
        }
    }
}
