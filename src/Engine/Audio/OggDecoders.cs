using System.Runtime.InteropServices;
using NVorbis;

namespace BravikWorld.Engine;

/// <summary>
/// Vorbis decoders kept between clips, one set per setup header: the shipped clips share a few, and building a
/// decoder's codebooks makes half a megabyte of garbage. A clip's decode takes one (a kept one pointed at the clip,
/// or a new one) and gives it back at its end; a decoder that failed is not kept.
/// </summary>
internal static class OggDecoders
{
    /// <summary>Idle decoders kept for one setup header.</summary>
    private const int KeptPerSetup = 4;

    private static readonly object Gate = new();
    private static readonly List<Setup> Setups = new();
    // Under the gate: finds a clip's headers without a copy.
    private static readonly OggPacketReader Probe = new([]);
    private static readonly List<byte> ProbeHeaders = new(8192);

    /// <summary>A decoder at the first sample of <paramref name="bytes"/>, checked against the header's channel count.</summary>
    public static Lease Take(byte[] bytes, int channels)
    {
        Setup? setup;
        lock (Gate)
        {
            Probe.Point(bytes);
            bool headers = Probe.Headers(ProbeHeaders);
            Probe.Point([]);
            if (!headers) throw new InvalidDataException("The OGG sound cannot be decoded: it lacks its Vorbis headers.");
            setup = Find(CollectionsMarshal.AsSpan(ProbeHeaders));
            if (setup?.Idle.TryPop(out var kept) == true)
            {
                kept.Packets.Point(bytes);
                // Back to the clip's start: the decoder forgets the last clip's overlap and position.
                kept.Decoder.SeekTo(0);
                return kept;
            }
            if (setup == null)
            {
                setup = new Setup(ProbeHeaders.ToArray());
                Setups.Add(setup);
            }
        }
        var packets = new OggPacketReader(bytes);
        var lease = new Lease(setup, packets, new StreamDecoder(packets));
        Interlocked.Increment(ref _built);
        if (lease.Decoder.Channels == channels) return lease;
        throw new InvalidDataException("The OGG sound cannot be decoded: its decoder disagrees with its header on the channels.");
    }

    /// <summary>Keeps a decoder whose clip decoded to its end for the next clip of its setup.</summary>
    public static void GiveBack(Lease lease)
    {
        lease.Packets.Point([]);
        lock (Gate)
        {
            if (lease.Setup.Idle.Count < KeptPerSetup) lease.Setup.Idle.Push(lease);
        }
    }

    private static int _built;

    /// <summary>Decoders built so far (tests read it).</summary>
    internal static int Built => Volatile.Read(ref _built);

    /// <summary>Decoders kept idle (tests read it).</summary>
    internal static int IdleCount
    {
        get
        {
            lock (Gate) return Setups.Sum(static s => s.Idle.Count);
        }
    }

    private static Setup? Find(ReadOnlySpan<byte> headers)
    {
        foreach (var setup in Setups)
            if (headers.SequenceEqual(setup.Headers)) return setup;
        return null;
    }

    /// <summary>The identification and setup headers its decoders were built from, and those of them idle.</summary>
    internal sealed class Setup(byte[] headers)
    {
        public byte[] Headers { get; } = headers;
        public Stack<Lease> Idle { get; } = new(KeptPerSetup);
    }

    /// <summary>A decoder and the packets it reads, for one clip at a time.</summary>
    internal sealed class Lease(Setup setup, OggPacketReader packets, StreamDecoder decoder)
    {
        public Setup Setup { get; } = setup;
        public OggPacketReader Packets { get; } = packets;
        public StreamDecoder Decoder { get; } = decoder;

        /// <summary>Reads interleaved samples into <paramref name="into"/>; 0 at the end.</summary>
        public int Read(Span<float> into)
        {
#pragma warning disable CS0618 // the span overload with an offset is this version's only way to read into a span
            return Decoder.Read(into, 0, into.Length);
#pragma warning restore CS0618
        }
    }
}
