using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Colouring;

/// <summary>Makes one level of the painting game from its template, with its pictures, music and intro.</summary>
public class LiteGameLevelGenerator : DataAsset
{
    public const string AssetName = "LevelGenerators";
    private const string LogTag = "LiteGame";
    private const float MusicDelaySeconds = 1f;

    [SerializeField] private string _levelTemplatePath = "";
    [SerializeField] private SvgPicture? _foregroundAsset;
    [SerializeField] private SvgPicture? _backgroundAsset;
    [SerializeField] private SoundInfo? _music;
    [SerializeField] private SoundInfo? _introSound;

    public string LevelTemplatePath => _levelTemplatePath;

    /// <summary>Moves on inside the level; false when the level is over.</summary>
    public virtual bool NextGame() => false;

    /// <summary>Moves back inside the level; false when it was at its start.</summary>
    public virtual bool PreviousGame() => false;

    public virtual void ConfigureLevel(GameObject level)
    {
    }

    public virtual void StartIntroSound()
    {
    }

    /// <summary>The level under <paramref name="parent"/>, or null with an error line when its template is missing.</summary>
    public GameObject? InstantiateLevel(Transform parent)
    {
        var template = string.IsNullOrEmpty(_levelTemplatePath) ? null : Resources.Load<Template>(_levelTemplatePath);
        if (template == null)
        {
            KezLogger.LogError(LogTag, "Could not find the level for : " + Name);
            return null;
        }
        var level = template.Instantiate(parent);
        var background = level.GetComponentInChildren<LevelChangeBackground>(true);
        if (background != null)
        {
            background.SetBackground(_backgroundAsset);
            background.SetForeground(_foregroundAsset);
        }
        ConfigureLevel(level);
        var runner = level.GetComponent<Behaviour>();
        runner?.StartCoroutine(PlayMusic());
        return level;
    }

    private IEnumerator PlayMusic()
    {
        yield return new WaitForSeconds(MusicDelaySeconds);
        if (_music != null) SoundManagerGame.PlayMusic(_music, false);
        if (_introSound != null) GameSoundsBaseHandler.Instance?.StartIntroSounds(_introSound);
        StartIntroSound();
    }
}
