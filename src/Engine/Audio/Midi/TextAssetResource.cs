namespace BravikWorld.Engine;

/// <summary>A raw-bytes data asset read as a bank or a MIDI file; read-only.</summary>
public sealed class TextAssetResource : IMidiResource
{
    private readonly TextAsset _asset;

    public TextAssetResource(TextAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        _asset = asset;
    }

    public bool ReadAllowed() => true;

    public bool WriteAllowed() => false;

    public bool DeleteAllowed() => false;

    /// <summary>The asset's name without ".bytes".</summary>
    public string GetName() => _asset.Name.Replace(".bytes", "", StringComparison.Ordinal);

    public Stream OpenResourceForRead() => new MemoryStream(_asset.Bytes, writable: false);

    /// <summary>A stream over the asset's bytes: the asset itself is never written.</summary>
    public Stream OpenResourceForWrite() => new MemoryStream(_asset.Bytes, writable: false);

    public void DeleteResource() { }
}
