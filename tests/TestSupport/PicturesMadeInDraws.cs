using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>The pictures draws had to rasterise themselves on the main thread, none being ready or on the way.</summary>
public sealed class PicturesMadeInDraws : IDisposable
{
    private readonly List<string> _names = [];

    public PicturesMadeInDraws() => SvgPicture.MadeInDraw += Add;

    /// <summary>The names of the pictures rasterised in draws since this was made, in order.</summary>
    public IReadOnlyList<string> Names => _names;

    public void Clear() => _names.Clear();

    public void Dispose() => SvgPicture.MadeInDraw -= Add;

    private void Add(SvgPicture picture) => _names.Add(picture.Name);
}
