namespace BravikWorld.Painting;

/// <summary>Something that watches a painting's pixel changes.</summary>
public interface IStatistic
{
}
