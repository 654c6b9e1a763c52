/*
 * Previews how an icon and its outline sit in a tile, using the same picture, scale and offset
 * steps as a layout tool would need. Setup fills in the pictures, and the two scale setters move
 * an image through Place and then record the numbers in the public fields. Those fields are only
 * written here, so editing one does not move the image.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Lays out a reward's icon and outline in a tile and keeps the values used, to be copied into the reward entries.</summary>
public sealed class CollectionItemTools : Behaviour
{
    [SerializeField] private SvgImage? _contentSvg;
    [SerializeField] private SvgImage? _background;
    public SvgImage? Background => _background;
    [SerializeField] private SvgImage? _outline;
    [SerializeField] private int _outfitID;

    public float IconSizeInUI = 1f;
    public Vector2 IconOffsetInUI;
    public float IconOutlineSizeInUI = 1f;
    public Vector2 IconOutlineOffsetInUI;

    public int OutfitID => _outfitID;

    public SvgImage? ContentSvg { get => _contentSvg; set => _contentSvg = value; }

    public SvgImage? Outline { get => _outline; set => _outline = value; }

    public void Setup(SvgPicture? icon, SvgPicture? outline)
    {
        Show(_contentSvg, icon);
        Show(_outline, outline);
    }

    public void SetScaleAndOffset(float scale, Vector2 offset)
    {
        Place(_contentSvg, scale, offset);
        // Recorded even when there is no image to place, so the fields hold the last values passed
        // in.
        IconSizeInUI = scale;
        IconOffsetInUI = offset;
    }

    public void SetOutlineScaleAndOffset(float scale, Vector2 offset)
    {
        Place(_outline, scale, offset);
        IconOutlineSizeInUI = scale;
        IconOutlineOffsetInUI = offset;
    }

    private static void Show(SvgImage? image, SvgPicture? picture)
    {
        if (image == null) return;
        image.Picture = picture;
        image.SetNativeSize();
    }

    /// <summary>
    /// Sets scale and position outright, so values can be tried repeatedly without adding up.
    /// CollectionItem's outline setter multiplies instead, so the two agree only for an outline
    /// that starts at scale 1.
    /// </summary>
    private static void Place(SvgImage? image, float scale, Vector2 offset)
    {
        if (image == null) return;
        image.Transform.LocalScale = new Vector3(scale, scale, scale);
        image.RectTransform.AnchoredPosition = offset;
    }
}
