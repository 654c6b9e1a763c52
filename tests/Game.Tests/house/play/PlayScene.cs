using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HousePlay;

/// <summary>
/// A headless house corner for play tests: an orthographic camera 10 units tall at the origin that touches only
/// layer 0 (items and mascots), the scene's default drag plane, and builders for items, areas and mascots.
/// Areas sit on their own layer, so fingers never land on them.
/// </summary>
public sealed class PlayScene : IDisposable
{
    public const double Frame = 1.0 / 60.0;
    public const int AreaLayer = HousePlayMascot.AreaLayer;

    public PlayScene()
    {
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        Engine = new TestEngine();
        var owner = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        owner.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = owner.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 5f;
        var raycast = owner.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2DSorted;
        raycast.mask = new LayerMask { Value = 1 };
        var plane = new GameObject("Default Drag Plane").AddComponent<DefaultKezPlane>();
        plane.width = 40f;
        plane.height = 20f;
        DefaultPlane = plane;
        Step();
    }

    public TestEngine Engine { get; }
    public Camera Camera { get; }
    public DefaultKezPlane DefaultPlane { get; }
    public IEnumerable<string> Errors => Engine.Log.Errors;

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void Seconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    public static Vector2 ScreenOf(Vector2 world) => new Vector2(Screen.Width / 2f, Screen.Height / 2f) + world * (Screen.Height / 10f);

    /// <summary>A finger pressed on a world point, moved along to the other points, one step per frame, then lifted.</summary>
    public void Drag(params Vector2[] path)
    {
        InputSimulator.SetTouch(0, ScreenOf(path[0]));
        Step(2);
        foreach (var point in path.Skip(1))
        {
            var from = path[0];
            for (int i = 1; i <= 6; i++)
            {
                InputSimulator.SetTouch(0, ScreenOf(Vector2.Lerp(from, point, i / 6f)));
                Step();
            }
            path[0] = point;
        }
        InputSimulator.LiftTouch(0);
        Step();
    }

    public void Press(Vector2 world)
    {
        InputSimulator.SetTouch(0, ScreenOf(world));
        Step(2);
    }

    public void MoveTo(Vector2 world)
    {
        InputSimulator.SetTouch(0, ScreenOf(world));
        Step();
    }

    public void Lift()
    {
        InputSimulator.LiftTouch(0);
        Step();
    }

    /// <summary>A 1x1 draggable item of layer 0 with a picture (renderer mode) and the given tags.</summary>
    public T Item<T>(string name, Vector2 at, params DraggableTypes[] tags) where T : DraggableItem, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.Picture = HouseItemCatalogue.Picture("Apple");
        go.AddComponent<BoxCollider2D>().Size = Vector2.One;
        go.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        go.AddComponent<KezRaycastReceiver>();
        var drag = go.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { raycastCamera = Camera };
        drag.dragAreaController.dragOnPlane = true;
        ItemIdentification? identification = null;
        if (tags.Length > 0)
        {
            identification = go.AddComponent<ItemIdentification>();
            identification.ObjectTags.AddRange(tags);
        }
        var item = go.AddComponent<T>();
        item._itemIdentification = identification;
        go.SetActive(true);
        Step();
        return item;
    }

    public DraggableItem Item(string name, Vector2 at, params DraggableTypes[] tags) => Item<DraggableItem>(name, at, tags);

    /// <summary>A drop area on the area layer bounded by a box of the given size centred on the point.</summary>
    public T Area<T>(string name, Vector2 at, Vector2 size, DraggableTypes allowed, int order = 0, Action<T>? tune = null) where T : ActionArea, new()
    {
        var go = new GameObject(name) { Layer = AreaLayer };
        go.SetActive(false);
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.IsTrigger = true;
        var area = go.AddComponent<T>();
        area.AreaCollider = collider;
        area.AllowedTypes = allowed;
        area._baseSortingLayer = SortingExtensions.LayerName.Default;
        area._baseSortingOrder = order;
        tune?.Invoke(area);
        go.SetActive(true);
        Step();
        return area;
    }

    /// <summary>A floor line: a ground area 20 units wide whose box top is the line at <paramref name="y"/>.</summary>
    public GroundArea Ground(float y, Transform? parent = null)
    {
        var ground = BuildGround(y, parent);
        Step();
        return ground;
    }

    /// <summary>A ground area taking every item, on the area layer, behind everything.</summary>
    public static GroundArea BuildGround(float y, Transform? parent = null)
    {
        var go = new GameObject("Ground") { Layer = AreaLayer };
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = new Vector3(0f, y, 0f);
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(20f, 0.5f);
        collider.Offset = new Vector2(0f, -0.25f);
        collider.IsTrigger = true;
        var ground = go.AddComponent<GroundArea>();
        ground.AreaCollider = collider;
        ground.AllowedTypes = (DraggableTypes)255;
        ground._baseSortingLayer = SortingExtensions.LayerName.Background;
        ground._baseSortingOrder = 0;
        go.SetActive(true);
        return ground;
    }

    /// <summary>An idle mascot with its house play, standing at the point.</summary>
    public (ActorDecision Mascot, DraggableActor Draggable) Mascot(MascotKind kind, int actorId, Vector2 at)
    {
        var mascot = MascotFactory.Create(kind, actorId, new Vector3(at.X, at.Y, 0f));
        var idle = new GameObject("Idle").AddComponent<ActorState>();
        idle.Transform.SetParent(mascot.Transform, false);
        mascot._bridge!._idleState = idle;
        var draggable = HousePlayMascot.Equip(mascot, Camera);
        mascot.GameObject.SetActive(true);
        Step(2);
        return (mascot, draggable);
    }

    public void Dispose() => Engine.Dispose();
}
