namespace BravikWorld.Engine;

/// <summary>
/// When the pictures of a fragmented stream show, on the media's own clock, in the order libvlc hands them over: read
/// from each segment's fragments as the segment is fetched, so the n-th picture out of the decoder shows at the n-th
/// time. Past the last segment read (or after one whose fragments could not be read) a picture is a frame after the one
/// before it.
/// </summary>
internal sealed class FragmentPictureTimes
{
    private readonly object _gate = new();
    private readonly List<double> _times = new();
    private bool _broken;
    private float _frameRate;

    /// <summary>The stream's frame rate by its fragments (the middle step between pictures); 0 until a segment with two came.</summary>
    public float FrameRate
    {
        get { lock (_gate) return _frameRate; }
    }

    /// <summary>How many pictures the segments read so far hold; null when one could not be read.</summary>
    public int? Count
    {
        get { lock (_gate) return _broken ? null : _times.Count; }
    }

    /// <summary>The next segment's picture times in the order they show; null when its fragments could not be read.</summary>
    public void Add(double[]? segment)
    {
        lock (_gate)
        {
            if (_broken) return;
            if (segment == null)
            {
                _broken = true; // a gap would put every later picture at another's time
                return;
            }
            _times.AddRange(segment);
            if (_frameRate == 0 && segment.Length > 1) _frameRate = RateOf(segment);
        }
    }

    /// <summary>When picture <paramref name="sequence"/> (from 1) shows; null before any time is known.</summary>
    public double? At(long sequence, double frameSeconds)
    {
        lock (_gate)
        {
            if (_times.Count == 0 || sequence < 1) return null;
            if (sequence <= _times.Count) return _times[(int)(sequence - 1)];
            return _times[^1] + (sequence - _times.Count) * frameSeconds;
        }
    }

    private static float RateOf(double[] times)
    {
        var steps = times.Zip(times.Skip(1), static (a, b) => b - a).Where(static s => s > 0).Order().ToArray();
        return steps.Length == 0 ? 0 : (float)(1 / steps[steps.Length / 2]);
    }
}
