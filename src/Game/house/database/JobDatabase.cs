/*
 * Lists the hat and clothes graphics for each job and mascot, and lets callers fetch the outfits
 * of a job type without holding the database themselves.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Per job the outfits the mascots wear in it.</summary>
public sealed class JobDatabase : ListGenericDatabase<Job>
{
    public const string DB_NAME = "Job";

    public override string ObjectName() => DB_NAME;

    public override string[] ListEntryNames() => Database.Select(static j => string.Format("{0} ({1})", j.Type, j.Name)).ToArray();

    /// <summary>
    /// Merges the outfits of all jobs of the type in database order; no match or no database gives
    /// an empty list. House.Database is written out because plain Database means the inherited
    /// record list here.
    /// </summary>
    public static List<JobOutfit> GetJobOutfits(MinigameType jobType)
        => House.Database.Resource.JobDatabase?.Database.Where(j => j.Type == jobType).SelectMany(static j => j.Outfits).ToList()
           ?? new List<JobOutfit>();
}

[Serializable]
public class Job
{
    public string Name = "new Job";
    public MinigameType Type;
    public List<JobOutfit> Outfits = new();
}

[Serializable]
public class JobOutfit
{
    public int ActorID;
    public SvgPicture? HatVectorGraph;
    public SvgPicture? ClothVectorGraph;
    public string ClothTexturePath = "";
}
