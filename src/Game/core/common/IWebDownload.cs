namespace BravikWorld.Core.KezCommon;

/// <summary>One running download of an address.</summary>
public interface IWebDownload : IDisposable
{
    bool IsDone { get; }

    /// <summary>Null on success or while running.</summary>
    string? Error { get; }

    byte[] Bytes { get; }
}
