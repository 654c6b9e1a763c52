using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

/// <summary>A fresh engine with the framework's process-wide state cleared, and an assets folder of its own.</summary>
public sealed class FrameworkTestState : IDisposable
{
    public FrameworkTestState(string? runtimeDataJson = null, string? assemblyDataJson = null)
    {
        Reset();
        AssetsDirectory = Directory.CreateTempSubdirectory("bw-assets-").FullName;
        if (runtimeDataJson != null) File.WriteAllText(Path.Combine(AssetsDirectory, "KezBaseRuntimeData.json"), runtimeDataJson);
        if (assemblyDataJson != null) File.WriteAllText(Path.Combine(AssetsDirectory, "KezAssemblyData.json"), assemblyDataJson);
        Engine = new TestEngine(AssetsDirectory);
    }

    public TestEngine Engine { get; }

    public string AssetsDirectory { get; }

    public IEnumerable<string> Lines => Engine.Log.Entries.Select(static e => e.Text);

    public static void Reset()
    {
        KezLogger.ResetForTests();
        KezBaseEventAggregator.ResetForTests();
        KezBaseReflectionHelper.ResetForTests();
        KezBaseStarterProxyManager.ResetForTests();
        KezBaseLegalAgreementManager.ResetForTests();
        KezParentsLockManager.ResetForTests();
        KezDeepLinker.ResetForTests();
        KezBase.ResetForTests();
        GameManager.ResetForTests();
        MessageCenter.Instance.ResetForTests();
    }

    public void Dispose()
    {
        Engine.Dispose();
        Reset();
        try { Directory.Delete(AssetsDirectory, true); }
        catch (IOException) { }
    }
}
