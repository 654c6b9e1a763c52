namespace BravikWorld.Engine;

/// <summary>The headless device keeps the material shader of each draw on its record, so tests read its properties.</summary>
public sealed partial class RecordingRenderDevice
{
    private ShaderState? _shader;

    public void SetShader(ShaderState? state) => _shader = state;
}
