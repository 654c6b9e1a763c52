namespace BravikWorld.Jobs;

/// <summary>How the model stands in one pose: the turn of each arm and of the head, in degrees.</summary>
[Serializable]
public class FashionPose
{
    public string Name = "";
    public float LeftArm;
    public float RightArm;
    public float Head;
}
