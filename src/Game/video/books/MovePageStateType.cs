namespace BravikWorld.Video.Books;

/// <summary>Whether a mini book's page turn is under way, and which way.</summary>
public enum MovePageStateType
{
    Free = 0,
    MoveToNextPage = 1,
    MoveToLastPage = 2,
}
