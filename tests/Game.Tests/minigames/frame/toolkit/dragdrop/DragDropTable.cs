using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

/// <summary>
/// A play table for toolkit drag and drop: an orthographic camera 10 units tall at the origin, items on the touch
/// layer, drop areas on their own layer; fingers are put, moved and lifted frame by frame on the virtual clock.
/// Slot messages sent to the tangram receiver are written down.
/// </summary>
internal sealed class DragDropTable : IDisposable
{
    public const int ItemLayer = 0;
    public const int AreaLayer = 9;
    private const double Frame = 1.0 / 60.0;

    public DragDropTable()
    {
        State = new ShellTestState();
        var owner = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        owner.Transform.Position = new Vector3(0f, 0f, -10f);
        owner.AddComponent<Camera>();
        var raycast = owner.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.mask = new LayerMask { Value = 1 << ItemLayer };
        MessageCenter.Instance.AddEventListener<BcSlot>(MessageID.Gameplay_DraggableTriggerSlotCorrect, OnCorrect, MessageReceiverID.MINIGAME_TANGRAM);
        MessageCenter.Instance.AddEventListener<BcSlot>(MessageID.Gameplay_DraggableTriggerSlotWrong, OnWrong, MessageReceiverID.MINIGAME_TANGRAM);
        Step();
    }

    public ShellTestState State { get; }

    public List<string> Journal { get; } = new();

    public IEnumerable<string> Errors => State.Engine.Log.Errors;

    private void OnCorrect(BcSlot slot) => Journal.Add("3019 " + slot.Name);

    private void OnWrong(BcSlot slot) => Journal.Add("3020 " + slot.Name);

    public static Vector2 ScreenOf(Vector2 world) => new Vector2(Screen.Width / 2f, Screen.Height / 2f) + world * (Screen.Height / 10f);

    /// <summary>An item of the given name at a point: a unit box, a draggable, and a remembered home when asked.</summary>
    public T Item<T>(string name, Vector2 at, bool home = true, Action<GameObject>? dress = null) where T : BcDraggable, new()
    {
        var go = new GameObject(name) { Layer = ItemLayer };
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        if (home) go.AddComponent<BcCacheWorldPosition>();
        dress?.Invoke(go);
        var item = go.AddComponent<T>();
        item.RaycastMask = new LayerMask { Value = 1 << AreaLayer };
        item.Initialize();
        return item;
    }

    public BcDraggable Item(string name, Vector2 at, bool home = true, Action<GameObject>? dress = null) => Item<BcDraggable>(name, at, home, dress);

    /// <summary>A drop area of the given name: a 2 x 2 trigger box with its attach point at its centre.</summary>
    public T Area<T>(string name, Vector2 at, Action<GameObject>? dress = null) where T : ComponentUtils.ActionArea, new()
    {
        var go = new GameObject(name) { Layer = AreaLayer };
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        dress?.Invoke(go);
        var area = go.AddComponent<T>();
        area.SlotAttachPoint = go.Transform;
        area.AreaCollider = box;
        return area;
    }

    public void Step(int frames = 1) => State.Engine.Step(frames, Frame);

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    /// <summary>Picks the item up at <paramref name="from"/> and carries it to <paramref name="to"/>, keeping the finger down.</summary>
    public void Carry(Vector2 from, Vector2 to, int finger = 0, int frames = 30)
    {
        InputSimulator.SetTouch(finger, ScreenOf(from));
        Step(2);
        for (int i = 1; i <= frames; i++)
        {
            InputSimulator.SetTouch(finger, ScreenOf(Vector2.Lerp(from, to, i / (float)frames)));
            Step();
        }
        Step(20);
    }

    public void Lift(int finger = 0)
    {
        InputSimulator.LiftTouch(finger);
        Step();
    }

    /// <summary>A whole drag and drop with one finger.</summary>
    public void DragAndDrop(Vector2 from, Vector2 to)
    {
        Carry(from, to);
        Lift();
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<BcSlot>(MessageID.Gameplay_DraggableTriggerSlotCorrect, OnCorrect, MessageReceiverID.MINIGAME_TANGRAM);
        MessageCenter.Instance.RemoveEventListener<BcSlot>(MessageID.Gameplay_DraggableTriggerSlotWrong, OnWrong, MessageReceiverID.MINIGAME_TANGRAM);
        State.Dispose();
    }
}
