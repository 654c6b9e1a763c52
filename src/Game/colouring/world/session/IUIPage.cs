namespace BravikWorld.Colouring;

/// <summary>A full-screen page of the colouring world that the back key closes first.</summary>
public interface IUIPage
{
    void ShowPage();

    void HidePage();
}
