using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>One finger tracked by <see cref="KezInput"/>; records are pooled and reused for later fingers.</summary>
public class KezTouch
{
    /// <summary>The finger id of a record that is not in use.</summary>
    public const int FreeFingerId = int.MinValue;

    public int fingerId = FreeFingerId;
    public TouchPhase touchPhase;
    public Vector2 touchPosition;
    public Vector2 deltaPosition;
    public float deltaTime;
    public bool isFake;
    public bool isOverUI;
    public KezRaycastReceiver? raycastReceiver;
    public Vector2 startPosition;

    // Set while its touch-up is being raised, so a clear from inside a handler never ends it twice.
    internal bool Ending;

    public KezTouch()
    {
    }

    public KezTouch(int fingerId, TouchPhase touchPhase, Vector2 touchPosition, Vector2 deltaPosition, float deltaTime, bool isOverUI, bool isFake)
    {
        Init(fingerId, touchPhase, touchPosition, deltaPosition, deltaTime, isOverUI, isFake);
    }

    public KezTouch Init(int fingerId, TouchPhase touchPhase, Vector2 touchPosition, Vector2 deltaPosition, float deltaTime, bool isOverUI, bool isFake)
    {
        this.fingerId = fingerId;
        this.touchPhase = touchPhase;
        this.touchPosition = touchPosition;
        this.deltaPosition = deltaPosition;
        this.deltaTime = deltaTime;
        this.isOverUI = isOverUI;
        this.isFake = isFake;
        startPosition = touchPosition;
        return this;
    }

    public void Reset()
    {
        fingerId = FreeFingerId;
        touchPhase = TouchPhase.Cancelled;
        touchPosition = Vector2.Zero;
        deltaPosition = Vector2.Zero;
        startPosition = Vector2.Zero;
        deltaTime = 0f;
        raycastReceiver = null;
        isOverUI = false;
        isFake = false;
        Ending = false;
    }

    internal bool IsLive => touchPhase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public override string ToString() => string.Join("\n",
        "finger id : " + fingerId,
        "touchPhase : " + touchPhase,
        "touchPosition : " + touchPosition,
        "deltaPosition : " + deltaPosition,
        "deltaTime : " + deltaTime.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "isOverUI : " + isOverUI,
        "isFake : " + isFake);
}
