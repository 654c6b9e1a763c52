namespace BravikWorld.Engine;

/// <summary>The headless stencil: recorded on each draw, with a clear recorded only where a mask wrote since the last one.</summary>
public sealed partial class RecordingRenderDevice
{
    private StencilState _stencil;
    private bool _screenStencilWritten;
    private readonly HashSet<RenderTexture> _targetStencilWritten = new();

    /// <summary>The state of the draws that follow.</summary>
    public StencilState Stencil => _stencil;

    public void SetStencil(StencilState state)
    {
        _stencil = state;
        _rasterizer.Stencil = state;
        if (!state.Writes) return;
        if (_target != null) _targetStencilWritten.Add(_target);
        else _screenStencilWritten = true;
    }

    public void ClearStencil()
    {
        // Nothing to clear where no mask wrote: frames without masks record as they always did.
        bool written = _target != null ? _targetStencilWritten.Remove(_target) : _screenStencilWritten;
        if (_target == null) _screenStencilWritten = false;
        if (!written) return;
        if (Rasterizing) _rasterizer.ClearStencil();
        Record(DrawCommandKind.ClearStencil, Color.Clear, new Rect(0, 0, TargetWidth, TargetHeight));
        if (_stencil.Writes) SetStencil(_stencil);
    }
}
