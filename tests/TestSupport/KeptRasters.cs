using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>The rasters the picture cache keeps now: each with its picture's name, its size and its bytes.</summary>
public static class KeptRasters
{
    public static IReadOnlyList<(string Picture, int Width, int Height, long Bytes)> All() => SvgRasterCache.Largest(int.MaxValue);

    /// <summary>The tiles of <paramref name="picture"/> its cache keeps now.</summary>
    public static int TilesOf(SvgPicture picture) => picture.CachedRasters.Count(static r => r.Key.IsTile);

    /// <summary>The rasters of <paramref name="picture"/> started on workers and not taken yet.</summary>
    public static int OnTheWay(SvgPicture picture) => picture.RastersOnTheWay.Count;

    /// <summary>Counts, until disposed, the rasters of the picture named <paramref name="name"/> that its draws made themselves.</summary>
    public sealed class MadeInDraws : IDisposable
    {
        private readonly string _name;

        public MadeInDraws(string name)
        {
            _name = name;
            SvgPicture.MadeInDraw += Count;
        }

        public int Made { get; private set; }

        private void Count(SvgPicture picture)
        {
            if (picture.Name == _name) Made++;
        }

        public void Dispose() => SvgPicture.MadeInDraw -= Count;
    }

    /// <summary>The kept rasters of pictures whose names start with <paramref name="prefix"/>, as "name WxH" for a message.</summary>
    public static List<string> Named(string prefix)
        => All().Where(r => r.Picture.StartsWith(prefix, StringComparison.Ordinal)).Select(static r => $"{r.Picture} {r.Width}x{r.Height}").ToList();
}
