namespace BravikWorld.Engine;

/// <summary>
/// The headless device's records of the frame being drawn and of the last one, kept in two lists that swap. A
/// frame is copied out only when asked for, and its records are then never refilled; a record nobody was given is
/// refilled once no frame holds it, so frames that change a few draws make no garbage either.
/// </summary>
internal sealed class RecordedFrames
{
    // Records made with the device, so a frame with more draws than any before (a figure coming into sight) takes
    // free ones instead of making them while a scene plays.
    private const int Reserved = 256;

    private List<DrawCommand> _current = new(Reserved);
    private List<DrawCommand> _last = new(Reserved);
    // Per record: handed out in a copy (and so never refilled).
    private List<bool> _currentGiven = new(Reserved);
    private List<bool> _lastGiven = new(Reserved);
    private readonly Stack<DrawCommand> _free = new(Reserved);
    private DrawCommand[]? _lastCopy = [];

    public RecordedFrames()
    {
        for (int i = 0; i < Reserved; i++) _free.Push(new DrawCommand(DrawCommandKind.None, default, default));
    }

    /// <summary>The last finished frame, copied the first time it is asked for.</summary>
    public IReadOnlyList<DrawCommand> Last
    {
        get
        {
            if (_lastCopy != null) return _lastCopy;
            for (int i = 0; i < _lastGiven.Count; i++) _lastGiven[i] = true;
            return _lastCopy = _last.ToArray();
        }
    }

    /// <summary>A copy of the records made since the last frame ended.</summary>
    public IReadOnlyList<DrawCommand> Pending
    {
        get
        {
            for (int i = 0; i < _currentGiven.Count; i++) _currentGiven[i] = true;
            return _current.ToArray();
        }
    }

    public int Count => _current.Count;

    /// <summary>The last frame's record at the place the next record takes, or null.</summary>
    public DrawCommand? LastAtNext => _current.Count < _last.Count ? _last[_current.Count] : null;

    /// <summary>Takes the last frame's record at that place again.</summary>
    public void AddLastAtNext()
    {
        int at = _current.Count;
        _current.Add(_last[at]);
        _currentGiven.Add(_lastGiven[at]);
    }

    /// <summary>A record to fill: a free one, else a new one.</summary>
    public DrawCommand Take() => _free.Count > 0 ? _free.Pop() : new DrawCommand(DrawCommandKind.None, default, default);

    public void Add(DrawCommand command)
    {
        _current.Add(command);
        _currentGiven.Add(false);
    }

    /// <summary>Ends the frame; false when it recorded the very records of the last one (which stays as it was).</summary>
    public bool EndFrame()
    {
        if (Same())
        {
            _current.Clear();
            _currentGiven.Clear();
            return false;
        }
        // The last frame's records the new one did not take again are free, unless they were handed out.
        for (int i = 0; i < _last.Count; i++)
        {
            if (_lastGiven[i] || (i < _current.Count && ReferenceEquals(_current[i], _last[i]))) continue;
            _free.Push(_last[i]);
        }
        (_last, _current) = (_current, _last);
        (_lastGiven, _currentGiven) = (_currentGiven, _lastGiven);
        _current.Clear();
        _currentGiven.Clear();
        _lastCopy = null;
        return true;
    }

    private bool Same()
    {
        if (_current.Count != _last.Count) return false;
        for (int i = 0; i < _current.Count; i++)
            if (!ReferenceEquals(_current[i], _last[i])) return false;
        return true;
    }
}
