using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// A development aid that fakes a second finger mirrored about an anchor. It acts only inside an editor;
/// the desktop player is none, so here it only checks for the main camera at start.
/// </summary>
public sealed class KezDoubleTouchSimulator : Behaviour
{
    public float radius = 0.004f;
    public Vector2 startPosition;
    public Vector2 currentPosition;
    public KezTouch? secondTouch;
    public bool isAltPressed;

    protected override void Start()
    {
        if (Camera.Main == null) EngineLog.Warning("to work with KezDoubleTouchSimulator you need to have the main camera with the main camera tag");
        if (!Application.IsEditor) return;
        secondTouch = new KezTouch(-2, TouchPhase.Ended, Vector2.Zero, Vector2.Zero, 0f, false, true);
        DontDestroyOnLoad(GameObject);
    }
}
