using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// libvlc's reads and seeks of an MP4 whose movie box is served led (<see cref="Mp4MovieLead"/>): the movie box's
/// bytes come from the rewrite, every other byte from the file at its own offset, through the reader's own file reads.
/// </summary>
internal sealed class Mp4LeadReads
{
    private readonly Mp4MovieLead _lead;
    private readonly Func<IntPtr, uint, int> _readFile;
    private readonly Func<long, bool> _seekFile;
    private long _served;
    // The file stands elsewhere than the next byte served from it: after the movie box served, or a seek into it.
    private bool _fileMoved;

    /// <param name="readFile">Reads on from where the file stands (0 at its end, -1 on a failure).</param>
    /// <param name="seekFile">Moves the file to an offset; false when it cannot.</param>
    public Mp4LeadReads(Mp4MovieLead lead, Func<IntPtr, uint, int> readFile, Func<long, bool> seekFile)
    {
        _lead = lead;
        _readFile = readFile;
        _seekFile = seekFile;
        _fileMoved = true;
    }

    public Mp4MovieLead Lead => _lead;

    private long MovieEnd => _lead.FileStart + _lead.Bytes.Length;

    public int Read(IntPtr buffer, uint length)
    {
        if (_served >= _lead.FileStart && _served < MovieEnd)
        {
            int n = (int)Math.Min(length, MovieEnd - _served);
            Marshal.Copy(_lead.Bytes, (int)(_served - _lead.FileStart), buffer, n);
            _served += n;
            _fileMoved = true;
            return n;
        }
        if (_fileMoved)
        {
            if (!_seekFile(FileOffset(_served))) return -1;
            _fileMoved = false;
        }
        // Up to the movie box, not into it.
        uint upTo = _served < _lead.FileStart ? (uint)Math.Min(length, _lead.FileStart - _served) : length;
        int read = _readFile(buffer, upTo);
        if (read > 0) _served += read;
        return read;
    }

    public bool Seek(long to)
    {
        if (to >= _lead.FileStart && to < MovieEnd)
        {
            _served = to;
            _fileMoved = true;
            return true;
        }
        if (!_seekFile(FileOffset(to))) return false;
        _served = to;
        _fileMoved = false;
        return true;
    }

    /// <summary>Where a byte served lies in the file (outside the movie box served in place of the file's).</summary>
    private long FileOffset(long served) => served < _lead.FileStart ? served : served - _lead.Growth;
}
