namespace BravikWorld.Shell;

/// <summary>The experience one mode of play has earned today, toward its daily cap.</summary>
[Serializable]
public class LimitExpData
{
    public int ExperienceMode;
    public int CurrentExpOneDay;
}
