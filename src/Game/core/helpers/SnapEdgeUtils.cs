using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Puts an object a set fraction of the screen width in from the left or the right edge.</summary>
public sealed class SnapEdgeUtils : Behaviour
{
    [SerializeField] private bool _isLeft;
    [SerializeField] private float _percentageToCameraEdge = 0.1f;
    [SerializeField] private bool _keepY;

    public void Configure(bool isLeft, float percentageToCameraEdge, bool keepY)
    {
        _isLeft = isLeft;
        _percentageToCameraEdge = percentageToCameraEdge;
        _keepY = keepY;
    }

    // Scenes are built in code and set the fields after adding the component, so the first snap waits for start.
    protected override void Start() => Snap();

    public void Snap()
    {
        Camera? camera = Camera.Main;
        if (!camera) return;
        Vector3 p = Transform.Position;
        float fraction = _isLeft ? _percentageToCameraEdge : 1f - _percentageToCameraEdge;
        Vector3 target = camera!.ScreenToWorldPoint(new Vector3(fraction * Screen.Width, 0f, p.Z - camera.Transform.Position.Z));
        Transform.Position = new Vector3(target.X, _keepY ? p.Y : target.Y, p.Z);
    }
}
