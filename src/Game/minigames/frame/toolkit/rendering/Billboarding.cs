using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Keeps its object turned towards the main camera about the vertical axis.</summary>
public class Billboarding : Behaviour
{
    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var eye = camera.Transform.Position;
        Transform.LookAt(new Vector3(eye.X, Transform.Position.Y, eye.Z), Vector3.Up);
    }
}
