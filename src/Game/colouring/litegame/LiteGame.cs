using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The base of the lessons' lite games, shown over the lesson menu by <see cref="LiteGameController"/>.</summary>
public class LiteGame : Behaviour
{
#pragma warning disable CS0067 // kept for games that report their end themselves
    public event Action? _onFinish;
#pragma warning restore CS0067

    public virtual void Initialize(LiteGameConfig? config)
    {
    }

    public virtual void Uninitialize()
    {
    }

    public virtual void StartGame()
    {
    }

    public virtual void EndGame()
    {
    }
}
