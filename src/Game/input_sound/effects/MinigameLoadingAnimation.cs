using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Core.Animation;

/// <summary>Which loading theme a mini-game gets, and whether a white fade follows.</summary>
[Serializable]
public class MinigameLoadingAnimation
{
    [SerializeField] private MinigameType _minigame = MinigameType.Unassigned;
    [SerializeField] private LoadingType _loadingType = LoadingType.None;
    [SerializeField] private bool _needWhiteFade = true;

    public MinigameType Minigame => _minigame;

    public LoadingType GameLoadingType => _loadingType;

    public bool NeedWhiteFade => _needWhiteFade;
}
