using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Gives a canvas the first camera of the scene with a given object name.</summary>
public class AssignCameraWithNameToCanvas : Behaviour
{
    [SerializeField] private Canvas? _canvas;
    [SerializeField] private string _cameraName = "";

    protected override void Awake()
    {
        if (_canvas == null) _canvas = GetComponent<Canvas>();
        if (_canvas == null) return;
        var camera = Camera.AllCameras.FirstOrDefault(c => c.GameObject.Name == _cameraName);
        if (camera != null) _canvas.WorldCamera = camera;
    }
}
