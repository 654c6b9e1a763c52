using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>Puts the book's room behind it and has the main camera clear only depth while the book is open.</summary>
public sealed class BookBackgroundSpawner : Behaviour
{
    [SerializeField] private Template? background;
    private CameraClearFlags previousClearFlags;
    private GameObject? _spawned;

    public GameObject? Spawned => _spawned;

    protected override void Start()
    {
        if (Camera.Main is { } camera)
        {
            previousClearFlags = camera.ClearFlags;
            camera.ClearFlags = CameraClearFlags.Depth;
        }
        if (background == null) return;
        _spawned = background.Instantiate(Transform);
        _spawned?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (Camera.Main is { } camera) camera.ClearFlags = previousClearFlags;
    }
}
