namespace BravikWorld.Painting;

/// <summary>How a pen moves and looks when it is selected, refused, shown or put away.</summary>
public interface ISquidController : IDisposable
{
    void Select();

    void PlayWrongAnimation();

    void Popout();

    void Deselect();

    void Popoff();
}
