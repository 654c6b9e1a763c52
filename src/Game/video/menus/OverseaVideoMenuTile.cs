using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Video;

/// <summary>An overseas episode: a book-like card in its series colour, titled with the plain episode title; one without a video is coming soon.</summary>
public class OverseaVideoMenuTile : VideoMenuTile
{
    [SerializeField] private Graphic? _bookBackground;
    [SerializeField] private Graphic? _bookSticker;

    public Graphic? BookBackground { get => _bookBackground; set => _bookBackground = value; }
    public Graphic? BookSticker { get => _bookSticker; set => _bookSticker = value; }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        base.SetMenuTileData(anchorPos, entry);
        if (entry is OverseaVideoMenuTileEntry coloured)
        {
            if (_bookBackground != null) _bookBackground.Color = coloured.Color;
            if (_bookSticker != null) _bookSticker.Color = coloured.Color;
        }
        UpdateAsset();
    }

    public override void UpdateAsset()
    {
        base.UpdateAsset();
        var entry = TileEntry;
        if (entry == null || Episode == null) return;
        foreach (var item in ComingSoonObjects) item?.SetActive(entry.IsComingSoon);
        SetTileTitle(Episode.Title, -1);
        if (entry.IsComingSoon && ContentImage != null) ContentImage.Color = ComingSoonBarColor;
    }

    /// <summary>A card without its video shows no play badge.</summary>
    protected override void OnPicture(Texture2D? picture)
    {
        base.OnPicture(picture);
        if (TileEntry is { IsComingSoon: true } && StartObject != null) StartObject.Enabled = false;
    }
}
