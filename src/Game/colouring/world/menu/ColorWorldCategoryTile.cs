using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>A menu tile of one island of the colouring world: its name and its line of description; a tap opens the colouring world.</summary>
public sealed class ColorWorldCategoryTile : GameMenuTile
{
    private const float DetailFontSize = 20f;

    [SerializeField] private UiText? _nameText;
    [SerializeField] private UiText? _detailText;
    private ColorWorldCategoryTileEntry? _entry;

    public UiText? NameText => _nameText;

    public UiText? DetailText => _detailText;

    public ColorWorldCategoryTileEntry? Entry => _entry;

    /// <summary>A game tile with the island's description under its name.</summary>
    public static ColorWorldCategoryTile CreateTemplate(Transform? parent)
    {
        var tile = MenuTileTemplates.CreateGameTile<ColorWorldCategoryTile>(parent, nameof(ColorWorldCategoryTile));
        tile._nameText = tile.TitleText;
        var body = tile.BounceTrans;
        // The description sits on a cream label of its own, readable over the island's picture.
        var label = UiBuilder.CreateObject("DetailLabel", body).AddComponent<SvgImage>();
        label.Picture = MenuTilePictures.Load(MenuTilePictures.TileFrame);
        label.RaycastTarget = false;
        label.PreserveAspect = false;
        var labelRect = label.RectTransform;
        labelRect.AnchorMin = labelRect.AnchorMax = labelRect.Pivot = new Vector2(0.5f, 0.5f);
        labelRect.SizeDelta = new Vector2(MenuTileTemplates.TileSize, 76f);
        labelRect.AnchoredPosition = new Vector2(0f, -MenuTileTemplates.TileSize * 0.5f - 46f);
        var detail = UiBuilder.CreateText(label.Transform, "", DetailFontSize);
        detail.Color = MenuTileTemplates.TitleColor;
        detail.RaycastTarget = false;
        var rect = detail.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(MenuTileTemplates.TileSize - 40f, 56f);
        rect.AnchoredPosition = Vector2.Zero;
        tile._detailText = detail;
        return tile;
    }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        base.SetMenuTileData(anchorPos, entry);
        _entry = entry as ColorWorldCategoryTileEntry;
        ShowTexts();
    }

    public override void UpdateAsset()
    {
        base.UpdateAsset();
        ShowTexts();
    }

    // The database stores text keys: the child reads them in the game's language.
    private void ShowTexts()
    {
        if (_entry?.CategoryConfig is not { } config) return;
        if (_nameText != null) SetTileTitle(LocalizeStringManager.Translate(config.CategoryName), -1);
        if (_detailText != null) _detailText.Text = LocalizeStringManager.Translate(config.Detail);
        // The island's first animal, coloured, is its picture.
        if (ContentSvg != null && config.Models.FirstOrDefault(static m => m?.FinalTexture != null) is { } animal) ContentSvg.Picture = animal.FinalTexture;
    }
}
