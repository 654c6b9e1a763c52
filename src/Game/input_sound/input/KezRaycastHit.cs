using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A touch that found a receiver: where, through which camera, and which receiver.</summary>
public struct KezRaycastHit
{
    public KezTouch touch;
    public Vector3 worldPosition;
    public Camera? camera;
    public KezRaycastReceiver raycastReceiver;

    public KezRaycastHit(KezTouch touch, Vector3 worldPosition, Camera? camera, KezRaycastReceiver raycastReceiver)
    {
        this.touch = touch;
        this.worldPosition = worldPosition;
        this.camera = camera;
        this.raycastReceiver = raycastReceiver;
    }
}
