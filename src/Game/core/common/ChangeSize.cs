using BravikWorld.Engine;

/// <summary>Scales its object uniformly; called from scene events and animations.</summary>
public sealed class ChangeSize : Behaviour
{
    public void ScaleTo(float scale) => Transform.LocalScale = new Vector3(scale, scale, scale);
}
