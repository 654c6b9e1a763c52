namespace BravikWorld.Painting;

/// <summary>Told by a Colors picture when it is finished and when a colour was right or wrong.</summary>
public interface ILevelListener
{
    void DoLevelEnded();

    void DoWrongAnswer();

    void DoRightAnswer();
}
