using System.Buffers;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BravikWorld.Engine;

/// <summary>
/// GPU copies of CPU textures. A copy keeps the texture's row order (bottom row first), so the pixel buffer goes up
/// as it stands, with no flip and no copy; a change is sent as the rectangles the texture noted, at most once a
/// frame (see <see cref="TextureUploadState"/>), and a new size or format makes the copy again. A picture's raster
/// lets go of its CPU pixels once copied (they are made again if something reads them). Copies of textures that
/// were destroyed or collected are freed when the next copy is made, or as a frame starts once
/// <see cref="DeadCopiesCheckFrames"/> frames have passed since they were last looked for.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    private readonly ConditionalWeakTable<Texture2D, GpuTexture> _textures = new();
    private readonly List<GpuTexture> _uploaded = new();
    private Texture2D? _lastTexture;
    private GpuTexture? _lastGpu;
    private int _textureFrame;
    private const int NoFrame = -1;

    /// <summary>
    /// How many frames may pass before one that starts drawing or shows the held picture frees the copies of textures
    /// destroyed or collected since.
    /// </summary>
    private const int DeadCopiesCheckFrames = 30;
    private int _deadCopiesChecked;

    private sealed class GpuTexture
    {
        public WeakReference<Texture2D>? Source;
        public Raylib_cs.Texture2D Texture;
        public bool Loaded;
        public readonly TextureUploadState State = new();
        public FilterMode Filter;
        public TextureWrapMode Wrap;
        // Where any of the pictures sent so far can show (grows only), and the version last sent.
        public VisibleUv Visible = VisibleUv.None;
        public int VisibleVersion = -1;
        // The cells of the copy's picture a draw can show in; null draws it whole.
        public VisibleCells? Cells;
    }

    /// <summary>How the last upload went and how many pixels it sent (tests and the bench read it).</summary>
    internal (TextureUploadKind Kind, long Pixels) LastUpload { get; private set; }

    /// <summary>Time spent packing and sending texture pixels so far (the bench reads it).</summary>
    internal TimeSpan UploadTime { get; private set; }

    /// <summary>Bytes of texture pixels sent so far (the bench reads it).</summary>
    internal long UploadedBytes { get; private set; }

    /// <summary>
    /// The GPU copies held now: how many, their bytes, how many of them and their bytes belong to textures destroyed
    /// or collected, and the bytes of their sources' pixels still on the CPU (the bench reads it).
    /// </summary>
    internal (int Count, long GpuBytes, int Dead, long DeadBytes, long CpuBytes, long LargestCpu, string LargestName) TextureTally()
    {
        int count = 0, dead = 0;
        long gpu = 0, deadBytes = 0, cpu = 0, largest = 0;
        string name = "";
        foreach (var copy in _uploaded)
        {
            if (!copy.Loaded) continue;
            count++;
            long bytes = (long)copy.Texture.Width * copy.Texture.Height * 4;
            gpu += bytes;
            if (copy.Source == null || !copy.Source.TryGetTarget(out var source) || source.IsDestroyed)
            {
                dead++;
                deadBytes += bytes;
                continue;
            }
            if (source.HoldsPixels)
            {
                long pixels = (long)source.Width * source.Height * 4;
                cpu += pixels;
                if (pixels > largest) (largest, name) = (pixels, $"{source.Name} {source.Width}x{source.Height}");
            }
        }
        return (count, gpu, dead, deadBytes, cpu, largest, name);
    }

    /// <summary>The GPU texture of a picture, uploading a CPU texture's changes; render targets are stored bottom row first.</summary>
    private bool TryTextureId(Texture texture, out uint id, out bool topDown)
    {
        switch (texture)
        {
            case Texture2D cpu:
                // Runs of quads share one picture: skip the table lookup while it is unchanged.
                if (!ReferenceEquals(cpu, _lastTexture))
                {
                    _lastGpu = _textures.GetValue(cpu, static t => new GpuTexture { Source = new WeakReference<Texture2D>(t) });
                    _lastTexture = cpu;
                }
                Refresh(cpu, _lastGpu!);
                id = _lastGpu!.Texture.Id;
                topDown = false;
                return true;
            case RenderTexture target:
                id = GpuTargetOf(target).Target.Texture.Id;
                topDown = false;
                return true;
            default:
                id = 0;
                topDown = true;
                return false;
        }
    }

    private void Refresh(Texture2D texture, GpuTexture gpu)
    {
        var kind = gpu.State.Plan(texture, _textureFrame, offScreen: _currentTarget != null || _replaying);
        // A frame drawn again for a capture shows the pixels its draws were recorded with: a change the window has not
        // taken yet (the frame was not drawn, or the change came after the frame's one upload) goes up while the
        // texture still holds those pixels; a texture changed since keeps the copy the window showed.
        if (_replaying && kind != TextureUploadKind.Create && texture.Version != _replayedVersion) kind = TextureUploadKind.None;
        long started = kind == TextureUploadKind.None ? 0 : Stopwatch.GetTimestamp();
        switch (kind)
        {
            case TextureUploadKind.Create:
                Create(texture, gpu);
                break;
            case TextureUploadKind.Whole:
                Send(texture, gpu, new RectInt(0, 0, texture.Width, texture.Height));
                break;
            case TextureUploadKind.Partial:
                foreach (var rect in gpu.State.Missing.Rectangles) Send(texture, gpu, rect);
                break;
        }
        NoteVisible(texture, gpu, kind);
        if (kind != TextureUploadKind.None)
        {
            UploadTime += Stopwatch.GetElapsedTime(started);
            LastUpload = (kind, PixelsOf(kind, texture, gpu.State.Missing));
            UploadedBytes += LastUpload.Pixels * 4;
        }
        // A capture's upload is not the next frame's one: that frame still sends what changes in it.
        gpu.State.Sent(texture, kind, _replaying ? NoFrame : _textureFrame);
        if (gpu.Filter != texture.FilterMode || gpu.Wrap != texture.WrapMode)
        {
            // Draws made before the change keep the sampling they were made with.
            DrawQueued();
            ApplySampling(texture, gpu);
        }
    }

    /// <summary>Widens where the copy can show by what was sent: a new picture is looked through, a change counts whole.</summary>
    private static void NoteVisible(Texture2D texture, GpuTexture gpu, TextureUploadKind kind)
    {
        if (kind == TextureUploadKind.None) return;
        if (kind == TextureUploadKind.Whole)
        {
            gpu.Visible = VisibleUv.All;
            gpu.Cells = null;
        }
        else if (kind == TextureUploadKind.Partial)
            foreach (var r in gpu.State.Missing.Rectangles)
            {
                gpu.Visible = gpu.Visible.Union(VisibleUv.OfTexels(r.XMin, r.YMin, r.XMax - 1, r.YMax - 1, texture.Width, texture.Height));
                gpu.Cells?.Keep(r);
            }
        gpu.VisibleVersion = texture.Version;
    }

    private void Create(Texture2D texture, GpuTexture gpu)
    {
        FlushOwn();
        if (gpu.Loaded) RL.UnloadTexture(gpu.Texture);
        else
        {
            FreeCopiesOfDeadTextures();
            _uploaded.Add(gpu);
        }
        unsafe
        {
            // A picture's raster made for the GPU goes up from native memory, untouched by the managed heap.
            var pixels = texture.NativeBuffer is { IsClosed: false } native ? native.Span : texture.Pixels;
            gpu.Visible = gpu.Visible.Union(VisibleUv.Of(pixels, texture.Width, texture.Height));
            gpu.Cells = VisibleCells.Of(pixels, texture.Width, texture.Height);
            fixed (Color32* data = pixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = data,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu.Texture = RL.LoadTextureFromImage(image);
            }
        }
        gpu.Loaded = true;
        ApplySampling(texture, gpu);
        if (texture.CanDropPixels) texture.DropPixels();
    }

    /// <summary>Sends one rectangle (rows bottom first, as the copy keeps them).</summary>
    private void Send(Texture2D texture, GpuTexture gpu, RectInt rect)
    {
        // Quads already batched with this texture were drawn with the old pixels: they go out first.
        DrawQueued();
        _batchKnown = false;
        var pixels = texture.Pixels;
        if (rect.Width == texture.Width)
        {
            // Whole rows lie one after another in the buffer: they go straight from it.
            unsafe
            {
                fixed (Color32* data = pixels.Slice(rect.Y * texture.Width, rect.Width * rect.Height))
                    Rlgl.UpdateTexture(gpu.Texture.Id, rect.X, rect.Y, rect.Width, rect.Height, PixelFormat.UncompressedR8G8B8A8, data);
            }
            return;
        }
        var bytes = ArrayPool<byte>.Shared.Rent(rect.Width * rect.Height * 4);
        try
        {
            Pack(pixels, texture.Width, rect, bytes);
            unsafe
            {
                fixed (byte* data = bytes)
                    Rlgl.UpdateTexture(gpu.Texture.Id, rect.X, rect.Y, rect.Width, rect.Height, PixelFormat.UncompressedR8G8B8A8, data);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>The rectangle's RGBA bytes, rows in the texture's order, packed tight.</summary>
    private static void Pack(ReadOnlySpan<Color32> pixels, int textureWidth, RectInt rect, byte[] into)
    {
        var source = MemoryMarshal.AsBytes(pixels);
        int rowBytes = rect.Width * 4;
        for (int row = 0; row < rect.Height; row++)
            source.Slice(((rect.Y + row) * textureWidth + rect.X) * 4, rowBytes).CopyTo(into.AsSpan(row * rowBytes, rowBytes));
    }

    /// <summary>Pictures are rasterised at the pixels they cover: the window's scale on the screen, their own in a render texture.</summary>
    private void NoteDrawScale() => SvgPicture.DrawScale = _currentTarget == null ? _scale : 1f;

    /// <summary>
    /// A scene that makes no new copy for a while (the one just switched to) would keep those of the textures the
    /// last one let go of: they are looked for now and then, as a frame starts, before it draws anything.
    /// </summary>
    private void FreeDeadCopiesNowAndThen()
    {
        if (_textureFrame - _deadCopiesChecked < DeadCopiesCheckFrames) return;
        _deadCopiesChecked = _textureFrame;
        FreeCopiesOfDeadTextures();
    }

    /// <summary>Frees the GPU copies of textures destroyed or collected since.</summary>
    private void FreeCopiesOfDeadTextures()
    {
        bool flushed = false;
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            var gpu = _uploaded[i];
            if (gpu.Source == null || (gpu.Source.TryGetTarget(out var texture) && !texture.IsDestroyed)) continue;
            if (!flushed)
            {
                // Quads queued before the texture went may still name its copy.
                DrawQueued();
                _batchKnown = false;
                flushed = true;
            }
            if (texture != null) _textures.Remove(texture);
            if (ReferenceEquals(texture, _lastTexture))
            {
                _lastTexture = null;
                _lastGpu = null;
            }
            RL.UnloadTexture(gpu.Texture);
            gpu.Loaded = false;
            _uploaded[i] = _uploaded[^1];
            _uploaded.RemoveAt(_uploaded.Count - 1);
        }
    }

    private static void ApplySampling(Texture2D texture, GpuTexture gpu)
    {
        RL.SetTextureFilter(gpu.Texture, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu.Texture, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        gpu.Filter = texture.FilterMode;
        gpu.Wrap = texture.WrapMode;
    }

    private static long PixelsOf(TextureUploadKind kind, Texture2D texture, TextureDirtyArea missing)
    {
        if (kind != TextureUploadKind.Partial) return (long)texture.Width * texture.Height;
        long sum = 0;
        foreach (var rect in missing.Rectangles) sum += (long)rect.Width * rect.Height;
        return sum;
    }
}
