namespace BravikWorld.Engine.Tests;

/// <summary>
/// The test scene of sprites and vector pictures: a sky behind everything, a house group (roof, wall and a red/blue
/// picture in the wall, sorted inside the group), a grass strip in front of the group, a greyed badge and a UI badge.
/// </summary>
internal static class PictureScene
{
    public static readonly string[] DrawOrder = { "sky", "wall", "halves", "roof", "grass", "grey badge", "ui badge" };

    public static void Build()
    {
        SceneKit.Camera(background: new Color(0.1f, 0.1f, 0.1f, 1f));
        SceneKit.Sprite("sky", new Color(0.5f, 0.8f, 1f, 1f), new Vector3(0, 0, 5), layer: "Background", size: 20f);

        var house = SceneKit.Group("house", order: 10);
        house.Transform.Position = new Vector3(-3, 0, 0);
        SceneKit.Sprite("roof", new Color(0.6f, 0.2f, 0.1f, 1f), new Vector3(-3, 2.5f, 0), order: 5, parent: house.Transform, size: 2f);
        SceneKit.Sprite("wall", new Color(0.9f, 0.9f, 0.7f, 1f), new Vector3(-3, 0, 0), order: -5, parent: house.Transform, size: 3f);
        var halves = new GameObject("halves picture").AddComponent<SvgRenderer>();
        halves.Transform.SetParent(house.Transform, false);
        halves.Transform.Position = new Vector3(-3, 0, 0);
        halves.Picture = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");
        halves.SortingOrder = 0;

        // Order 20 in the same layer as the group: in front of the whole house, roof included.
        SceneKit.Sprite("grass", new Color(0.2f, 0.6f, 0.2f, 1f), new Vector3(0, -3, 0), order: 20, size: 4f);

        var grey = new GameObject("grey badge").AddComponent<SvgRenderer>();
        grey.Transform.Position = new Vector3(3, 0, 0);
        grey.Picture = SvgPicture.FromFile(SceneKit.Fixture("badge.svg"), "grey badge");
        grey.SortingLayerName = "FrontObject";
        grey.Material.SetFloat(Material.GrayProperty, 1f);

        var ui = new GameObject("ui badge").AddComponent<SvgRenderer>();
        ui.Transform.Position = new Vector3(6, 3, 0);
        ui.Picture = SvgPicture.FromFile(SceneKit.Fixture("badge.svg"), "ui badge");
        ui.SortingLayerName = "UI";
        ui.SortingOrder = -100;
    }

    /// <summary>Screen pixel (origin bottom-left) of a world point for the scene's camera (108 pixels per unit).</summary>
    public static (int X, int Y) ScreenPixel(float x, float y) => ((int)(960 + x * 108), (int)(540 + y * 108));
}
