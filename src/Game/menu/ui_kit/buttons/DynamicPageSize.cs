using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Scales a page up on screens at least twice as wide as high.</summary>
public sealed class DynamicPageSize : Behaviour
{
    [SerializeField] private float _ratio_4_3_Size = 1f;
    [SerializeField] private float _ratio_16_9_Size = 1.15f;
    [SerializeField] private float _ratioBig_16_9_Size = 1.25f;

    public float Ratio16By9Size => _ratio_16_9_Size;

    protected override void Awake()
    {
        int height = Math.Max(1, Screen.Height);
        float size = Screen.Width / height > 1 ? _ratioBig_16_9_Size : _ratio_4_3_Size;
        Transform.LocalScale = new Vector3(size, size, size);
    }
}
