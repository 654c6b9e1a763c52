/*
 * Listens for each game that PlayablesController builds, looks for a video controller in it and
 * adds the scene's fadeables to that controller. Initialize subscribes and OnDestroy unsubscribes.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Playables;

/// <summary>The mini-game scene's UI: hands its fadeable controls to the video UI of each game the scene builds.</summary>
public sealed class PlayablesUI : Behaviour, IInitializable
{
    [SerializeField] private KezVideoFadeable?[] _videoFadeables = Array.Empty<KezVideoFadeable?>();

    private KezVideoUIController? _videoUIController;

    public bool IsInitialized { get; private set; }

    public KezVideoUIController? VideoUIController => EngineObject.IsAlive(_videoUIController) ? _videoUIController : null;

    public void Initialize()
    {
        // The guard keeps the handler from being subscribed twice. PlayablesController must exist
        // by the first call, because later calls return here.
        if (IsInitialized) return;
        IsInitialized = true;
        if (PlayablesController.Instance is { } controller) controller.OnBuiltGame += HandleBuiltGame;
    }

    private void HandleBuiltGame(GameObject? root)
    {
        if (root == null) return;
        // Replaces the previous game's controller, also with null when the new game has no video
        // UI.
        _videoUIController = root.GetComponentInChildren<KezVideoUIController>(true);
        if (_videoUIController == null) return;
        foreach (var fadeable in _videoFadeables) _videoUIController.AddFadeable(fadeable);
    }

    protected override void OnDestroy()
    {
        if (PlayablesController.Instance is { } controller) controller.OnBuiltGame -= HandleBuiltGame;
    }
}
