/*
 * Checks that Instantiate gives a copied component its own working version of the collection types
 * listed in Cases. Each case pairs a Fill, which sets up the original, with a Check, which gets
 * the original and the copy and looks for lost items, lost comparers and shared state. The theory
 * receives only a case's name and looks the two delegates up by it. The last test repeats the
 * dictionary case through a Template.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Every collection a component holds is copied whole by Instantiate and works at once in the copy.</summary>
public class InstantiateCollectionTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The attribute is what makes Instantiate copy these objects; the list and array cases below
    /// need it to find separate elements in the copy.
    /// </summary>
    [Serializable]
    public sealed class Step
    {
        public int Count;
    }

    /// <summary>
    /// Sorts from high to low, so a copy that fell back to the default order would list its keys
    /// the other way round.
    /// </summary>
    private sealed class ReverseOrder : IComparer<int>
    {
        public int Compare(int x, int y) => y.CompareTo(x);
    }

    /// <summary>
    /// The fields start empty and a case fills just the one it tests. Where a comparer is passed
    /// in, the items do not carry it, so the copy has to take it over separately.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Dictionary<string, int> Scores = new();
        public Dictionary<string, int> Names = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<string> Seen = new();
        public HashSet<string> Tags = new(StringComparer.OrdinalIgnoreCase);
        public SortedDictionary<int, string> Ranks = new(new ReverseOrder());
        public SortedList<string, int> Levels = new(StringComparer.OrdinalIgnoreCase);
        public SortedSet<int> Marks = new(new ReverseOrder());
        public Queue<string> Waiting = new();
        public Stack<int> Undo = new();
        public LinkedList<string> Trail = new();
        public List<Step> Steps = new();
        public Step[] Slots = [];
        public int[,] Grid = new int[0, 0];
        public int[][] Rows = [];
        public Dictionary<string, List<HashSet<string>>> Nested = new();
        public Dictionary<string, GameObject> Parts = new();
    }

    /// <summary>Fills the original; checks the copy (which must work on first use) and leaves it changed.</summary>
    public static TheoryData<string> Collections() => new(Cases.Keys);

    /// <summary>
    /// A new collection type needs a field in Holder and an entry here; the theory picks it up from
    /// the keys. Names must be unique, because this initialiser lets a later entry replace an
    /// earlier one without an error.
    /// </summary>
    private static readonly Dictionary<string, (Action<Holder> Fill, Action<Holder, Holder> Check)> Cases = new()
    {
        ["string-keyed dictionary"] = (h => h.Scores["mia"] = 3, (original, copy) =>
        {
            // The lookup is the first use of the copy, and it fails if the entries came over
            // without a working hash table.
            Assert.Equal(3, copy.Scores["mia"]);
            copy.Scores["leo"] = 4;
            Assert.False(original.Scores.ContainsKey("leo"));
        }
        ),
        ["dictionary with a comparer"] = (h => h.Names["Mia"] = 1, (original, copy) =>
        {
            // Finding "Mia" by "MIA", and writing "mia" without gaining a second entry, both need
            // the original's comparer.
            Assert.Equal(1, copy.Names["MIA"]);
            copy.Names["mia"] = 2;
            Assert.Single(copy.Names);
            Assert.Equal(1, original.Names["Mia"]);
        }
        ),
        ["string hash set"] = (h => h.Seen.Add("star"), (original, copy) =>
        {
            Assert.Contains("star", copy.Seen);
            Assert.True(copy.Seen.Add("moon"));
            Assert.DoesNotContain("moon", original.Seen);
        }
        ),
        ["hash set with a comparer"] = (h => h.Tags.Add("Red"), (original, copy) =>
        {
            Assert.Contains("RED", copy.Tags);
            // Add returns false only if the copied set treats "red" and "Red" as equal.
            Assert.False(copy.Tags.Add("red"));
            Assert.True(copy.Tags.Add("blue"));
            Assert.Single(original.Tags);
        }
        ),
        ["sorted dictionary with a comparer"] = (h => { h.Ranks[1] = "a"; h.Ranks[3] = "c"; }, (original, copy) =>
        {
            // The new key has to land between 3 and 1, so the copied comparer must also order
            // later additions.
            copy.Ranks[2] = "b";
            Assert.Equal([3, 2, 1], copy.Ranks.Keys);
            Assert.Equal(2, original.Ranks.Count);
        }
        ),
        ["sorted list with a comparer"] = (h => h.Levels["b"] = 2, (original, copy) =>
        {
            copy.Levels["A"] = 1;
            // This lookup shows that the comparer came along; "A" comes before "b" in plain
            // ordinal order too.
            Assert.Equal(2, copy.Levels["B"]);
            Assert.Equal(["A", "b"], copy.Levels.Keys);
            Assert.Single(original.Levels);
        }
        ),
        ["sorted set with a comparer"] = (h => { h.Marks.Add(1); h.Marks.Add(5); }, (original, copy) =>
        {
            copy.Marks.Add(3);
            Assert.Equal([5, 3, 1], copy.Marks);
            Assert.Equal(2, original.Marks.Count);
        }
        ),
        ["queue"] = (h => { h.Waiting.Enqueue("first"); h.Waiting.Enqueue("second"); }, (original, copy) =>
        {
            // Emptying the copy checks the order and, by the original's count of 2, that the two
            // queues are separate.
            Assert.Equal("first", copy.Waiting.Dequeue());
            Assert.Equal("second", copy.Waiting.Dequeue());
            Assert.Equal(2, original.Waiting.Count);
        }
        ),
        ["stack"] = (h => { h.Undo.Push(1); h.Undo.Push(2); }, (original, copy) =>
        {
            // A stack lists its items from the top, so pushing them one by one in that order would
            // turn the copy over. Here 2 must still come off first.
            Assert.Equal(2, copy.Undo.Pop());
            Assert.Equal(1, copy.Undo.Pop());
            Assert.Equal(2, original.Undo.Count);
        }
        ),
        ["linked list"] = (h => { h.Trail.AddLast("a"); h.Trail.AddLast("b"); }, (original, copy) =>
        {
            copy.Trail.AddFirst("z");
            Assert.Equal(["z", "a", "b"], copy.Trail);
            Assert.Equal(["a", "b"], original.Trail);
        }
        ),
        ["list of serializable objects"] = (h => h.Steps.Add(new Step { Count = 2 }), (original, copy) =>
        {
            // An element is changed first and the list after it, so a shared Step and a shared
            // list would each be caught.
            copy.Steps[0].Count = 20;
            copy.Steps.Add(new Step());
            Assert.Equal(2, original.Steps[0].Count);
            Assert.Single(original.Steps);
        }
        ),
        ["array of serializable objects"] = (h => h.Slots = [new Step { Count = 5 }], (original, copy) =>
        {
            copy.Slots[0].Count = 50;
            Assert.Equal(5, original.Slots[0].Count);
        }
        ),
        ["two-dimensional array"] = (h => h.Grid = new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, (original, copy) =>
        {
            Assert.Equal(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, copy.Grid);
            // Index [1, 2] is the second row's third number, the 6.
            copy.Grid[1, 2] = 60;
            Assert.Equal(6, original.Grid[1, 2]);
        }
        ),
        ["jagged array"] = (h => h.Rows = [[1], [2, 3]], (original, copy) =>
        {
            // Copying only the outer array would leave the rows shared, and this write would reach
            // the original.
            copy.Rows[1][0] = 20;
            Assert.Equal(2, original.Rows[1][0]);
        }
        ),
        ["nested collections"] = (h => h.Nested["a"] = [new HashSet<string> { "x" }], (original, copy) =>
        {
            // The write goes to the innermost set, so the original stays at "x" only if the
            // dictionary, the list and the set were each copied.
            Assert.True(copy.Nested["a"][0].Add("y"));
            copy.Nested["b"] = [];
            Assert.Equal(["x"], original.Nested["a"][0]);
            Assert.Single(original.Nested);
        }
        ),
        ["references into the copied tree"] = (h =>
        {
            // The part is a child of the holder, so the copy gets an arm of its own. Its
            // dictionary must lead to that arm and not to the original's.
            var child = new GameObject("arm");
            child.Transform.SetParent(h.Transform, false);
            h.Parts["arm"] = child;
        }, (original, copy) =>
        {
            Assert.Same(copy.Transform.Find("arm")!.GameObject, copy.Parts["arm"]);
            Assert.NotSame(original.Parts["arm"], copy.Parts["arm"]);
        }
        ),
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void A_copied_collection_holds_the_same_items_works_on_first_use_and_is_its_own(string collection)
    {
        var (fill, check) = Cases[collection];
        var original = new GameObject("holder").AddComponent<Holder>();
        // Filling happens after construction, so what the copy holds cannot come from Holder's
        // field initialisers.
        fill(original);

        // Given a component, Instantiate copies the whole object and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(original);

        check(original, copy);
    }

    [Fact]
    public void A_template_copy_of_a_string_keyed_dictionary_can_be_added_to_and_read()
    {
        var source = new GameObject("source");
        source.AddComponent<Holder>().Scores["mia"] = 1;
        source.IsTemplateAsset = true;
        var template = new Template("source", source);

        var first = template.Instantiate().GetComponent<Holder>()!;
        first.Scores["leo"] = 2;
        // Made after the first copy was changed, so "leo" would turn up here if the copies shared
        // a dictionary with each other or with the template.
        var second = template.Instantiate().GetComponent<Holder>()!;

        Assert.Equal((1, 2), (first.Scores["mia"], first.Scores["leo"]));
        Assert.Equal(["mia"], second.Scores.Keys);
    }
}
