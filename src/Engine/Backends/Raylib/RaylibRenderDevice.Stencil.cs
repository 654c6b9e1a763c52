using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace BravikWorld.Engine;

/// <summary>
/// The stencil in OpenGL itself (raylib has no call for it; its context is current on this thread): every render
/// target gets a depth-stencil buffer, the window has the 8 stencil bits GLFW asks for by default, and draws that
/// write the stencil go through a pixel shader that drops texels under half opaque, so a mask writes its picture's
/// shape. Each state change first draws what raylib's batch holds, which was meant for the state before. Until the
/// first stencil state, nothing here runs.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    private const string GlLibrary = "libGL.so.1";
    private const int GlStencilTest = 0x0B90;
    private const int GlScissorTest = 0x0C11;
    private const int GlStencilBufferBit = 0x0400;
    private const int GlDepthBufferBit = 0x0100;
    private const int GlAlways = 0x0207;
    private const int GlEqual = 0x0202;
    private const int GlKeep = 0x1E00;
    private const int GlReplace = 0x1E01;
    private const int GlIncr = 0x1E02;
    private const int GlDecr = 0x1E03;
    private const int GlFramebuffer = 0x8D40;
    private const int GlFramebufferBinding = 0x8CA6;
    private const int GlRenderbuffer = 0x8D41;
    private const int GlDepth24Stencil8 = 0x88F0;
    private const int GlDepthStencilAttachment = 0x821A;
    private const int GlStencil = 0x1802;
    private const int GlStencilSize = 0x2217;
    private const int GlStencilBits = 0x0D57;

    // Raylib's textured, vertex-coloured pixel with the grey and light of the effect, dropping see-through texels.
    private const string StencilWriteFragmentShader = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float gray;
uniform float light;
out vec4 finalColor;
void main()
{
    vec4 t = texture(texture0, fragTexCoord);
    if (t.a < 0.5) discard;
    vec4 c = t * colDiffuse * fragColor;
    float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    c.rgb = min(mix(c.rgb, vec3(g), gray) + vec3(light), vec3(1.0));
    finalColor = c;
}";

    private StencilState _stencil;
    private RlShader _stencilShader;
    private bool _stencilShaderLoaded;
    private int _stencilGrayLocation;
    private int _stencilLightLocation;
    // Until a first mask, frames skip the stencil clears altogether.
    private bool _stencilUsed;
    private bool _windowStencilChecked;

    /// <summary>Stencil bits of the window, read on the first stencil use (-1 before).</summary>
    internal int WindowStencilBits { get; private set; } = -1;

    public void SetStencil(StencilState state)
    {
        if (state == _stencil) return;
        FlushClear();
        if (!state.IsNone && !_stencilUsed)
        {
            _stencilUsed = true;
            CheckWindowStencil();
            // Nothing wrote the stencil yet, so clearing it now is what each pass's clear would have done.
            ClearStencilNow();
        }
        ApplyStencil(state);
    }

    public void ClearStencil()
    {
        if (!_stencilUsed) return;
        // A held screen clear (a camera's) takes the stencil along: one clear of every buffer rather than a colour
        // and depth clear and then a stencil clear, which the packed depth-stencil buffer makes a masked one.
        if (_pendingClear != null)
        {
            _pendingStencilClear = true;
            return;
        }
        ClearStencilNow();
    }

    /// <summary>Colour, depth and stencil cleared at once, as a colour clear followed by a stencil clear leaves them.</summary>
    private void ClearWithStencil(Raylib_cs.Color color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        glStencilMask(0xFF);
        glClearStencil(0);
        glClear((int)GlColorBufferBit | GlDepthBufferBit | GlStencilBufferBit);
        glStencilMask(_stencil.Writes ? 0xFFu : 0u);
    }

    private void ClearStencilNow()
    {
        DrawQueued();
        _batchKnown = false;
        glStencilMask(0xFF);
        glClearStencil(0);
        glClear(GlStencilBufferBit);
        glStencilMask(_stencil.Writes ? 0xFFu : 0u);
    }

    private void ApplyStencil(StencilState state)
    {
        DrawQueued();
        _batchKnown = false;
        bool wasWriting = _stencil.Writes;
        _stencil = state;
        SetGlStencil(state);
        if (state.Writes) BindStencilShader();
        else if (wasWriting) ApplyShading();
    }

    private static void SetGlStencil(StencilState state)
    {
        if (state.IsNone)
        {
            glDisable(GlStencilTest);
            glStencilMask(0xFF);
            glColorMask(true, true, true, true);
            return;
        }
        glEnable(GlStencilTest);
        glStencilFunc(state.Compare == StencilCompare.Equal ? GlEqual : GlAlways, state.Reference, 0xFF);
        int pass = state.Pass switch
        {
            StencilOperation.Replace => GlReplace,
            StencilOperation.Increment => GlIncr,
            StencilOperation.Decrement => GlDecr,
            _ => GlKeep,
        };
        glStencilOp(GlKeep, GlKeep, pass);
        glStencilMask(state.Writes ? 0xFFu : 0u);
        bool show = !state.HideColor;
        glColorMask(show, show, show, show);
    }

    /// <summary>After anything that binds a shader: a stencil write keeps its shape-cutting shader.</summary>
    private void KeepStencilShader()
    {
        if (_stencil.Writes) BindStencilShader();
    }

    private void BindStencilShader()
    {
        if (!_stencilShaderLoaded)
        {
            _stencilShader = RL.LoadShaderFromMemory(null!, StencilWriteFragmentShader);
            _stencilGrayLocation = RL.GetShaderLocation(_stencilShader, "gray");
            _stencilLightLocation = RL.GetShaderLocation(_stencilShader, "light");
            _stencilShaderLoaded = true;
        }
        DrawQueued();
        RL.SetShaderValue(_stencilShader, _stencilGrayLocation, _effect.Gray, ShaderUniformDataType.Float);
        RL.SetShaderValue(_stencilShader, _stencilLightLocation, _effect.Light, ShaderUniformDataType.Float);
        UseShader(_stencilShader);
        _batchKnown = false;
    }

    /// <summary>Stops the stencil for a moment (a recorded frame drawn again) and gives back the state it had.</summary>
    private StencilState SuspendStencil()
    {
        var state = _stencil;
        if (!state.IsNone) ApplyStencil(StencilState.None);
        return state;
    }

    private void ResumeStencil(StencilState state)
    {
        if (state != _stencil) ApplyStencil(state);
    }

    /// <summary>
    /// Puts a cleared depth-stencil buffer on a render target in place of the depth-only one raylib gives it;
    /// raylib frees the new one with the target.
    /// </summary>
    private void AttachStencil(ref RenderTexture2D target)
    {
        DrawQueued();
        _batchKnown = false;
        int previous = 0;
        glGetIntegerv(GlFramebufferBinding, ref previous);
        bool scissor = glIsEnabled(GlScissorTest);
        uint buffer = 0;
        glGenRenderbuffers(1, ref buffer);
        glBindRenderbuffer(GlRenderbuffer, buffer);
        glRenderbufferStorage(GlRenderbuffer, GlDepth24Stencil8, target.Texture.Width, target.Texture.Height);
        glBindRenderbuffer(GlRenderbuffer, 0);
        glBindFramebuffer(GlFramebuffer, target.Id);
        glFramebufferRenderbuffer(GlFramebuffer, GlDepthStencilAttachment, GlRenderbuffer, buffer);
        if (target.Depth.Id != 0)
        {
            uint old = target.Depth.Id;
            glDeleteRenderbuffers(1, ref old);
        }
        target.Depth.Id = buffer;
        if (scissor) glDisable(GlScissorTest);
        glStencilMask(0xFF);
        glClearStencil(0);
        glClear(GlStencilBufferBit);
        glStencilMask(_stencil.Writes ? 0xFFu : 0u);
        if (scissor) glEnable(GlScissorTest);
        glBindFramebuffer(GlFramebuffer, (uint)previous);
    }

    private void CheckWindowStencil()
    {
        if (_windowStencilChecked) return;
        _windowStencilChecked = true;
        DrawQueued();
        int previous = 0;
        glGetIntegerv(GlFramebufferBinding, ref previous);
        glBindFramebuffer(GlFramebuffer, 0);
        for (int i = 0; i < 16 && glGetError() != 0; i++) { }
        int bits = 0;
        glGetFramebufferAttachmentParameteriv(GlFramebuffer, GlStencil, GlStencilSize, ref bits);
        // A compatibility context may refuse the window's attachment query but answer the older one.
        if (glGetError() != 0) glGetIntegerv(GlStencilBits, ref bits);
        glBindFramebuffer(GlFramebuffer, (uint)previous);
        WindowStencilBits = bits;
        if (bits < 8) EngineLog.Warning($"The window has {bits} stencil bits: masks shown in it may not clip (captures do).");
    }

    private void DisposeStencil()
    {
        if (_stencilShaderLoaded) RL.UnloadShader(_stencilShader);
        _stencilShaderLoaded = false;
    }

    [DllImport(GlLibrary)] private static extern int glGetError();
    [DllImport(GlLibrary)] private static extern void glEnable(int cap);
    [DllImport(GlLibrary)] private static extern void glDisable(int cap);
    [DllImport(GlLibrary)][return: MarshalAs(UnmanagedType.U1)] private static extern bool glIsEnabled(int cap);
    [DllImport(GlLibrary)] private static extern void glStencilFunc(int func, int reference, uint mask);
    [DllImport(GlLibrary)] private static extern void glStencilOp(int fail, int depthFail, int pass);
    [DllImport(GlLibrary)] private static extern void glStencilMask(uint mask);
    [DllImport(GlLibrary)] private static extern void glColorMask([MarshalAs(UnmanagedType.U1)] bool r, [MarshalAs(UnmanagedType.U1)] bool g, [MarshalAs(UnmanagedType.U1)] bool b, [MarshalAs(UnmanagedType.U1)] bool a);
    [DllImport(GlLibrary)] private static extern void glClearStencil(int value);
    [DllImport(GlLibrary)] private static extern void glClear(int mask);
    [DllImport(GlLibrary)] private static extern void glGetIntegerv(int name, ref int value);
    [DllImport(GlLibrary)] private static extern void glGenRenderbuffers(int count, ref uint buffer);
    [DllImport(GlLibrary)] private static extern void glDeleteRenderbuffers(int count, ref uint buffer);
    [DllImport(GlLibrary)] private static extern void glBindRenderbuffer(int target, uint buffer);
    [DllImport(GlLibrary)] private static extern void glRenderbufferStorage(int target, int format, int width, int height);
    [DllImport(GlLibrary)] private static extern void glBindFramebuffer(int target, uint framebuffer);
    [DllImport(GlLibrary)] private static extern void glFramebufferRenderbuffer(int target, int attachment, int bufferTarget, uint buffer);
    [DllImport(GlLibrary)] private static extern void glGetFramebufferAttachmentParameteriv(int target, int attachment, int name, ref int value);
}
