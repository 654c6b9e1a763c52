namespace BravikWorld.Engine;

// The decoder sessions of the media: opening, restarting at a place (a seek, a loop, the next part), closing.
public sealed partial class StreamVideoPlayer
{
    /// <summary>A new decoder for the file from <paramref name="seconds"/> on (a seek to a keyframe, a loop), keeping the picture and the flags.</summary>
    private void RestartFileAt(double seconds)
    {
        EndSession();
        var input = FileInputFor(_openedUri!, seconds);
        StartSession(input, input == null ? _openedUri!.LocalPath : null, startPaused: false, keepAnnouncements: true, startSeconds: seconds);
    }

    /// <summary>
    /// The reader of a file that is not HLS: over http(s) always; on disk, an MP4, so that the first picture played
    /// (the file's, or a seek's keyframe's) is led; none for the rest (libvlc reads the path).
    /// </summary>
    private static VideoInput? FileInputFor(Uri uri, double startSeconds)
    {
        double from = Math.Max(0, startSeconds);
        if (VideoFetcher.IsHttp(uri)) return new HttpRangeInput(uri, leadFirstPicture: true, holdFailedRead: true, leadFrom: from);
        string extension = Path.GetExtension(uri.LocalPath);
        bool mp4 = extension.Equals(".mp4", StringComparison.OrdinalIgnoreCase) || extension.Equals(".m4v", StringComparison.OrdinalIgnoreCase);
        return mp4 ? new Mp4FileInput(uri.LocalPath, from) : null;
    }

    /// <summary>The size of the picture shown when it belongs to <paramref name="part"/> (a part keeps one size).</summary>
    private (int, int)? SizeInPart(int part)
        => _texture != null && _session?.Input is HlsSegmentInput input && input.Part == part ? (_texture.Width, _texture.Height) : null;

    private void RestartHls(int segment, double? seekTo = null, bool? startPaused = null)
    {
        // A transport stream cannot jump: start a new one at the segment, keeping the picture and the flags.
        EndSession();
        StartSession(new HlsSegmentInput(_playlist!, segment, DecryptionKey, seekTo, KeysGiven(), seekBeforeFirstPicture: FramesShown == 0), null, startPaused: startPaused ?? !_wantPlaying, keepAnnouncements: true);
    }

    /// <param name="keepAnnouncements">A new decoder for the same media (a seek, a loop, the next part): the picture,
    /// the flags and the events sent stay, and its first picture shows before any newer one.</param>
    private void StartSession(VideoInput? input, string? filePath, bool startPaused, bool keepAnnouncements = false, double startSeconds = 0)
    {
        var vlc = VlcRuntime.Instance!;
        _session = new VlcSession(vlc, input);
        if (!keepAnnouncements) ResetAnnouncements();
        _lastVlcTime = -1;
        _floor = 0;
        _clockBase = input?.TimeOffset ?? 0;
        _clockAt = -1;
        _sessionStart = startSeconds;
        _failureSeenAt = -1;
        _anchorAt = -1;
        _endPending = _pausedAtEnd = _readyPictureWaits = _heldForNetwork = false;
        _readerWaitSince = -1;
        _heldPictureAskedAt = -1;
        _pictureChanges = 0;
        _waitsAtPicture = 0;
        AttachAudio();
        _session.Start(filePath, startPaused, startSeconds);
    }

    /// <summary>Closes the decoder of a seek, loop or next part; what it lost stays counted.</summary>
    private void EndSession()
    {
        if (_session == null) return; // a seek asked for while the playlist was read starts the first
        _picturesLost += _session!.LostPictures;
        _session.Dispose();
        _session = null;
    }

    /// <summary>A copy of the keys given from memory, for a reader thread.</summary>
    private Dictionary<string, byte[]> KeysGiven() => new(DecryptionKeys, StringComparer.Ordinal);

    private void ResetAnnouncements()
    {
        _metaSent = _readySent = _startedSent = _firstFrameSent = false;
        _hasVideoTrack = _stalled = _finished = _failed = _seeking = _pausedAtSeek = false;
        _startBeforePlaylist = HlsPendingStart.None;
        FramesShown = 0;
        _picturesLost = 0;
        _shownTime = -1;
        _anchorAt = -1;
        _endPending = false;
        ErrorMessage = "";
    }

    private void AttachAudio()
    {
        var target = AudioOut.GameObject;
        if (_audioOutput == null || _audioOutput.IsDestroyed) _audioOutput = target.GetComponent<VideoAudioOutput>() ?? target.AddComponent<VideoAudioOutput>();
        _audioOutput.Ring = _session!.Audio;
        if (_rate != 1f) _session.SetRate(_rate);
    }

    private AudioSource CreateAudioSource()
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    private void ReleaseMedia()
    {
        _openCancel?.Cancel();
        _openCancel?.Dispose();
        _openCancel = null;
        _playlistTask = null;
        _keyframesTask = null;
        if (_audioOutput != null && !_audioOutput.IsDestroyed) _audioOutput.Ring = null;
        if (_audioSource != null && !_audioSource.IsDestroyed) _audioSource.Stop();
        _session?.Dispose();
        _session = null;
        _playlist = null;
        _openedUri = null;
        _width = _height = 0;
        _frameRate = 0;
        ResetAnnouncements();
    }

    private static async Task<HlsPlaylist> LoadPlaylistAsync(Uri uri, CancellationToken cancel)
    {
        var playlist = HlsPlaylist.Parse(System.Text.Encoding.UTF8.GetString(await VideoFetcher.GetBytesAsync(uri, VideoErrorCode.NetworkError, cancel)), uri);
        if (!playlist.IsMaster) return playlist;
        var variant = playlist.BestVariant;
        var media = HlsPlaylist.Parse(System.Text.Encoding.UTF8.GetString(await VideoFetcher.GetBytesAsync(variant, VideoErrorCode.NetworkError, cancel)), variant);
        if (media.Segments.Count == 0)
            throw new VideoLoadException(VideoErrorCode.InvalidPlaylist, VideoFetcher.Redacted(variant) + " names no segments.");
        return media;
    }
}
