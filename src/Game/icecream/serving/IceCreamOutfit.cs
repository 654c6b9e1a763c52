using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>A costume piece whose variant follows a taste: created under a node of its wearer, switched by taste.</summary>
[Serializable]
public sealed class IceCreamOutfit
{
    public string _attachPath = "";
    public Template? _template;
    public GameObject? _exclusiveNode;
    public ReactionLinkConfig[] _tasteConfigs = Array.Empty<ReactionLinkConfig>();

    private GameObjSelector? _instance;

    public GameObjSelector? Instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public void Initialize(Transform? parent)
    {
        DestroyInstance();
        var node = parent.FindChildEx(_attachPath);
        if (node == null || _template == null) return;
        var go = _template.Instantiate(node, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        _instance = go.GetComponent<GameObjSelector>();
        SetTriggerIndex(-1);
    }

    public void Uninitialize()
    {
        SetTriggerIndex(-1);
        DestroyInstance();
    }

    /// <summary>Shows one of the variants linked to the taste, drawn at random; a taste without a link changes nothing.</summary>
    public void TriggerTasteType(IceCreamTasteType tasteType)
    {
        if (Instance == null) return;
        var links = _tasteConfigs.Where(c => c.TasteType == tasteType).ToList();
        if (links.Count == 0) return;
        SetTriggerIndex(links[Random.Range(0, links.Count)].Index);
    }

    public void SetTriggerIndex(int index)
    {
        _exclusiveNode?.SetActive(index < 0);
        Instance?.SetIndex(index);
    }

    public void DestroyInstance()
    {
        if (Instance != null) EngineObject.Destroy(_instance!.GameObject);
        _instance = null;
    }

    [Serializable]
    public sealed class ReactionLinkConfig
    {
        public IceCreamTasteType TasteType;
        public int Index;
    }
}
