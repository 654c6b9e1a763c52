using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// A development aid that moves a fake finger with the arrow keys. It lives only inside an editor and only
/// once: anywhere else, or beside a live one, it removes itself at start.
/// </summary>
public sealed class KezKeyboardTouchSimulator : Behaviour
{
    public static KezKeyboardTouchSimulator? instance;

    public float speed = 200f;
    public float radius = 0.004f;
    public KezTouch? fakeTouch;

    protected override void Start()
    {
        if (Camera.Main == null) EngineLog.Warning("to work with KezKeyboardTouchSimulator you need to have the main camera with the main camera tag");
        if (!Application.IsEditor || instance != null)
        {
            Destroy(this);
            return;
        }
        instance = this;
        fakeTouch = new KezTouch(-2, TouchPhase.Ended, Vector2.Zero, Vector2.Zero, 0f, false, true);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
