/*
 * Checks looking up objects by a stored GUID. WithId builds an object whose id is set before it
 * becomes active, and the tests then search by Guid or bytes, destroy the object, and try
 * duplicate and malformed ids.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class PersistentIdTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static GameObject WithId(string name, string id)
    {
        var go = new GameObject(name);
        // On an active object the component's Awake and OnEnable would run inside AddComponent,
        // before Id has its value.
        go.SetActive(false);
        go.AddComponent<PersistentId>().Id = id;
        go.SetActive(true);
        return go;
    }

    [Fact]
    public void An_object_is_found_by_its_id_text_or_bytes_until_it_is_destroyed()
    {
        var guid = Guid.NewGuid();
        var lamp = WithId("Lamp", guid.ToString());
        Assert.Same(lamp, PersistentId.Find(guid));
        Assert.Same(lamp, PersistentId.Find(guid.ToByteArray()));
        Assert.Null(PersistentId.Find(Guid.NewGuid()));
        // A GUID takes 16 bytes, so a wrong length or null finds nothing instead of throwing.
        Assert.Null(PersistentId.Find(new byte[3]));
        Assert.Null(PersistentId.Find((byte[]?)null));

        EngineObject.DestroyImmediate(lamp);
        Assert.Null(PersistentId.Find(guid));
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_second_object_with_the_same_id_or_an_id_that_is_no_guid_is_refused_with_an_error()
    {
        var guid = Guid.NewGuid();
        var first = WithId("First", guid.ToString());
        WithId("Second", guid.ToString());
        WithId("Third", "lamp-1");
        Assert.Same(first, PersistentId.Find(guid));
        // One error each for the duplicate and the malformed id.
        Assert.Equal(2, _engine.Log.Errors.Count());
        Assert.Contains(_engine.Log.Errors, e => e.Contains("Second") && e.Contains("already used by First"));
        Assert.Contains(_engine.Log.Errors, e => e.Contains("'lamp-1' is not a GUID"));
    }
}
