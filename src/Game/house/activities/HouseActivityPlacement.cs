/*
 * Prepares the house for play through one call to Place. It wakes the activity manager, builds the
 * templates, gives the floor levels their bounds and wires the toy box. From then on a tap toggles
 * the box, the toggle-on listener opens it and picks a template, and after a delay a start message
 * takes that template to ActivityManager, which clones it. The box and the manager thus share
 * nothing but messages.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>
/// Puts the activities into the house: their templates, a solid floor, ceiling and side walls on every floor for the
/// pieces to land on, and the bedroom's toy box, which opens on a tap, calls Bravik over and pours out the next activity.
/// </summary>
public static class HouseActivityPlacement
{
    public const string ToyBoxName = "Toy Box";
    public const float FeetHeight = -4.3f;
    public const float CeilingHeight = 5.1f;
    public const float WallX = 15.2f;
    public const float FloorWidth = 32f;
    public const float PourDelay = 0.6f;
    private const int IgnoreRaycastLayer = 2;

    public sealed record Placed(HouseActivityContent.Templates Templates, Toybox? Toybox);

    public static Placed Place(ActorDecision? bravik)
    {
        // Reading Instance creates the manager, whose constructor registers for the start and stop
        // messages; without this a start message might find no manager listening.
        _ = ActivityManager.Instance;
        var templates = HouseActivityContent.Build();
        foreach (var floor in EngineObject.FindObjectsByType<CameraFloorLevel>(true)) Bounds(floor.Transform);
        return new Placed(templates, ToyBox(templates, bravik));
    }

    /// <summary>Static boxes the pieces collide with; touches pass through them.</summary>
    private static void Bounds(Transform floor)
    {
        var go = new GameObject("Activity Bounds") { Layer = IgnoreRaycastLayer };
        go.Transform.SetParent(floor, false);
        // Boxes are centred on their position, so each is moved out by half its thickness. The
        // floor's centre at -4.8 puts its top face at -4.3, and the walls' inner faces lie at 15.2
        // on either side.
        Box(go.Transform, "Floor", new Vector2(0f, FeetHeight - 0.5f), new Vector2(FloorWidth, 1f));
        Box(go.Transform, "Ceiling", new Vector2(0f, CeilingHeight + 0.5f), new Vector2(FloorWidth, 1f));
        Box(go.Transform, "Wall Left", new Vector2(-WallX - 0.5f, 0f), new Vector2(1f, 12f));
        Box(go.Transform, "Wall Right", new Vector2(WallX + 0.5f, 0f), new Vector2(1f, 12f));
    }

    private static void Box(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name) { Layer = IgnoreRaycastLayer };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    private static Toybox? ToyBox(HouseActivityContent.Templates templates, ActorDecision? bravik)
    {
        var box = GameObject.Find(ToyBoxName);
        // Without a toy box in the scene the templates and bounds still stand, and activities can
        // be started by message.
        if (box == null) return null;
        var renderer = box.GetComponent<SvgRenderer>();
        if (box.GetComponent<Collider2D>() == null && renderer != null)
        {
            var collider = box.AddComponent<BoxCollider2D>();
            collider.Size = renderer.Picture != null ? renderer.Picture.WorldSize : new Vector2(3.4f, 3f);
            collider.IsTrigger = true;
        }
        var receiver = box.GetComponent<KezRaycastReceiver>() ?? box.AddComponent<KezRaycastReceiver>();
        var lid = box.AddComponent<FrameAnimator>();
        lid.PlayOnEnable = false;
        // Toybox plays the first sequence forwards to open and backwards to close, so the frames
        // run from shut to open.
        lid.Sequences.Add(new FrameSequence
        {
            Name = "Lid",
            Frames = [Resources.Load<SvgPicture>(HouseScenePictures + "ToyBox")!, HouseActivityContent.Picture("ToyBoxAjar"), HouseActivityContent.Picture("ToyBoxOpen")],
            FrameRate = 10f,
            PlayMode = FramePlayMode.Once,
        });
        box.AddComponent<SvgFrameTarget>();
        var call = box.AddComponent<ComeHereBroadcaster>();
        call._actorBridge = bravik != null ? bravik.Bridge : null;
        var toybox = box.AddComponent<Toybox>();
        toybox._animator = lid;
        // Touches pick the top-most receiver by drawing order, so the box sorts as it is drawn.
        toybox._baseSortingLayer = SortingExtensions.LayerName.Default;
        toybox._baseSortingOrder = renderer != null ? renderer.SortingOrder : 0;
        toybox._eventBroadcaster = call;
        // Shared by later taps through the closure: with three templates it runs 0, 1, 2 and back
        // to 0.
        int next = 0;
        toybox._onToggleOn.AddListener(() =>
        {
            toybox.OpenBox();
            // OpenBox may refuse because of the camera's floor; then nothing is poured and the
            // turn is not used up.
            if (!toybox.IsOpened) return;
            var template = templates.All[next];
            next = (next + 1) % templates.All.Count;
            Tween.DelayedCall(PourDelay, () =>
            {
                // The box may have been destroyed during the delay.
                if (toybox == null) return;
                MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_StartActivity, template.GameObject, MessageReceiverID.UNLINKED);
                toybox.ForceClose();
            });
        });
        toybox._onToggleOff.AddListener(() =>
        {
            // The start message may already have closed the lid, so it is not closed twice.
            if (toybox.IsOpened) toybox.CloseBox();
        });
        receiver.OnTouchAndRelease += _ => toybox.Toggle();
        return toybox;
    }

    private const string HouseScenePictures = "House/Pictures/";
}
