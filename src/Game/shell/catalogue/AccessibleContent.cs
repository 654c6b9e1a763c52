using BravikWorld.Video;

namespace BravikWorld.Shell;

/// <summary>The main catalogue: the menu islands in display order.</summary>
[Serializable]
public class AccessibleContent
{
    public IslandData[] Islands = Array.Empty<IslandData>();
}

[Serializable]
public class IslandData
{
    public int IslandType;
    public Color3 BackgroundColor;
    public MinigameData[] Minigames = Array.Empty<MinigameData>();
    public Color3 BackgroundShapeColor;
    public string[] BackgroundShapePaths = Array.Empty<string>();

    public GameMenuCategoryType Type => (GameMenuCategoryType)IslandType;
}

/// <summary>An island's item: where it sits and what it opens.</summary>
[Serializable]
public class MinigameData
{
    public int CategoryType;
    public int SortingIndex;
    public string MinigamePath = "";
    public int Type;
    public VideoInfo VideoInfo = new();

    public MinigameType MinigameType => (MinigameType)Type;
}

/// <summary>A colour of three components from 0 to 1.</summary>
[Serializable]
public struct Color3
{
    public float R;
    public float G;
    public float B;

    public Color3(float r, float g, float b)
    {
        R = r;
        G = g;
        B = b;
    }
}
