/*
 * Loads message bundles from JSON files on disk and checks that sending one raises its message
 * exactly once, or not at all when the bundle is null or missing.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Messaging;

[Collection("Engine")]
public sealed class ScriptableMessageBundleTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("bw-bundles-").FullName;

    public ScriptableMessageBundleTests() => MessageCenter.Instance.ResetForTests();

    public void Dispose()
    {
        MessageCenter.Instance.ResetForTests();
        Directory.Delete(_assets, true);
    }

    private void Write(string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Messages"));
        File.WriteAllText(Path.Combine(_assets, "Messages", name + ".json"), json);
    }

    [Theory]
    [InlineData("""{ "Bundle": { "MessageID": 1008 } }""", 1)]
    [InlineData("""{ "Bundle": null }""", 0)]
    [InlineData("""{ }""", 0)]
    public void A_bundle_loaded_by_path_sends_its_message_and_an_empty_one_sends_nothing(string json, int expected)
    {
        // The JSON is written before the engine starts over the same assets folder, where the load
        // below finds Messages/Pause.
        Write("Pause", json);
        using var engine = new TestEngine(_assets);
        int heard = 0;
        Action<EngineObject?> listener = _ => heard++;
        MessageCenter.Instance.AddEventListener(MessageID.Common_PausePopUp, listener);

        var bundle = DataAssets.Load<ScriptableMessageBundle>("Messages/Pause");
        new GameObject("button").AddComponent<MessageSender>().SendWithBundle(bundle);

        Assert.NotNull(bundle);
        Assert.Equal(expected, heard);
        Assert.Empty(engine.Log.Errors);
        // Keeps the delegate reachable up to this point, so the count does not depend on whether
        // the message center holds a strong reference to it.
        GC.KeepAlive(listener);
    }
}
