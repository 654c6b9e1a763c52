using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Tests.HousePlay;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>
/// The play corner of the house tests with a solid floor at y = -4 and a record of the activity messages
/// (start, stop, throwables dragged) in the order they went out.
/// </summary>
public sealed class ActivityScene : IDisposable
{
    public const float FloorY = -4f;
    public readonly PlayScene Play;
    public readonly List<string> Messages = new();
    private readonly Recorder _recorder;

    public ActivityScene()
    {
        Play = new PlayScene();
        ActivityManager.ResetForTests();
        ThrowableObject.ResetForTests();
        _ = ActivityManager.Instance;
        _recorder = new Recorder(Messages);
        MessageCenter.Instance.AddEventListener<GameObject?>(MessageID.Gameplay_StartActivity, _recorder.Started);
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_StopActivity, _recorder.Stopped);
        MessageCenter.Instance.AddEventListener<bool>(MessageID.House_OnDraggingThrowables, _recorder.Dragging);
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, FloorY - 0.5f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);
        Play.Step();
    }

    public void Step(int frames = 1) => Play.Step(frames);

    public void Seconds(double seconds) => Play.Seconds(seconds);

    /// <summary>Tells the activities that the camera came to rest, as the house camera does.</summary>
    public void CameraRests() => MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, 0, MessageReceiverID.UNLINKED);

    public static void Start(BaseActivity template) => MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_StartActivity, template.GameObject, MessageReceiverID.UNLINKED);

    public static T Running<T>() where T : BaseActivity => Assert.IsAssignableFrom<T>(ActivityManager.CurrentActivity);

    public void Dispose()
    {
        ActivityManager.ResetForTests();
        ThrowableObject.ResetForTests();
        Play.Dispose();
    }

    /// <summary>Held by the scene, since the message centre keeps its listeners weakly.</summary>
    private sealed class Recorder(List<string> messages)
    {
        public void Started(GameObject? template) => messages.Add("start " + template?.Name);

        public void Stopped() => messages.Add("stop");

        public void Dragging(bool dragging) => messages.Add("throwables " + (dragging ? "held" : "free"));
    }
}
