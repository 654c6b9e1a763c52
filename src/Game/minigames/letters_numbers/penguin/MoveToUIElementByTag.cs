using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>Sits over the first tagged user-interface element, keeping its own depth.</summary>
public sealed class MoveToUIElementByTag : Behaviour
{
    [SerializeField] private string _tag = "";

    protected override void Start()
    {
        if (string.IsNullOrEmpty(_tag)) return;
        foreach (var element in GameObject.FindGameObjectsWithTag(_tag))
        {
            var rect = element.GetComponent<RectTransform>();
            if (rect == null) continue;
            var point = rect.Position;
            // An overlay canvas places its elements in screen pixels.
            if (element.GetComponentInParent<Canvas>() is { EffectiveRenderMode: RenderMode.ScreenSpaceOverlay } && Camera.Main is { } camera)
                point = camera.ScreenToWorldPoint(new Vector3(point.X, point.Y, camera.WorldToScreenPoint(Transform.Position).Z));
            Transform.Position = new Vector3(point.X, point.Y, Transform.Position.Z);
            return;
        }
    }
}
