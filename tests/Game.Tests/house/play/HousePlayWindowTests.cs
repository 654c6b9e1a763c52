/*
 * Plays one feeding from start to end in a real window and saves screenshots along the way. The
 * test builds a camera, drag plane, floor, two mascots and the whole item catalogue, then moves a
 * simulated mouse pointer from the apple to a mouth and checks that the apple is gone. WindowPoint
 * turns world positions into the window pixels the pointer needs. Afterwards Dress sends outfit
 * messages so that two sets of clothes can be photographed. Static message, dragging and scene
 * state is reset before the engine starts.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HousePlay;

[Collection("Engine")]
public sealed class HousePlayWindowTests
{
    /// <summary>
    /// Used both to open the window and in WindowPoint, so pointer positions keep matching the
    /// picture when the size changes.
    /// </summary>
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
        // The smaller ratio fits the whole screen into the window, and the rest is split into
        // equal bars. A 960 x 720 screen would give a scale of 1 and an offsetX of (1280 - 960) /
        // 2 = 160.
        float scale = MathF.Min(WindowWidth / (float)Screen.Width, WindowHeight / (float)Screen.Height);
        float offsetX = (WindowWidth - Screen.Width * scale) / 2f, offsetY = (WindowHeight - Screen.Height * scale) / 2f;
        // Screen y grows upwards while window y grows downwards, hence the flip before scaling.
        return new Vector2(screen.X * scale + offsetX, (Screen.Height - screen.Y) * scale + offsetY);
    }

    private static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    [SkippableFact]
    public void A_food_dragged_with_the_mouse_to_a_mascots_mouth_is_eaten_in_the_window()
    {
        // Skips before any static state is touched or a window is opened.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        // The last scene is static and outlives the test, so it is kept here and put back in the
        // finally block. Unassigned keeps the mascots from starting as if they came from the menu.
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
            // Value 1 has only the bit of layer 0 set, so the pointer can pick items and mascots
            // but not the ground, which sits on the area layer.
            raycast.mask = new LayerMask { Value = 1 };
            var plane = new GameObject("Default Drag Plane").AddComponent<DefaultKezPlane>();
            plane.width = 40f;
            plane.height = 20f;
            Floor();
            var ground = PlayScene.BuildGround(-3.6f);

            // Each tuple holds the kind, the actor id and the x position. The idle state and the
            // play parts are attached before SetActive, so they are in place when the mascot
            // wakes.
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
                // Four columns, filled row by row through integer division: item 5 lands in column
                // 1, row 1, at x -6.55 and y 1.8.
                var at = new Vector3(-8.2f + (i % 4) * 1.65f, 3.6f - (i / 4) * 1.8f, 0);
                var item = HouseItemFactory.Create(items[i], at, camera);
                if (items[i].Name == "Apple") apple = item;
            }
            host.Step(30);
            Shot(window, "before");

            // Positions are read after the first 30 frames, so the pointer aims at where the apple
            // and Bravik's mouth are by then.
            var mouth = mascots[0].GetComponentInChildren<MouthArea>()!;
            var from = WindowPoint(camera, At(apple!));
            var to = WindowPoint(camera, At(mouth));
            // The button goes down on the apple and rests for 3 frames before it moves, so the
            // press lands on the apple itself.
            window.SimulatedPointer = (from, true);
            host.Step(3);
            // Moves a thirtieth of the way per frame; i starts at 1 because the pointer is already
            // at the start, and i = 30 reaches the mouth exactly.
            for (int i = 1; i <= 30; i++)
            {
                window.SimulatedPointer = (Vector2.Lerp(from, to, i / 30f), true);
                host.Step(1);
            }
            window.SimulatedPointer = (to, true);
            host.Step(40);
            Shot(window, "at-the-mouth");
            // Letting go over the mouth is what offers the food. The two waits photograph the
            // scene 36 and 76 frames later.
            window.SimulatedPointer = (to, false);
            host.Step(36);
            Shot(window, "eating");
            host.Step(40);
            Shot(window, "after");
            window.SimulatedPointer = null;

            Assert.True(apple!.IsDestroyed, "the apple was eaten");
            // The mouth's collider must be enabled once the meal is over, or the mouth could not
            // take another food.
            Assert.True(mouth.AreaCollider!.Enabled);

            Dress(0, "Hat_Crown", "Clothes_SwimRing");
            Dress(1, "Hat_Beanie", "Clothes_Overalls");
            host.Step(20);
            Shot(window, "dressed");
            Dress(0, "Hat_Straw", "Clothes_Tutu");
            Dress(1, "Hat_Crown", "Clothes_Vest");
            host.Step(20);
            Shot(window, "dressed-again");
            Assert.NotNull(ground);
        }
        finally
        {
            SwitchSceneState.LastSceneType = previousScene;
        }
    }

    /// <summary>
    /// The actor id goes in twice: inside the entry and as the key that selects which mascot's
    /// listeners receive the message.
    /// </summary>
    private static void Dress(int actorId, string hat, string clothes)
        => MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, new JobOutfitEntry
        {
            ActorID = actorId,
            HatSVG = Resources.Load<SvgPicture>("House/Outfits/" + hat),
            ClothSVG = Resources.Load<SvgPicture>("House/Outfits/" + clothes),
        }, actorId);

    // A plain floor band the items and mascots stand on.
    private static void Floor()
    {
        // Only a picture without a collider; the items' landing place is the GroundArea built at y
        // -3.6.
        var floor = new GameObject("Floor band").AddComponent<SvgRenderer>();
        floor.Picture = SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 2000 200\" width=\"2000\" height=\"200\">"
            + "<rect x=\"0\" y=\"0\" width=\"2000\" height=\"200\" fill=\"#F1DDB8\"/><rect x=\"0\" y=\"0\" width=\"2000\" height=\"10\" fill=\"#C0621A\"/></svg>");
        floor.Transform.Position = new Vector3(0, -4.6f, 0);
        floor.SetRendererOrder(SortingExtensions.LayerName.Background, 0);
    }
}
