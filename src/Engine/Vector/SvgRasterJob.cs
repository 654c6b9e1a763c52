using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace BravikWorld.Engine;

/// <summary>
/// One raster made on a worker: the picture and size to draw, then the finished raster (texture and cache entry
/// made on the worker too) or the error. Jobs are kept and reused, so starting and taking a raster makes no garbage
/// on the main thread.
/// </summary>
internal sealed class SvgRasterJob
{
    private SKPicture? _picture;
    private SKRect _source;
    private volatile bool _done;
    // Nobody will take the raster: the worker skips it, or lets go of it once made.
    private bool _cancelled;
    private SvgRaster? _raster;
    private ExceptionDispatchInfo? _error;

    public SvgPicture? Owner { get; private set; }

    public SvgRasterKey Key { get; private set; }

    /// <summary>The last frame a draw asked for this raster (a tile in reach asks each frame it is drawn).</summary>
    public int AskedFrame { get; set; }

    /// <summary>Whether the worker is done with it (made the raster or failed).</summary>
    public bool IsCompleted => _done;

    /// <summary>Readies the job for a new raster (main thread, before it is queued).</summary>
    public void Set(SvgPicture owner, SKPicture picture, SKRect source, SvgRasterKey key)
    {
        Owner = owner;
        _picture = picture;
        _source = source;
        Key = key;
        AskedFrame = Time.FrameCount;
        _raster = null;
        _error = null;
        _cancelled = false;
        _done = false;
    }

    /// <summary>Makes the raster (on a worker, or on the caller for a draw that needs it now).</summary>
    public void Run()
    {
        try
        {
            if (!Volatile.Read(ref _cancelled))
                _raster = SvgPicture.MakeRaster(Owner!, _picture!, _source, Key, SvgRasterizer.RasterizeNative(_picture!, _source, Key));
        }
        catch (Exception e)
        {
            _error = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            bool cancelled;
            lock (this)
            {
                _done = true;
                cancelled = _cancelled;
                Monitor.PulseAll(this);
            }
            if (cancelled)
            {
                DropResult();
                SvgRasterWorkers.Return(this);
            }
        }
    }

    /// <summary>
    /// Gives up the raster (main thread): one not made yet is skipped by its worker, one on the way let go of once
    /// made, and either job goes back to the pool by itself. The caller forgets the job.
    /// </summary>
    public void Cancel()
    {
        lock (this)
        {
            if (!_done)
            {
                _cancelled = true;
                return;
            }
        }
        DropResult();
        SvgRasterWorkers.Return(this);
    }

    /// <summary>Blocks until the worker is done with it.</summary>
    public void Wait()
    {
        if (_done) return;
        lock (this)
        {
            while (!_done) Monitor.Wait(this);
        }
    }

    /// <summary>The finished raster, waiting for it; throws what the worker met. The job may be reused after.</summary>
    public SvgRaster TakeResult()
    {
        Wait();
        var raster = _raster;
        var error = _error;
        Clear();
        error?.Throw();
        return raster!;
    }

    /// <summary>Lets go of a finished raster nobody takes, freeing its pixels.</summary>
    public void DropResult()
    {
        _raster?.Texture.DropPixels();
        Clear();
    }

    private void Clear()
    {
        _raster = null;
        _error = null;
        _picture = null;
        Owner = null;
    }
}
