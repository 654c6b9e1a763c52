/*
 * Replays a recorded call list through raylib with the loading kept apart from the drawing. The
 * constructor loads the font, shader, pictures and render targets, so Frame can be called
 * repeatedly and only issues draws. Frame opens the window pass and hands each call in recorded
 * order to Draw, where clips, effects and targets change the state that later calls draw under.
 * The camera and the currently bound target are shared by Frame, Clip and Bind. The raylib window
 * must be open from construction until Dispose.
 */
using BravikWorld.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;
using Color = BravikWorld.Engine.Color;
using Font = Raylib_cs.Font;
using Texture2D = BravikWorld.Engine.Texture2D;

namespace BravikWorld.Bench;

/// <summary>
/// A captured frame drawn again by a plain raylib program: its pictures uploaded once, then each frame the same
/// quads, triangles, text, clips and render-texture passes through raylib's own calls, into the same window at
/// the same scale. Render textures the frame only samples are uploaded as the pictures they held.
/// Shading effects (grey and light) go through the same pixel shader as the engine's; material shaders and stencil
/// masks are not drawn (the table counts them).
/// </summary>
public sealed class DrawListReplay : IDisposable
{
    private const int Quads = 0x0007;
    private const int Triangles = 0x0004;
    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private readonly DrawList _list;
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Textures that are only sampled, with their uploaded copies; one whose pixels could not be
    /// had is absent, and draws using it are skipped.
    /// </summary>
    private readonly Dictionary<Texture, Raylib_cs.Texture2D> _pictures = new();
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new();
    private readonly Font _font;
    /// <summary>
    /// raylib's built-in white texture: tinting it gives a flat colour, so untextured shapes can
    /// take the same path as textured ones.
    /// </summary>
    private readonly uint _white;
    private readonly Raylib_cs.Shader _effectShader;
    private readonly int _grayLocation;
    private readonly int _lightLocation;
    private Camera2D _camera;
    /// <summary>
    /// The render texture being drawn into, or null for the window. It decides which mode must be
    /// closed and whether clip rectangles go through the camera.
    /// </summary>
    private RenderTexture? _current;

    /// <param name="readTarget">Reads a render texture's pixels (bottom row first) for one the frame does not draw.</param>
    public DrawListReplay(DrawList list, int logicalWidth, int logicalHeight, Func<RenderTexture, Color32[]?> readTarget)
    {
        _list = list;
        _width = logicalWidth;
        _height = logicalHeight;
        _white = Rlgl.GetTextureIdDefault();
        _font = File.Exists(FontPath) ? RL.LoadFontEx(FontPath, 96, null!, 0) : RL.GetFontDefault();
        _effectShader = RL.LoadShaderFromMemory(null!, RaylibRenderDevice.EffectFragmentShader);
        _grayLocation = RL.GetShaderLocation(_effectShader, "gray");
        _lightLocation = RL.GetShaderLocation(_effectShader, "light");
        var drawn = list.DrawnTargets;
        foreach (var target in drawn) _targets[target] = RL.LoadRenderTexture(target.Width, target.Height);
        foreach (var texture in list.Textures)
        {
            // A target the frame draws gets its content from the replay itself, so no pixels are
            // read for it.
            if (texture is RenderTexture target && drawn.Contains(target)) continue;
            var pixels = texture switch
            {
                Texture2D picture => picture.RawPixels,
                RenderTexture held => readTarget(held),
                _ => null,
            };
            // The length must match the size exactly, as the upload reads width times height
            // pixels from the array.
            if (pixels != null && pixels.Length == texture.Width * texture.Height) _pictures[texture] = Upload(pixels, texture);
        }
    }

    /// <summary>Uploaded bottom row first, as the engine keeps pixels: a texture coordinate's v then needs no flip.</summary>
    private static Raylib_cs.Texture2D Upload(Color32[] pixels, Texture texture)
    {
        // The blank image only serves to create a texture of the right size and format; the real
        // pixels are written by UpdateTexture, after which the image is no longer needed.
        var image = RL.GenImageColor(texture.Width, texture.Height, RlColor.Blank);
        var gpu = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.UpdateTexture(gpu, pixels);
        RL.SetTextureFilter(gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Frame()
    {
        // The smaller ratio fits the whole logical screen in the window, and the offset centres
        // it. A 1280x720 logical screen in a 1600x720 window gives min(1.25, 1) = 1 and an offset
        // of (160, 0).
        float scale = Math.Min(RL.GetScreenWidth() / (float)_width, RL.GetScreenHeight() / (float)_height);
        _camera = new Camera2D
        {
            Offset = new NVector2((RL.GetScreenWidth() - _width * scale) * 0.5f, (RL.GetScreenHeight() - _height * scale) * 0.5f),
            Zoom = scale,
        };
        RL.BeginDrawing();
        _current = null;
        RL.BeginMode2D(_camera);
        RL.BeginBlendMode(BlendMode.Alpha);
        foreach (var call in _list.Calls) Draw(call);
        // Draws what is still queued and drops the shader, so an effect left on by the list does
        // not reach the next frame.
        Effect(DrawEffect.None);
        RL.EndScissorMode();
        RL.EndBlendMode();
        // The list may end while a render texture is bound, so the mode closed here is the one
        // Bind left open.
        if (_current == null) RL.EndMode2D();
        else RL.EndTextureMode();
        RL.EndDrawing();
    }

    private void Draw(DrawList.Call c)
    {
        switch (c.Op)
        {
            case DrawList.Op.Clear:
                RL.ClearBackground(ToRl(c.Color));
                break;
            case DrawList.Op.Quad:
                Quad(_white, c);
                break;
            case DrawList.Op.TexturedQuad:
                if (TextureId(c.Texture) is { } id) Quad(id, c);
                break;
            case DrawList.Op.Triangles:
                Triangle(c);
                break;
            case DrawList.Op.Text:
                // The letter spacing grows with the size: a 48 high text gets 2 units between
                // letters.
                RL.DrawTextEx(_font, c.Text, new NVector2(c.Rect.X, c.Rect.Y), c.FontSize, c.FontSize / 24f, ToRl(c.Color));
                break;
            case DrawList.Op.Clip:
                Clip(c);
                break;
            case DrawList.Op.Target:
                Bind(c.Target);
                break;
            case DrawList.Op.Effect:
                Effect(c.Effect);
                break;
        }
    }

    /// <summary>
    /// Switches the shading for the draws that follow. Both uniforms are set for every effect other
    /// than none, so no value stays over from the one before.
    /// </summary>
    private void Effect(DrawEffect effect)
    {
        // The queued draws take the shading they were made under.
        Rlgl.DrawRenderBatchActive();
        if (effect.IsNone)
        {
            RL.EndShaderMode();
            return;
        }
        RL.SetShaderValue(_effectShader, _grayLocation, effect.Gray, ShaderUniformDataType.Float);
        RL.SetShaderValue(_effectShader, _lightLocation, effect.Light, ShaderUniformDataType.Float);
        RL.BeginShaderMode(_effectShader);
    }

    /// <summary>
    /// Finds the texture to bind: white for none, the replay's own target for one the frame draws,
    /// otherwise the uploaded picture. Null means there is nothing to show, and callers leave out
    /// the draw.
    /// </summary>
    private uint? TextureId(Texture? texture)
    {
        if (texture == null) return _white;
        if (texture is RenderTexture target && _targets.TryGetValue(target, out var drawn)) return drawn.Texture.Id;
        return _pictures.TryGetValue(texture, out var picture) ? picture.Id : null;
    }

    /// <summary>
    /// Corners pair with the rectangle in order: p[0] with (XMin, YMin), p[1] with (XMax, YMin),
    /// p[2] with (XMax, YMax), p[3] with (XMin, YMax). An untextured quad has no rectangle set,
    /// which does not matter because the white texture is the same everywhere.
    /// </summary>
    private static void Quad(uint texture, DrawList.Call c)
    {
        var p = c.Positions;
        var uv = c.Rect;
        var color = ToRl(c.Color);
        // A new mode starts a draw with the default texture: the texture is set again after it.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.XMin, uv.YMin);
        Rlgl.Vertex2f(p[0].X, p[0].Y);
        Rlgl.TexCoord2f(uv.XMax, uv.YMin);
        Rlgl.Vertex2f(p[1].X, p[1].Y);
        Rlgl.TexCoord2f(uv.XMax, uv.YMax);
        Rlgl.Vertex2f(p[2].X, p[2].Y);
        Rlgl.TexCoord2f(uv.XMin, uv.YMax);
        Rlgl.Vertex2f(p[3].X, p[3].Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Triangle(DrawList.Call c)
    {
        if (TextureId(c.Texture) is not { } texture) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(texture);
        // Indexed vertices are sent one by one: indices 0, 1, 2, 2, 1, 3 send six vertices from
        // four positions. A vertex without a colour is drawn white, and one without a texture
        // coordinate sends none.
        foreach (int v in c.Indices)
        {
            var color = c.Colors.Length > v ? c.Colors[v] : new Color32(255, 255, 255, 255);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            if (c.Uvs.Length > v) Rlgl.TexCoord2f(c.Uvs[v].X, c.Uvs[v].Y);
            Rlgl.Vertex2f(c.Positions[v].X, c.Positions[v].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Clip(DrawList.Call c)
    {
        // The previous clip ends first in either case, so a call without a rectangle simply leaves
        // clipping off.
        RL.EndScissorMode();
        if (!c.HasRect) return;
        var r = c.Rect;
        if (_current != null)
        {
            // Inside a render texture the camera is not in use, so the rectangle is already in the
            // target's pixels.
            RL.BeginScissorMode((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
            return;
        }
        // A rectangle of the logical screen, in window pixels.
        float x0 = r.XMin * _camera.Zoom + _camera.Offset.X, y0 = r.YMin * _camera.Zoom + _camera.Offset.Y;
        // With a zoom of 1.5 and an offset of 160, a left edge at 100 lands on window pixel 310;
        // the width and height are only scaled.
        RL.BeginScissorMode((int)MathF.Round(x0), (int)MathF.Round(y0), (int)MathF.Round(r.Width * _camera.Zoom), (int)MathF.Round(r.Height * _camera.Zoom));
    }

    /// <summary>
    /// Moves drawing to another target, or back to the window for null. Scissor and blending are
    /// closed before the mode they were opened in, and the camera or texture mode is closed
    /// according to the target being left. Blending is then opened again, but the clip is not: it
    /// lasts until the switch, and the list must set a new one. An effect is not touched here and
    /// carries over.
    /// </summary>
    private void Bind(RenderTexture? target)
    {
        if (ReferenceEquals(target, _current)) return;
        RL.EndScissorMode();
        RL.EndBlendMode();
        if (_current == null) RL.EndMode2D();
        else RL.EndTextureMode();
        _current = target;
        if (target != null && _targets.TryGetValue(target, out var gpu)) RL.BeginTextureMode(gpu);
        else
        {
            _current = null;
            // Back on the window the camera has to be started again, since it was ended when the
            // target was bound.
            RL.BeginMode2D(_camera);
        }
        RL.BeginBlendMode(BlendMode.Alpha);
    }

    private static RlColor ToRl(Color c)
    {
        Color32 b = c;
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    /// <summary>
    /// Must run while the window is still open, as it frees graphics resources.
    /// </summary>
    public void Dispose()
    {
        foreach (var picture in _pictures.Values) RL.UnloadTexture(picture);
        foreach (var target in _targets.Values) RL.UnloadRenderTexture(target);
        // When the font file was missing, the font is raylib's own default, which is not this
        // object's to unload; equal texture ids tell that case.
        if (_font.Texture.Id != RL.GetFontDefault().Texture.Id) RL.UnloadFont(_font);
        RL.UnloadShader(_effectShader);
    }
}
