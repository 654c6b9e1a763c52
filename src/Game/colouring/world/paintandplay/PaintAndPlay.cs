using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Colouring;

/// <summary>
/// The paint-and-play level: one colouring page of an animal inside the mini-game frame; the level's goal is one
/// finished page, and the page's finish ends the level.
/// </summary>
public sealed class PaintAndPlay : Behaviour, IInitializable
{
    private ColorWorldPainting? _painting;
    private ColorWorldModelConfig? _modelConfig;
    private ColorWorldPaintType _paintType = ColorWorldPaintType.Normal;
    private bool _doingEnding;
    private MinigameController? _goalSource;

    public bool IsInitialized { get; private set; }

    public ColorWorldPainting? Painting => _painting;

    public ColorWorldModelConfig? ModelConfig => _modelConfig;

    public bool DoingEnding => _doingEnding;

    /// <summary>Keeps the animal and the kind of page; any page made before is dropped.</summary>
    public void GenerateLevel(ColorWorldModelConfig? modelConfig, ColorWorldPaintType paintType)
    {
        _modelConfig = modelConfig;
        _paintType = paintType;
        DropPainting();
    }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        CreatePainting();
        if (_painting != null) _painting.OnFinish += OnPageFinished;
        var controller = MinigameController.Instance;
        if (controller != null)
        {
            _goalSource = controller;
            controller.OnSetupLevelGoalsAction += OnSetupLevelGoals;
        }
    }

    public void Uninitialize()
    {
        if (!IsInitialized) return;
        IsInitialized = false;
        if (_painting != null) _painting.OnFinish -= OnPageFinished;
        DropPainting();
        if (_goalSource != null) _goalSource.OnSetupLevelGoalsAction -= OnSetupLevelGoals;
        _goalSource = null;
    }

    protected override void OnDestroy() => Uninitialize();

    /// <summary>Makes the level's page the way the colouring world makes it, under this level; no page for no kind.</summary>
    public void CreatePainting()
    {
        DropPainting();
        _painting = _paintType switch
        {
            ColorWorldPaintType.Free => ViewBase.InstantiateView<ColorWorldPainting_Free>(null, Transform, "", OnPaintingLoaded),
            ColorWorldPaintType.Normal => ViewBase.InstantiateView<ColorWorldPainting_Normal>(null, Transform, "", OnPaintingLoaded),
            _ => null,
        };
    }

    private void OnPaintingLoaded()
    {
        if (_painting == null) return;
        // The frame has its own way out; the page's back button would lead nowhere here.
        _painting.BackButton?.GameObject.SetActive(false);
        _painting.SetModel(_modelConfig);
    }

    private void DropPainting()
    {
        if (_painting == null) return;
        _painting.Uninitialize();
        _painting = null;
    }

    private void OnSetupLevelGoals() => LevelGoalTracker.Instance?.IncreaseGoal();

    private void OnPageFinished()
    {
        if (_doingEnding) return;
        StartCoroutine(EndLevelRoutine());
    }

    private IEnumerator EndLevelRoutine()
    {
        _doingEnding = true;
        EndLevel();
        yield return null;
        _doingEnding = false;
    }

    public void DoLevelEnded() => EndLevel();

    private static void EndLevel()
    {
        MinigameController.Instance?.OnLevelEnds();
        LevelGoalTracker.Instance?.IncreaseScore();
    }

    /// <summary>The new-page touch: the page goes back to blank.</summary>
    public void HandleOnResetTouch() => _painting?.ResetBaseTexture();
}
