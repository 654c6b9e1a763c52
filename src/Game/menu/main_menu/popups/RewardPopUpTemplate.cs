using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Menu;

/// <summary>
/// The menu's reward popup template: its own canvas over the menu, a dimming layer that takes every tap, and the
/// reward's icon in a burst of light above a gift box or a treasure box. A tap anywhere hands the reward out.
/// </summary>
public static class RewardPopUpTemplate
{
    public const string Folder = "Menu/RewardPopUp/";
    public const string GiftBoxPicture = "Pictures/Ending/GiftBox";
    public const string TreasureBoxPicture = Folder + "TreasureBox";
    public const string RaysPicture = Folder + "RewardRays";
    /// <summary>Above the menu and its sub-menus, below the adventure map, the loader and the parents' gate.</summary>
    public const int SortingOrder = 400;
    public static readonly Color BlockColor = new(0.11f, 0.09f, 0.16f, 0.6f);
    public static readonly Vector2 BoxSize = new(420f, 440f);
    public static readonly Vector2 BoxCenter = new(0f, -190f);
    public static readonly Vector2 IconSize = new(300f, 300f);
    public static readonly Vector2 IconCenter = new(0f, 170f);

    /// <param name="camera">The scene's camera the popup draws through, or nothing for an overlay.</param>
    public static RewardPopUp Create(Transform templates, Vector2 referenceResolution, Camera? camera = null)
    {
        // The popup scales its own object, so the canvas (which places itself on the screen) sits below it.
        var root = new GameObject("Reward PopUp");
        root.Transform.SetParent(templates, false);
        var canvas = UiBuilder.CreateCanvas("Reward Canvas", referenceResolution, 1f, camera);
        canvas.SortingOrder = SortingOrder;
        canvas.Transform.SetParent(root.Transform, false);

        var block = UiBuilder.CreateObject("Block", canvas.Transform).AddComponent<Image>();
        block.Color = BlockColor;
        block.RaycastTarget = true;
        block.RectTransform.Stretch();
        var tap = block.GameObject.AddComponent<RewardPopUpTap>();

        // The boxes and the icon stand on the block, so they go when the block goes.
        Picture(block.Transform, "Rays", RaysPicture, IconCenter, IconSize * 1.8f);
        var gift = Picture(block.Transform, "Gift Box", GiftBoxPicture, BoxCenter, BoxSize);
        var treasure = Picture(block.Transform, "Treasure Box", TreasureBoxPicture, BoxCenter, BoxSize);
        var icon = Picture(block.Transform, "Reward Icon", null, IconCenter, IconSize);

        var popup = root.AddComponent<RewardPopUp>();
        var setup = root.AddComponent<SetupRewardIcon>();
        setup.svgImage = icon;
        popup.RewardIcon = setup;
        popup.Block = block.GameObject;
        popup.GiftBox = gift.GameObject;
        popup.TreasureBox = treasure.GameObject;
        tap.PopUp = popup;
        // Only a reward being shown puts the block up.
        block.GameObject.SetActive(false);
        return popup;
    }

    private static SvgImage Picture(Transform parent, string name, string? picture, Vector2 center, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        if (picture != null) image.Picture = Resources.Load<SvgPicture>(picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return image;
    }
}
