using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>The objects one page of the intro book shows.</summary>
[Serializable]
public class BookPageData
{
    public int PageIndex;
    public GameObject?[] Pages = Array.Empty<GameObject?>();
}
