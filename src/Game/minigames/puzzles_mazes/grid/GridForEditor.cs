namespace BravikWorld.PuzzlesMazes;

/// <summary>The level editor's default grid size; the running game does not read it.</summary>
public static class GridForEditor
{
    public static int RowCount = 7;
    public static int LineCount = 5;
}
