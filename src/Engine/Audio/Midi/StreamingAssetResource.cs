/*
 * Joins the stored path to the assets folder only when a stream is opened, so a missing file
 * throws from OpenResourceForRead and not from the constructor.
 */
namespace BravikWorld.Engine;

/// <summary>A bank or MIDI file read from a plain file under the application's assets folder.</summary>
public sealed class StreamingAssetResource : IMidiResource
{
    private readonly string _streamingAssetPath;

    public StreamingAssetResource(string streamingAssetPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(streamingAssetPath);
        _streamingAssetPath = streamingAssetPath;
    }

    public bool ReadAllowed() => true;

    public bool WriteAllowed() => false;

    public bool DeleteAllowed() => false;

    /// <summary>
    /// Folders are dropped: "Midi/TimGM6mb.sf2" gives "TimGM6mb.sf2".
    /// </summary>
    public string GetName() => Path.GetFileName(_streamingAssetPath);

    /// <summary>
    /// The caller owns the stream and must dispose it, as SoundFontBank.FromResource does.
    /// </summary>
    public Stream OpenResourceForRead() => File.OpenRead(FullPath);

    public Stream OpenResourceForWrite() => File.OpenWrite(FullPath);

    public void DeleteResource() { }

    private string FullPath => Path.Combine(Application.StreamingAssetsPath, _streamingAssetPath);
}
