namespace BravikWorld.Engine.Tests.Video;

/// <summary>How <see cref="VideoServer.ServeMedia"/> answers: its speed, a hold part-way, and what a read past the end gets.</summary>
public sealed record VideoServeMode
{
    /// <summary>How long each answer waits before it begins (a slow network's round trip).</summary>
    public TimeSpan AnswerDelay { get; init; }

    /// <summary>Bytes a second the answer trickles at; 0: as fast as the connection goes.</summary>
    public int BytesPerSecond { get; init; }

    /// <summary>The file offset where answers stop sending (-1: never).</summary>
    public long StallAfterBytes { get; init; } = -1;

    /// <summary>How long the first answer that reaches <see cref="StallAfterBytes"/> holds; null: every such answer, until the client gives up.</summary>
    public TimeSpan? StallFor { get; init; }

    /// <summary>Once a hold of <see cref="StallFor"/> has ended, answers go as fast as the connection goes.</summary>
    public bool FullSpeedAfterHold { get; init; }

    /// <summary>The file offset where answers break off, short of the length they named (-1: never).</summary>
    public long EndAfterBytes { get; init; } = -1;

    /// <summary>Only the first answer that reaches <see cref="EndAfterBytes"/> breaks off there; the others go on.</summary>
    public bool EndOnce { get; init; }

    /// <summary>A range that starts at or past the end gets 206 with an empty body instead of 416.</summary>
    public bool EmptyBodyPastEnd { get; init; }

    /// <summary>Whether byte ranges are taken (else every answer is the whole file with 200).</summary>
    public bool Ranges { get; init; } = true;
}
