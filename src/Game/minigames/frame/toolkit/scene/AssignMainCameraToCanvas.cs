/*
 * Looks the main camera up once, in Awake, falling back on its own object's canvas when none is
 * assigned.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Gives a canvas the scene's main camera.</summary>
public class AssignMainCameraToCanvas : Behaviour
{
    [SerializeField] private Canvas? _canvas;

    protected override void Awake()
    {
        if (_canvas == null) _canvas = GetComponent<Canvas>();
        if (_canvas != null) _canvas.WorldCamera = Camera.Main;
    }
}
