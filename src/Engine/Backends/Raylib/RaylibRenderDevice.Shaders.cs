using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;
using NVector4 = System.Numerics.Vector4;

namespace BravikWorld.Engine;

/// <summary>
/// The built-in effect shaders in the window: a material's state becomes a small block of uniform values, which
/// is applied only when it differs from what the program last received. Grey and light ride along in every program.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    /// <summary>A property a program reads: a float goes to x of its slot, a vector fills it.</summary>
    private readonly record struct UniformSlot(string Property, bool IsVector);

    private sealed record ProgramSource(string ShaderName, string Fragment, UniformSlot[] Slots, string? TextureProperty);

    /// <summary>Index 0 is plain drawing; program n is Sources[n - 1].</summary>
    private static readonly ProgramSource[] Sources =
    {
        new(Engine.Shader.IceCrack, RaylibShaderSources.IceCrack,
            new UniformSlot[] { new("tapCount", false), new("uvOffset12", true), new("uvOffset34", true), new("rotAngles", true) }, null),
        new(Engine.Shader.SnowDissolve, RaylibShaderSources.SnowDissolve,
            new UniformSlot[] { new("_DissolveFactor", false), new("_DissolveProgress", false), new("_DissolveRim", false) }, "_SnowTex"),
        new(Engine.Shader.PathReveal, RaylibShaderSources.PathReveal, Array.Empty<UniformSlot>(), null),
    };

    /// <summary>The values one program draws with; equal blocks need no uniform calls.</summary>
    internal readonly record struct ShaderUniforms(int Program, NVector4 A, NVector4 B, NVector4 C, NVector4 D, Texture? Texture);

    private sealed class Program
    {
        public RlShader Shader;
        public bool Valid;
        public int Gray, Light, FlipV, Sampler, SamplerInfo;
        public readonly int[] Slots = new int[4];
        public ShaderUniforms Applied;
        public bool HasApplied;
        public DrawEffect AppliedEffect;
        public float AppliedFlip = -1f;
    }

    private readonly Program?[] _programs = new Program?[Sources.Length + 1];
    private ShaderUniforms _uniforms;
    private ShaderState? _resolvedState;
    private int _resolvedVersion;
    private ShaderUniforms _resolved;
    private DrawEffect _appliedEffect;
    private bool _effectApplied;

    /// <summary>Whether a shader other than raylib's default is bound for the draws that follow.</summary>
    private bool ShadingActive => _uniforms.Program != 0 || !_effect.IsNone;

    public void SetShader(ShaderState? state) => SetUniforms(Resolve(state));

    private void SetUniforms(in ShaderUniforms uniforms)
    {
        if (uniforms == _uniforms) return;
        FlushClear();
        _uniforms = uniforms;
        ApplyShading();
    }

    /// <summary>The program a state draws with: 0 for plain drawing.</summary>
    private static int ProgramOf(ShaderState state)
    {
        int program = 0;
        for (int i = 0; i < Sources.Length; i++)
            if (Sources[i].ShaderName == state.ShaderName) program = i + 1;
        return program;
    }

    private ShaderUniforms Resolve(ShaderState? state)
    {
        if (state == null) return default;
        if (ReferenceEquals(state, _resolvedState) && state.Version == _resolvedVersion) return _resolved;
        int program = ProgramOf(state);
        Span<NVector4> values = stackalloc NVector4[4];
        Texture? texture = null;
        if (program != 0)
        {
            var source = Sources[program - 1];
            for (int i = 0; i < source.Slots.Length; i++)
            {
                var slot = source.Slots[i];
                var v = slot.IsVector ? state.GetVector(slot.Property) : new Vector4(state.GetFloat(slot.Property), 0f, 0f, 0f);
                values[i] = new NVector4(v.X, v.Y, v.Z, v.W);
            }
            if (source.TextureProperty != null && state.GetTexture(source.TextureProperty) is { IsDestroyed: false } t) texture = t;
        }
        _resolvedState = state;
        _resolvedVersion = state.Version;
        _resolved = new ShaderUniforms(program, values[0], values[1], values[2], values[3], texture);
        return _resolved;
    }

    /// <summary>Binds the program the current state and effect call for, setting only uniforms that changed.</summary>
    private void ApplyShading()
    {
        BindShading();
        // A stencil write keeps its own shader (with the same grey and light) until it ends.
        KeepStencilShader();
    }

    private void BindShading()
    {
        // Uniforms apply to the whole pending batch, so draw what is queued first.
        DrawQueued();
        _batchKnown = false;
        if (_uniforms.Program != 0 && ProgramOf(_uniforms.Program) is { Valid: true } program)
        {
            SetProgramValues(program);
            UseShader(program.Shader);
            return;
        }
        if (_effect.IsNone)
        {
            UseDefaultShader();
            return;
        }
        if (!_effectApplied || _appliedEffect != _effect)
        {
            RL.SetShaderValue(_effectShader, _grayLocation, _effect.Gray, ShaderUniformDataType.Float);
            RL.SetShaderValue(_effectShader, _lightLocation, _effect.Light, ShaderUniformDataType.Float);
            _appliedEffect = _effect;
            _effectApplied = true;
        }
        UseShader(_effectShader);
    }

    private void SetProgramValues(Program program)
    {
        if (program.AppliedEffect != _effect || !program.HasApplied)
        {
            RL.SetShaderValue(program.Shader, program.Gray, _effect.Gray, ShaderUniformDataType.Float);
            RL.SetShaderValue(program.Shader, program.Light, _effect.Light, ShaderUniformDataType.Float);
            program.AppliedEffect = _effect;
        }
        if (program.HasApplied && program.Applied == _uniforms) return;
        var source = Sources[_uniforms.Program - 1];
        for (int i = 0; i < source.Slots.Length; i++)
        {
            var value = i switch { 0 => _uniforms.A, 1 => _uniforms.B, 2 => _uniforms.C, _ => _uniforms.D };
            if (source.Slots[i].IsVector) RL.SetShaderValue(program.Shader, program.Slots[i], value, ShaderUniformDataType.Vec4);
            else RL.SetShaderValue(program.Shader, program.Slots[i], value.X, ShaderUniformDataType.Float);
        }
        if (program.SamplerInfo >= 0)
        {
            // Render textures and uploaded pictures alike keep their bottom row first.
            var info = new NVector4(_uniforms.Texture != null ? 1f : 0f, 0f, 0f, 0f);
            RL.SetShaderValue(program.Shader, program.SamplerInfo, info, ShaderUniformDataType.Vec4);
        }
        program.Applied = _uniforms;
        program.HasApplied = true;
    }

    /// <summary>
    /// Before each draw under an effect program: the picture's row order, and its extra texture, which raylib's
    /// batch forgets after every flush.
    /// </summary>
    private void PrepareShadedDraw(bool topDown)
    {
        if (_uniforms.Program == 0 || ProgramOf(_uniforms.Program) is not { Valid: true } program) return;
        float flip = topDown ? 1f : 0f;
        if (program.AppliedFlip != flip)
        {
            DrawQueued();
            _batchKnown = false;
            RL.SetShaderValue(program.Shader, program.FlipV, flip, ShaderUniformDataType.Float);
            program.AppliedFlip = flip;
        }
        if (program.Sampler < 0 || _uniforms.Texture is not { } texture) return;
        var last = (_lastTexture, _lastGpu);
        if (!TryTextureId(texture, out uint id, out _)) return;
        (_lastTexture, _lastGpu) = last;
        Rlgl.EnableShader(program.Shader.Id);
        Rlgl.SetUniformSampler(program.Sampler, id);
    }

    private Program? ProgramOf(int index)
    {
        if (_programs[index] is { } loaded) return loaded;
        var source = Sources[index - 1];
        var shader = RL.LoadShaderFromMemory(null!, source.Fragment);
        var program = new Program { Shader = shader, Valid = RL.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() };
        if (!program.Valid) EngineLog.Warning($"The window cannot draw shader '{source.ShaderName}': its program did not build.");
        program.Gray = RL.GetShaderLocation(shader, "gray");
        program.Light = RL.GetShaderLocation(shader, "light");
        program.FlipV = RL.GetShaderLocation(shader, "flipV");
        for (int i = 0; i < source.Slots.Length; i++) program.Slots[i] = RL.GetShaderLocation(shader, source.Slots[i].Property);
        program.Sampler = source.TextureProperty != null ? RL.GetShaderLocation(shader, source.TextureProperty) : -1;
        program.SamplerInfo = source.TextureProperty != null ? RL.GetShaderLocation(shader, "samplerInfo") : -1;
        _programs[index] = program;
        return program;
    }

    private void UnloadPrograms()
    {
        for (int i = 1; i < _programs.Length; i++)
            if (_programs[i] is { Valid: true } program) RL.UnloadShader(program.Shader);
        Array.Clear(_programs);
    }
}
