namespace BravikWorld.Core.Content;

/// <summary>A loaded asset with where it came from.</summary>
public sealed class Resource
{
    public Resource(AssetInfo assetInfo, object? content)
    {
        AssetInfo = assetInfo;
        Content = content;
    }

    public AssetInfo AssetInfo { get; }

    public object? Content { get; }
}
