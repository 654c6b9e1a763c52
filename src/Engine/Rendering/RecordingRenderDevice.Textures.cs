using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>Texture uploads, recorded as the window device would make them, so tests see what a draw sends.</summary>
public sealed partial class RecordingRenderDevice
{
    private readonly ConditionalWeakTable<Texture2D, TextureUploadState> _uploadStates = new();
    private List<TextureUpload> _uploads = new();
    private bool _pendingGiven;

    /// <summary>The uploads of the last finished frame, on-demand renders before it included.</summary>
    public IReadOnlyList<TextureUpload> LastFrameUploads { get; private set; } = Array.Empty<TextureUpload>();

    /// <summary>The uploads made since the last frame ended.</summary>
    public IReadOnlyList<TextureUpload> PendingUploads
    {
        get
        {
            _pendingGiven = true;
            return _uploads;
        }
    }

    /// <summary>A textured draw names its texture: a CPU texture's changes are sent as the window device sends them.</summary>
    private void UploadIfChanged(Texture? texture)
    {
        if (texture is not Texture2D cpu) return;
        var state = _uploadStates.GetValue(cpu, static _ => new TextureUploadState());
        var kind = state.Plan(cpu, FramesDrawn, offScreen: _target != null);
        if (kind == TextureUploadKind.None) return;
        var areas = kind == TextureUploadKind.Partial ? state.Missing.Rectangles.ToArray() : new[] { new RectInt(0, 0, cpu.Width, cpu.Height) };
        _uploads.Add(new TextureUpload(cpu.Name, kind, areas));
        state.Sent(cpu, kind, FramesDrawn);
    }

    private void EndUploadFrame()
    {
        if (_uploads.Count == 0 && LastFrameUploads.Count == 0) return;
        LastFrameUploads = _uploads.Count == 0 ? Array.Empty<TextureUpload>() : _uploads;
        // A frame that sent nothing keeps its empty list for the next one, unless someone holds it as the pending uploads.
        if (_uploads.Count == 0 && !_pendingGiven) return;
        _uploads = new List<TextureUpload>();
        _pendingGiven = false;
    }
}
