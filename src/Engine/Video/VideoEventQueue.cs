namespace BravikWorld.Engine;

/// <summary>A player's events waiting for the main thread's next frame, sent in the order they were queued.</summary>
internal sealed class VideoEventQueue
{
    private readonly List<(VideoEventType Type, VideoErrorCode Code)> _pending = new();

    public void Add(VideoEventType type, VideoErrorCode code = VideoErrorCode.None) => _pending.Add((type, code));

    /// <summary>Sends everything queued; a handler that throws is logged and the others still run.</summary>
    public void Send(IStreamVideoPlayer player, VideoEventHandler? handler, EngineObject context)
    {
        if (_pending.Count == 0) return;
        var events = _pending.ToArray();
        _pending.Clear();
        foreach (var (type, code) in events)
        {
            try { handler?.Invoke(player, type, code); }
            catch (Exception e) { EngineLog.Exception(e, context); }
        }
    }
}
