namespace BravikWorld.Engine;

/// <summary>
/// No sound card: each frame pulls as many whole blocks as the frame's seconds cover, so play positions,
/// "finished" checks and filter callbacks run on the engine's clock. The sound itself goes nowhere.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private AudioRenderCallback? _render;
    private float[] _buffer = [];
    private int _sampleRate;
    private int _channels;
    private int _blockFrames;
    private double _pendingFrames;

    public string Name => "Null";

    /// <summary>Sample frames pulled so far.</summary>
    public long FramesPulled { get; private set; }

    public bool Open(int sampleRate, int channels, int blockFrames, AudioRenderCallback render)
    {
        _sampleRate = sampleRate;
        _channels = channels;
        _blockFrames = blockFrames;
        _render = render;
        _buffer = new float[blockFrames * channels];
        return true;
    }

    public void Update(double seconds)
    {
        if (_render == null || seconds <= 0) return;
        _pendingFrames += seconds * _sampleRate;
        int block = Math.Max(AudioSettings.DspBufferSize, AudioSettings.MinimumBlockFrames);
        if (block != _blockFrames)
        {
            _blockFrames = block;
            _buffer = new float[block * _channels];
        }
        while (_pendingFrames >= _blockFrames)
        {
            _render(_buffer, _blockFrames);
            _pendingFrames -= _blockFrames;
            FramesPulled += _blockFrames;
        }
    }

    public void Dispose() => _render = null;
}
