using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HousePlay;

[Collection("Engine")]
public sealed class HousePlayWindowTests
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    private static string ResultsFolder()
    {
        string results = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(results);
        return results;
    }

    private static void Shot(RaylibBackend window, string name)
    {
        string path = Path.Combine(ResultsFolder(), "house-play-" + name + ".png");
        Assert.True(window.SaveScreenshot(path), "screenshot " + name);
        Console.WriteLine("House play screenshot: " + path);
    }

    /// <summary>The window pixel (origin top-left) where a world point is drawn.</summary>
    private static Vector2 WindowPoint(Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world.X, world.Y, 0f));
        float scale = MathF.Min(WindowWidth / (float)Screen.Width, WindowHeight / (float)Screen.Height);
        float offsetX = (WindowWidth - Screen.Width * scale) / 2f, offsetY = (WindowHeight - Screen.Height * scale) / 2f;
        return new Vector2(screen.X * scale + offsetX, (Screen.Height - screen.Y) * scale + offsetY);
    }

    private static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    [SkippableFact]
    public void A_food_dragged_with_the_mouse_to_a_mascots_mouth_is_eaten_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        var previousScene = SwitchSceneState.LastSceneType;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
        var window = new RaylibBackend();
        using var host = EngineHost.Start(window, new EngineOptions { WindowWidth = WindowWidth, WindowHeight = WindowHeight });
        try
        {
            MascotDefaults.Register();
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 5.4f;
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.BackgroundColor = new Color(0.99f, 0.95f, 0.85f, 1f);
            var raycast = camera.GameObject.AddComponent<BravikWorld.InputSound.KezRaycastCamera>();
            raycast.raycastMode = BravikWorld.InputSound.KezRaycastMode.Raycast2DSorted;
            raycast.mask = new LayerMask { Value = 1 };
            var plane = new GameObject("Default Drag Plane").AddComponent<DefaultKezPlane>();
            plane.width = 40f;
            plane.height = 20f;
            Floor();
            var ground = Ground(-3.6f);

            var mascots = new[] { (MascotKind.Bravik, 0, -1.2f), (MascotKind.Mobo, 1, 4.6f) }.Select(m =>
            {
                var mascot = MascotFactory.Create(m.Item1, m.Item2, new Vector3(m.Item3, -3.6f, 0));
                var idle = new GameObject("Idle").AddComponent<ActorState>();
                idle.Transform.SetParent(mascot.Transform, false);
                mascot._bridge!._idleState = idle;
                HousePlayMascot.Equip(mascot, camera, Resources.Load<AudioClip>("House/Items/Sounds/Eat"));
                mascot.GameObject.SetActive(true);
                return mascot;
            }).ToArray();

            var items = HouseItemCatalogue.Items();
            DraggableItem? apple = null;
            for (int i = 0; i < items.Count; i++)
            {
                var at = new Vector3(-8.2f + (i % 4) * 1.65f, 3.6f - (i / 4) * 1.8f, 0);
                var item = HouseItemFactory.Create(items[i], at, camera);
                if (items[i].Name == "Apple") apple = item;
            }
            host.Step(30);
            Shot(window, "before");

            var mouth = mascots[0].GetComponentInChildren<MouthArea>()!;
            var from = WindowPoint(camera, At(apple!));
            var to = WindowPoint(camera, At(mouth));
            window.SimulatedPointer = (from, true);
            host.Step(3);
            for (int i = 1; i <= 30; i++)
            {
                window.SimulatedPointer = (Vector2.Lerp(from, to, i / 30f), true);
                host.Step(1);
            }
            window.SimulatedPointer = (to, true);
            host.Step(40);
            Shot(window, "at-the-mouth");
            window.SimulatedPointer = (to, false);
            host.Step(36);
            Shot(window, "eating");
            host.Step(40);
            Shot(window, "after");
            window.SimulatedPointer = null;

            Assert.True(apple!.IsDestroyed, "the apple was eaten");
            Assert.True(mouth.AreaCollider!.Enabled);

            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, new JobOutfitEntry
            {
                ActorID = 0,
                HatSVG = Resources.Load<SvgPicture>("House/Outfits/Hat_Crown"),
                ClothSVG = Resources.Load<SvgPicture>("House/Outfits/Clothes_SwimRing"),
            }, 0);
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, new JobOutfitEntry
            {
                ActorID = 1,
                HatSVG = Resources.Load<SvgPicture>("House/Outfits/Hat_Beanie"),
                ClothSVG = Resources.Load<SvgPicture>("House/Outfits/Clothes_Overalls"),
            }, 1);
            host.Step(20);
            Shot(window, "dressed");
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, new JobOutfitEntry
            {
                ActorID = 0,
                HatSVG = Resources.Load<SvgPicture>("House/Outfits/Hat_Straw"),
                ClothSVG = Resources.Load<SvgPicture>("House/Outfits/Clothes_Tutu"),
            }, 0);
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, new JobOutfitEntry
            {
                ActorID = 1,
                HatSVG = Resources.Load<SvgPicture>("House/Outfits/Hat_Crown"),
                ClothSVG = Resources.Load<SvgPicture>("House/Outfits/Clothes_Vest"),
            }, 1);
            host.Step(20);
            Shot(window, "dressed-again");
            Assert.NotNull(ground);
        }
        finally
        {
            SwitchSceneState.LastSceneType = previousScene;
        }
    }

    // A plain floor band the items and mascots stand on.
    private static void Floor()
    {
        var floor = new GameObject("Floor band").AddComponent<SvgRenderer>();
        floor.Picture = SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 2000 200\" width=\"2000\" height=\"200\">"
            + "<rect x=\"0\" y=\"0\" width=\"2000\" height=\"200\" fill=\"#F1DDB8\"/><rect x=\"0\" y=\"0\" width=\"2000\" height=\"10\" fill=\"#C0621A\"/></svg>");
        floor.Transform.Position = new Vector3(0, -4.6f, 0);
        floor.SetRendererOrder(SortingExtensions.LayerName.Background, 0);
    }

    private static GroundArea Ground(float y)
    {
        var go = new GameObject("Ground") { Layer = HousePlayMascot.AreaLayer };
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, y, 0f);
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(20f, 0.5f);
        collider.Offset = new Vector2(0f, -0.25f);
        collider.IsTrigger = true;
        var ground = go.AddComponent<GroundArea>();
        ground.AreaCollider = collider;
        ground.AllowedTypes = (DraggableTypes)255;
        ground._baseSortingLayer = SortingExtensions.LayerName.Background;
        go.SetActive(true);
        return ground;
    }
}
