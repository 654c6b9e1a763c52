using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Loads a content template by its resource path and places it under the content root.</summary>
public sealed class PlayablesBuilder
{
    private readonly Transform? _gameRootTransform;
    private LevelGenerator? _specialLevel;

    public PlayablesBuilder(Transform? gameRootTransform)
    {
        _gameRootTransform = gameRootTransform;
        MessageCenter.Instance.AddUniqueEventListener<LevelGenerator?>(MessageID.GamePlay_SetSpecialLevel, OnSetSpecialLevel);
    }

    public LevelGenerator? SpecialLevel => _specialLevel;

    private void OnSetSpecialLevel(LevelGenerator? generator) => _specialLevel = generator;

    public void StopListening() => MessageCenter.Instance.RemoveEventListener<LevelGenerator?>(MessageID.GamePlay_SetSpecialLevel, OnSetSpecialLevel);

    public IEnumerator BuildMinigame(string minigamePath, Action<GameObject?> onMinigameBuilt)
    {
        var template = string.IsNullOrEmpty(minigamePath) ? null : Resources.Load<Template>(minigamePath);
        onMinigameBuilt(InstantiateAndInitializeMinigame(template));
        yield break;
    }

    /// <summary>A copy of the template; content with levels goes under the root and has its first level built now.</summary>
    public GameObject? InstantiateAndInitializeMinigame(Template? template)
    {
        if (template == null) return null;
        var copy = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        var controller = copy.GetComponent<MinigameController>();
        if (controller == null) return copy;
        copy.Transform.SetParent(_gameRootTransform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        controller.SetLevelGeneratorBeforeInitialize(_specialLevel);
        controller.Initialize();
        controller.LoadLevel();
        return copy;
    }
}
