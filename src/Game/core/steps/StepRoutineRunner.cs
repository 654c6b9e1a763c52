using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Runs the navigators' waiting routines on an object that survives scene loads, made on first use.</summary>
internal sealed class StepRoutineRunner : Behaviour
{
    private const string ObjectName = "StepNavigatorRoutines";
    private static readonly BravikWorld.Framework.PerEngineState<Holder> _state = new();

    public static StepRoutineRunner Instance
    {
        get
        {
            if (_state.Value.Runner) return _state.Value.Runner!;
            var host = new GameObject(ObjectName);
            DontDestroyOnLoad(host);
            _state.Value.Runner = host.AddComponent<StepRoutineRunner>();
            return _state.Value.Runner;
        }
    }

    private sealed class Holder
    {
        public StepRoutineRunner? Runner;
    }
}
