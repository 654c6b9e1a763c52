namespace BravikWorld.Engine;

/// <summary>
/// Implemented by components that want to hear of solid touches. After each physics step, the components on a
/// collider's object and on its body's object are called: enter on the first step of a touch, stay on every step
/// it lasts, exit on the first step without it (also when either collider is disabled, deactivated or destroyed).
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionStay2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}
