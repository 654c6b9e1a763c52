using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>
/// Messages to an object by name, the way native plug-ins answer: queued from any thread, delivered on the main
/// thread next frame to every component of the first live object of that name that has a method of that name
/// taking one text. Nobody to receive it gives a warning.
/// </summary>
public static class ObjectMessenger
{
    public static void Send(string objectName, string methodName, string message)
    {
        var loop = FrameLoop.Current;
        int sentInFrame = EngineRuntime.Time.FrameCount;
        loop.Post(() =>
        {
            // Sent earlier in this very frame: the drain only runs what was queued before it, so this waits a frame.
            if (EngineRuntime.Time.FrameCount == sentInFrame) loop.Post(() => Deliver(objectName, methodName, message));
            else Deliver(objectName, methodName, message);
        });
    }

    private static void Deliver(string objectName, string methodName, string message)
    {
        var target = EngineRuntime.Scenes.FindByName(objectName);
        int delivered = 0;
        if (target != null)
        {
            foreach (var component in target.ComponentList.ToArray())
            {
                var method = component.GetType().GetMethod(methodName,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { typeof(string) }, null);
                if (method == null) continue;
                delivered++;
                try { method.Invoke(component, new object[] { message }); }
                catch (TargetInvocationException e) { EngineLog.Exception(e.InnerException ?? e, component); }
            }
        }
        if (delivered == 0)
            EngineLog.Warning($"Message '{methodName}' to '{objectName}' has no receiver.");
    }
}
