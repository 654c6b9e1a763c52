namespace BravikWorld.InputSound;

/// <summary>How a raycast camera looks for receivers.</summary>
public enum KezRaycastMode
{
    None = 0,
    Raycast2D = 20,
    Raycast2DSorted = 21,
    Raycast3D = 30,
}
