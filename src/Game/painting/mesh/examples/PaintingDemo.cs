using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>Gives each demo object a fresh copy of the empty page, and on request a painting over it.</summary>
public sealed class PaintingDemo : SceneLoader
{
    public const string ActivateLabel = "Add painting";
    public static readonly Rect ActivateButtonRect = new(1560f, 240f, 320f, 80f);

    [SerializeField] private List<GameObject> _objs = new();
    [SerializeField] private Texture2D? _empty;
    [SerializeField] private List<TextureInfo> _preloadedTexture = new();
    private readonly List<DemoButton> _buttons = [new(ActivateLabel)];

    public IReadOnlyList<DemoButton> Buttons => _buttons;

    public List<GameObject> Objects { get => _objs; set => _objs = value; }

    public Texture2D? Empty { get => _empty; set => _empty = value; }

    protected override void OnEnable() => DevGui.Add(OnGui);

    protected override void OnDisable() => DevGui.Remove(OnGui);

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        if (_empty == null) throw new InvalidOperationException(GameObject.Name + ": the painting demo has no empty page.");
        _preloadedTexture.Clear();
        foreach (var obj in _objs)
        {
            var copy = Utils.CopyTexture(_empty);
            var info = TextureLoader.LoadNativeTexture(copy);
            _preloadedTexture.Add(info);
            if (obj.GetComponent<Renderer>() is { } renderer) renderer.Material.MainTexture = copy;
        }
    }

    /// <summary>Each object gets a mesh collider and a painting over its own copy, the empty flag on.</summary>
    public void AddPainting()
    {
        for (int i = 0; i < _objs.Count && i < _preloadedTexture.Count; i++)
        {
            var obj = _objs[i];
            if (obj.GetComponent<MeshCollider>() == null) obj.AddComponent<MeshCollider>().SharedMesh = obj.GetComponent<MeshFilter>()?.SharedMesh;
            var painting = obj.GetComponent<Painting>() ?? AddPaintingTo(obj);
            // The engine draws the main texture, so the painting works on that property.
            painting.Initialize(_preloadedTexture[i], true, Material.MainTextureProperty);
        }
        PaintingAdded?.Invoke();
    }

    /// <summary>Raised after <see cref="AddPainting"/>, so a scene can hand the new paintings their drawers.</summary>
    public event Action? PaintingAdded;

    public void OnActivateButton(string text)
    {
        AddPainting();
        foreach (var button in _buttons)
            if (button.Label == text) button.Interactable = false;
    }

    public void OnBackButton() => LoadScene(PaintingExampleScenes.ParentSceneName);

    private static Painting AddPaintingTo(GameObject obj)
    {
        obj.SetActive(false);
        var painting = obj.AddComponent<Painting>();
        painting.InitializeOnAwake = false;
        obj.SetActive(true);
        return painting;
    }

    private void OnGui()
    {
        foreach (var button in _buttons)
            if (button.Draw(ActivateButtonRect)) OnActivateButton(button.Label);
    }
}
