using System.Diagnostics;

namespace BravikWorld.Engine;

// Pictures from the decoder to the texture, each when it is due; a seek's landing; a still picture taken aside.
public sealed partial class StreamVideoPlayer
{
    /// <summary>
    /// Decodes the picture at <paramref name="timeSeconds"/> in a second, silent decoder (playback goes on
    /// undisturbed) and copies it into <paramref name="target"/>. Waits up to the time-out on the calling thread.
    /// </summary>
    public Texture2D? ExtractFrame(Texture2D? target, double timeSeconds, int timeoutMilliseconds = 250)
    {
        if (_session == null || _failed || VlcRuntime.Instance == null) return null;
        if (_texture != null && IsPaused && !_seeking && Math.Abs(CurrentTime - timeSeconds) <= ExtractThresholdSeconds)
            return CopyInto(target, _texture);
        double start = Math.Max(0, timeSeconds);
        VideoInput? input = null;
        if (_playlist != null)
        {
            int segment = _playlist.SegmentAt(start);
            start -= _playlist.Segments[segment].StartSeconds;
            input = new HlsSegmentInput(_playlist, segment, DecryptionKey, keys: KeysGiven(), paced: false);
        }
        else if (_openedUri is { IsFile: false } address) input = new HttpRangeInput(address);
        using var still = new VlcSession(VlcRuntime.Instance, input);
        still.StartAt(input == null ? _openedUri!.LocalPath : null, start);
        var waited = Stopwatch.StartNew();
        Texture2D? picture = null;
        // A picture is taken only once its size is known: the first ones may come stretched over a padded buffer.
        while (!(still.CheckVisibleSize() && still.Frames.TryTake(ref picture, out _)) && waited.ElapsedMilliseconds < timeoutMilliseconds)
            Thread.Sleep(2);
        return picture == null ? null : CopyInto(target, picture);
    }

    private static Texture2D CopyInto(Texture2D? target, Texture2D picture)
    {
        if (target == null) target = new Texture2D(picture.Width, picture.Height) { Name = "Extracted video frame" };
        else if (target.Width != picture.Width || target.Height != picture.Height) target.Reinitialize(picture.Width, picture.Height);
        target.SetPixels32(picture.RawPixels);
        target.Apply();
        return target;
    }

    /// <summary>A seek while paused: the new decoder pauses on its first picture, and no later one shows until play.</summary>
    private void HoldOnPicture()
    {
        _pausedAtSeek = true;
        _session!.SetPaused(true);
        _session.Audio.Clear();
    }

    /// <summary>
    /// Takes the next picture when it is due by the presentation clock (at most one a frame, so none is skipped);
    /// while none comes the clock waits a frame past the picture shown, so it never runs ahead of the screen.
    /// </summary>
    private void TakeFrame()
    {
        if (_session == null || _pausedAtSeek) return;
        _session.CheckVisibleSize();
        var frames = _session.Frames;
        if (_frameRate == 0) ReadTrack(); // a transport stream tells its rate only once decoding began
        frames.FrameRate = _frameRate;
        long now = _clock.ElapsedMilliseconds;
        if (IsPlaying && _anchorAt < 0 && _shownTime >= 0 && !_stalled) _anchorAt = now;
        double step = FrameSeconds;
        if (_seeking && _landing > double.NegativeInfinity) DropOnTheWay();
        // The copy of a key frame after a fragmented part's last picture only holds libvlc's end back for it.
        if (_session.Input is HlsSegmentInput { LastPicture: long last })
            while (frames.TryPeekWaiting(out long waiting) && waiting > last) frames.Drop();
        if (frames.TryPeek(out long sequence))
        {
            double time = PictureTime(sequence);
            // Decoded after the drops above, it may be one on the way still: the next frame's drops let it go.
            if (_seeking && OnTheWay(time)) return;
            bool landing = _seeking || _shownTime < 0;
            // Pictures after the media's first wait a little for the stream's frame rate (a fragmented stream tells it late).
            bool rateKnown = _frameRate > 0 || now - _firstPictureAt > FrameRateWaitMilliseconds;
            bool due = landing || (IsPlaying && rateKnown && time <= PresentationClock + step / 2);
            if (due && TakeInto(frames, out bool resized)) Shown(time, now, landing, resized);
        }
        else if (IsPlaying && _shownTime >= 0 && PresentationClock > _shownTime + step)
        {
            _anchorTime = _shownTime + step; // no picture yet: the clock waits for it
            _anchorAt = now;
        }
    }

    /// <summary>
    /// Lets the pictures decoded on a seek's way to its target go, also before their size is known: a new decoder may
    /// tell its size only once its buffer is full, and these pictures would fill the queue and stop it.
    /// </summary>
    private void DropOnTheWay()
    {
        var frames = _session!.Frames;
        frames.Rushing = _session.Input is HlsSegmentInput { Rushes: true };
        frames.FirstHeld = _session.Input is HlsSegmentInput { FirstPictureLed: true };
        // A seek near the end may reach the end of the stream before libvlc tells the size: the part's own stands, or
        // the one its first segment states.
        var size = _seekPictureSize ?? (_session.Input as HlsSegmentInput)?.SegmentPictureSize;
        if (size is var (width, height) && !frames.VisibleKnown) frames.SetVisible(width, height);
        while (frames.TryPeekWaiting(out long sequence) && OnTheWay(PictureTime(sequence))) frames.Drop();
    }

    /// <summary>A picture of an HLS seek's way, before the one it lands on.</summary>
    private bool OnTheWay(double time) => _landing > double.NegativeInfinity && time < LandingTime - FrameSeconds / 2;

    /// <summary>
    /// Where an HLS seek lands: its target, or the last picture when the target is past it. By the frame rate known when
    /// asked: a seek that starts the first decoder may learn it only once the pictures come.
    /// </summary>
    private double LandingTime => Duration > 0 ? Math.Min(_landing, Duration - FrameSeconds) : _landing;

    private void Shown(double time, long now, bool landing, bool resized)
    {
        if (FramesShown == 0) _firstPictureAt = now;
        FramesShown++;
        _frameArrivedAt = _lastTakenAt = now;
        // The first picture, a seek's landing, or one that came late after a wait: the clock goes on from it.
        if (landing || _anchorAt < 0 || PresentationClock - time > 2 * FrameSeconds)
        {
            _anchorTime = time;
            _anchorAt = IsPlaying ? now : -1;
        }
        _shownTime = time;
        long hash = _session!.Frames.LastHash;
        if (hash != _pictureHash)
        {
            _pictureHash = hash;
            _pictureChangedAt = now;
            _waitsAtPicture = _session.Input?.Waits ?? 0;
            _pictureChanges++;
        }
        if (_seeking) Landed();
        if (resized) Queue(VideoEventType.ResolutionChanged);
        if (!_firstFrameSent && _startedSent)
        {
            _firstFrameSent = true;
            Queue(VideoEventType.FirstFrameReady);
        }
    }

    /// <summary>The picture at the place sought shows: pictures go at their pace again, from here.</summary>
    private void Landed()
    {
        _seeking = false;
        _landing = double.NegativeInfinity;
        _session!.Frames.Rushing = false;
        _session!.Audio.Clear(); // the sound decoded on the way
        if (!_wantPlaying) HoldOnPicture();
    }

    /// <summary>Copies the next picture into the texture shown, the first one into the texture made for it ahead.</summary>
    private bool TakeInto(VideoFrameExchange frames, out bool resized)
    {
        var texture = _texture ?? _firstTexture;
        if (!frames.TryTake(ref texture, out resized)) return false;
        // The first picture resizes nothing shown, whatever size its texture was made at.
        resized &= _texture != null;
        _texture = texture;
        _firstTexture = null;
        return true;
    }
}
