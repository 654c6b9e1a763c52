namespace BravikWorld.Engine;

/// <summary>
/// Where a fragmented stream's video ends, on its track's clock: after its last decode time, after its last picture,
/// the last sample's duration, and the bytes of a key frame of its last segment.
/// </summary>
internal sealed record Mp4VideoEnd(Mp4Track Track, long EndDecode, long EndPresentation, long Duration, byte[] KeyFrame);
