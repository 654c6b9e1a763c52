namespace BravikWorld.Shell;

/// <summary>What the loader tells the current scene's controller during a switch.</summary>
public interface ILoaderListener
{
    void OnLoadingFadeIn();

    void OnLoadingFadeOut();

    void OnLoaderLoaded();
}
