using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Runs the navigators' waiting routines on an object that survives scene loads, made on first use.</summary>
internal sealed class StepRoutineRunner : Behaviour
{
    private const string ObjectName = "StepNavigatorRoutines";
    private static StepRoutineRunner? _instance;

    public static StepRoutineRunner Instance
    {
        get
        {
            if (_instance) return _instance!;
            var host = new GameObject(ObjectName);
            DontDestroyOnLoad(host);
            _instance = host.AddComponent<StepRoutineRunner>();
            return _instance;
        }
    }
}
