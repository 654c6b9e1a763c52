namespace BravikWorld.Core.Content;

public sealed class AssetInfo
{
    public AssetInfo(string assetPath, string checksum)
    {
        AssetPath = assetPath;
        Checksum = checksum;
    }

    public string AssetPath { get; }

    /// <summary>Always empty: built-in resources carry no checksum.</summary>
    public string Checksum { get; }
}
