namespace BravikWorld.Engine;

/// <summary>
/// A local MP4 played from its start or from a keyframe, read from its path with its movie box led there (see
/// <see cref="VideoInput.FirstPictureLeadSeconds"/>); a file whose index this cannot lead is read as it is.
/// </summary>
internal sealed class Mp4FileInput : VideoInput
{
    private readonly string _path;
    private FileStream? _file;
    private readonly double _leadFrom;
    private Mp4LeadReads? _leadReads;

    /// <param name="leadFrom">The time of the keyframe the file is played from.</param>
    public Mp4FileInput(string path, double leadFrom = 0)
    {
        _path = path;
        _leadFrom = leadFrom;
        CanSeek = true;
    }

    /// <summary>A file on disk is there whole; the player tells its range by its length.</summary>
    public override IReadOnlyList<VideoTimeRange> BufferedRanges => [];

    public override double LeadSeconds => _leadReads == null ? 0 : FirstPictureLeadSeconds;

    public override double ClockOffset => -LeadSeconds;

    public override float KnownFrameRate => _leadReads?.Lead.FrameRate ?? 0;

    public override bool Open(out ulong size)
    {
        size = 0;
        try
        {
            _file = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 64 * 1024);
            var file = _file;
            if (Mp4MovieLead.Find(ReadAt, file.Length, FirstPictureLeadSeconds, _leadFrom) is { } lead)
                _leadReads = new Mp4LeadReads(lead, ReadFile, offset => SeekFile(offset));
            file.Position = 0;
            size = (ulong)(file.Length + (_leadReads?.Lead.Growth ?? 0));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(new VideoLoadException(VideoErrorCode.LoadFailed, "Cannot read " + _path + ": " + e.Message, e));
            return false;
        }
    }

    public override int Read(IntPtr buffer, uint length) => _leadReads?.Read(buffer, length) ?? ReadFile(buffer, length);

    public override bool Seek(ulong offset) => _leadReads?.Seek((long)offset) ?? SeekFile((long)offset);

    public override void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    private byte[]? ReadAt(long offset, int count)
    {
        var bytes = new byte[count];
        return RandomAccess.Read(_file!.SafeFileHandle, bytes, offset) == count ? bytes : null;
    }

    private unsafe int ReadFile(IntPtr buffer, uint length)
    {
        try
        {
            return _file?.Read(new Span<byte>((void*)buffer, (int)length)) ?? -1;
        }
        catch (IOException e)
        {
            Fail(new VideoLoadException(VideoErrorCode.LoadFailed, "Cannot read " + _path + ": " + e.Message, e));
            return -1;
        }
    }

    private bool SeekFile(long offset)
    {
        if (_file == null) return false;
        _file.Position = offset;
        return true;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) Close();
        base.Dispose(disposing);
    }
}
