using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Hides nodes found by paths from this one while it is enabled, and shows them again when disabled.</summary>
public sealed class ExclouseNode : Behaviour
{
    public string[] _exclouseNodePaths = Array.Empty<string>();

    protected override void OnEnable() => SetShown(false);

    protected override void OnDisable() => SetShown(true);

    private void SetShown(bool shown)
    {
        foreach (var path in _exclouseNodePaths)
        {
            var node = Extensions.FindChildEx(Transform, path);
            if (node == null) continue;
            node.LocalScale = shown ? Vector3.One : Vector3.Zero;
            node.GameObject.SetActive(shown);
        }
    }
}
