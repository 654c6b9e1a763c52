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

    private static Template? Load(string path, bool decodeSoundsAhead)
    {
        using var held = decodeSoundsAhead ? default : Resources.HoldSoundDecodesAhead();
        return Resources.Load<Template>(path);
    }

    public void StopListening() => MessageCenter.Instance.RemoveEventListener<LevelGenerator?>(MessageID.GamePlay_SetSpecialLevel, OnSetSpecialLevel);

    /// <summary>
    /// Builds the content a part a frame (its template loaded over frames, its pictures read on workers; the copy
    /// made and set up; its first level's template drawn and loaded likewise, the other level templates it may draw
    /// beside it while the cover lasts; the level built; then handed over), so no frame of the switch into it does it all.
    /// </summary>
    /// <param name="decodeSoundsAhead">
    /// False for content that decodes ahead only the sounds it will play (a picture book, whose template names its
    /// voices and words in every book language): the sounds read for it then decode as they are asked for.
    /// </param>
    public IEnumerator BuildMinigame(string minigamePath, Action<GameObject?> onMinigameBuilt, bool decodeSoundsAhead = true)
    {
        // Under the loader's cover (a switch brought the child here) the loader started reading its pictures as the
        // cover faded in, and workers take on what is left; opened directly, with no cover, it is built at once.
        bool inParts = BravikWorld.Shell.SceneSwitcher.SwitchedBefore;
        if (inParts && !string.IsNullOrEmpty(minigamePath)) yield return Resources.LoadTemplateInParts(minigamePath, decodeSoundsAhead: decodeSoundsAhead);
        var template = string.IsNullOrEmpty(minigamePath) ? null : Load(minigamePath, decodeSoundsAhead);
        if (template == null)
        {
            onMinigameBuilt(null);
            yield break;
        }
        yield return null;
        var copy = Instantiate(template);
        Pending = copy;
        if (copy.GetComponent<MinigameController>() is { } controller)
        {
            yield return null;
            // The first level's template is drawn now and read over frames, so building the level reads nothing.
            if (inParts && EngineObject.IsAlive(controller))
            {
                string firstLevel = controller.DrawNextLevelTemplate();
                controller.ReadLevelPicturesAhead(firstLevel);
                // The later levels' templates too, beside the build while the cover lasts, so no level's end reads one.
                controller.ReadLevelTemplatesAhead(firstLevel, decodeSoundsAhead);
                yield return Resources.LoadTemplateInParts(firstLevel, decodeSoundsAhead: decodeSoundsAhead);
                yield return null;
            }
            if (EngineObject.IsAlive(controller))
            {
                using var held = decodeSoundsAhead ? default : Resources.HoldSoundDecodesAhead();
                controller.LoadLevel();
            }
        }
        yield return null;
        Pending = null;
        onMinigameBuilt(EngineObject.IsAlive(copy) ? copy : null);
    }

    /// <summary>The copy of a build still going, not handed over yet (a build given up destroys it).</summary>
    public GameObject? Pending { get; private set; }

    /// <summary>Destroys the copy of a build that was stopped before handing it over.</summary>
    public void DiscardPending()
    {
        if (EngineObject.IsAlive(Pending)) EngineObject.Destroy(Pending!);
        Pending = null;
    }

    /// <summary>A copy of the template; content with levels goes under the root and has its first level built now.</summary>
    public GameObject? InstantiateAndInitializeMinigame(Template? template)
    {
        if (template == null) return null;
        var copy = Instantiate(template);
        copy.GetComponent<MinigameController>()?.LoadLevel();
        return copy;
    }

    // The copy; content with levels goes under the root, set up, its level not built yet.
    private GameObject Instantiate(Template template)
    {
        var copy = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        var controller = copy.GetComponent<MinigameController>();
        if (controller == null) return copy;
        copy.Transform.SetParent(_gameRootTransform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        controller.SetLevelGeneratorBeforeInitialize(_specialLevel);
        controller.Initialize();
        return copy;
    }
}
