namespace BravikWorld.Framework;

/// <summary>An optional module that plays an intro before the game starts.</summary>
public interface IStarterProxy
{
    event Action? OnIntroComplete;

    event Action? OnReleaseStart;

    void Initialize();

    bool IsShowingIntro();
}
