namespace BravikWorld.Lessons;

/// <summary>The lesson report page of the parent centre, as its service opens and closes it.</summary>
public interface IInteractVideoParentCenterPage
{
    /// <summary>Shows the page; it calls <paramref name="onHide"/> once when the parent closes it.</summary>
    void Initialize(Action onHide);
}
