using BravikWorld.Playables;

namespace BravikWorld.Minigames.Cookies;

/// <summary>One comparison: the left and the right number.</summary>
public sealed record CookiesParameters(int Left, int Right) : IMinigameParameters;
