namespace BravikWorld.Engine;

// The player's clocks: the time of the picture on the screen, libvlc's clock between pictures, and the presentation clock pictures are taken by.
public sealed partial class StreamVideoPlayer
{
    public double CurrentTime
    {
        get
        {
            if (_session == null) return _seeking ? _seekTarget : 0; // a seek waiting for the playlist
            if (_failed) return _stoppedAt;
            if (_finished) return Duration;
            if (_seeking) return _seekTarget;
            // The time of the picture on the screen: subtitles, questions and the bar follow what the child sees.
            // (Faster or slower, libvlc leaves pictures out, so their count no longer tells the time: its clock does.)
            if (_shownTime >= 0 && _rate == 1f) return Duration > 0 ? Math.Min(_shownTime, Duration) : _shownTime;
            SyncClock();
            double seconds = RunningClock();
            var ranges = _session.Input?.BufferedRanges;
            if (ranges is { Count: > 0 }) seconds = Math.Min(seconds, ranges[^1].EndSeconds);
            // libvlc corrects its clock backwards now and then while its buffer fills: the time never runs back in play.
            if (seconds < _floor) seconds = _floor;
            else _floor = seconds;
            double duration = Duration;
            return duration > 0 ? Math.Min(seconds, duration) : seconds;
        }
    }

    private void SyncClock()
    {
        // libvlc's clock lags fragmented MP4 read as a stream by about a fragment: the pictures' own clock runs instead.
        if (_session!.Input is HlsSegmentInput { IsFragmentedMp4: true }) return;
        long vlc = _session.TimeMilliseconds;
        if (vlc == _lastVlcTime) return;
        // While the reader waits and the picture stands, libvlc's clock runs on over what it read but does not show
        // yet: a step forward counts once pictures move again.
        if (vlc > _lastVlcTime && WaitingOnTheNetwork()) return;
        _lastVlcTime = vlc;
        if (vlc == 0 && _clockAt >= 0) return; // a waiting reader holds libvlc's clock at zero
        if (vlc < _session.StartMilliseconds) return; // a decoder started mid-way tells its time once it runs
        _clockBase = (_session.Input?.ClockOffset ?? 0) + vlc / 1000.0;
        _clockAt = _clock.ElapsedMilliseconds;
    }

    // libvlc's clock moves in steps and stands still while its reader waits; in between, the wall clock runs,
    // but only while pictures come: when libvlc's buffer runs dry this clock stops with the picture.
    private double RunningClock()
    {
        long until = Math.Min(_clock.ElapsedMilliseconds, Math.Max(_pictureChangedAt, _clockAt) + FrameSlackMilliseconds);
        long running = IsPlaying && _clockAt >= 0 ? Math.Max(0, until - _clockAt) : 0;
        return _clockBase + running * _rate / 1000.0;
    }

    // The picture has stood longer than a frame's slack and the reader waited for the network meanwhile.
    private bool WaitingOnTheNetwork()
        => _session!.Input is { } input && (input.Stalled || input.Waits != _waitsAtPicture)
            && _clock.ElapsedMilliseconds - _pictureChangedAt > FrameSlackMilliseconds;

    private void HoldClock(bool hold)
    {
        if (_session == null) return;
        _anchorTime = PresentationClock;
        _anchorAt = hold ? -1 : _clock.ElapsedMilliseconds;
        double now = CurrentTime;
        _clockBase = now;
        _clockAt = hold ? -1 : _clock.ElapsedMilliseconds;
    }

    /// <summary>The clock pictures are shown by: it runs from the last anchor while playing and stands while held.</summary>
    private double PresentationClock => _anchorAt < 0 ? _anchorTime : _anchorTime + (_clock.ElapsedMilliseconds - _anchorAt) * _rate / 1000.0;

    private double FrameSeconds => 1.0 / (_frameRate > 0 ? _frameRate : DefaultFrameRate);

    /// <summary>
    /// The presentation time of a decoded picture: a fragmented stream's by its fragments' own times (libvlc tells its
    /// frame rate late, if at all), any other's the session's first one and a frame for each after it.
    /// </summary>
    private double PictureTime(long sequence)
    {
        if (_session?.Input is HlsSegmentInput { IsFragmentedMp4: true } fragments)
        {
            double time = fragments.PictureTime(sequence, FrameSeconds) ?? fragments.TimeOffset + (sequence - 1) * FrameSeconds;
            // libvlc reads fragments as a live stream and, when they come late, throws pictures away to catch up: its
            // clock (which otherwise lags the pictures) then tells that the count fell behind.
            // (Not on a seek's way to its target, whose times are drawn in; nor when libvlc paces them by its own clock,
            // which throws none away and, with B-frames, runs up to two frames ahead of the picture.)
            bool countHolds = _seeking || fragments.PacedByClock;
            return countHolds ? time : Math.Max(time, fragments.FragmentClockOffset + _session.TimeMilliseconds / 1000.0);
        }
        double start = _session?.Input is HlsSegmentInput input ? input.TimeOffset : _sessionStart;
        return start + (sequence - 1) * FrameSeconds;
    }
}
