using BravikWorld.Framework;
using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>The scene's head sprites for texts: the last one created answers until it is destroyed.</summary>
public sealed class RichTextSpriteDictionary : Behaviour
{
    private static readonly PerEngineState<Holder> _holder = new();

    [SerializeField] private RichTextSpriteSet? headSpriteAsset;

    public static RichTextSpriteDictionary? Instance => _holder.Value.Instance;

    public RichTextSpriteSet? HeadSpriteAsset { get => headSpriteAsset; set => headSpriteAsset = value; }

    /// <summary>The index of the named sprite in the head sprite set; -1 for a name the set does not hold.</summary>
    public int GetHeadSpriteIndexFromName(string? name) => headSpriteAsset?.IndexOf(name) ?? -1;

    protected override void Awake() => _holder.Value.Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private sealed class Holder
    {
        public RichTextSpriteDictionary? Instance;
    }
}
