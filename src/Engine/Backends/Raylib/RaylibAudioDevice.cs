/*
 * Opens a raylib stream that asks for samples through a static native callback, which hands each
 * block to the render delegate given at opening. The delegate runs on the audio thread, so what it
 * touches is shared with the game's thread.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BravikWorld.Engine;

/// <summary>The sound card through raylib: one float stereo stream whose callback pulls from the mixer on raylib's audio thread.</summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Static because the native callback carries no instance; a second open device would replace
    /// the first one's delegate.
    /// </summary>
    private static AudioRenderCallback? _active;
    private static int _channels = 2;
    private AudioStream _stream;
    private bool _open;

    public string Name => "Raylib";

    public bool Open(int sampleRate, int channels, int blockFrames, AudioRenderCallback render)
    {
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady()) return false;
        RL.SetAudioStreamBufferSizeDefault(blockFrames);
        _stream = RL.LoadAudioStream((uint)sampleRate, 32, (uint)channels);
        if (!RL.IsAudioStreamValid(_stream))
        {
            RL.CloseAudioDevice();
            return false;
        }
        // Both are set before the callback is attached, as it may run from then on.
        _channels = channels;
        _active = render;
        RL.SetAudioStreamCallback(_stream, &Fill);
        RL.PlayAudioStream(_stream);
        _open = true;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        // Samples are interleaved: 512 stereo frames make 1024 floats.
        var output = new Span<float>(buffer, (int)frames * _channels);
        var render = _active;
        if (render == null)
        {
            output.Clear();
            return;
        }
        // An exception must not cross into native code; a half-written block becomes silence.
        try { render(output, (int)frames); }
        catch (Exception e)
        {
            output.Clear();
            EngineLog.Exception(e);
        }
    }

    public void Update(double seconds)
    {
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        // Blocks asked for until the stream stops are then silent.
        _active = null;
        RL.StopAudioStream(_stream);
        RL.UnloadAudioStream(_stream);
        RL.CloseAudioDevice();
    }
}
