/*
 * Fixes the JSON dialect of JSONSerializer: when "$type" is written, which type names a read
 * accepts, how default values are treated and what happens on bad text. The Saved classes are the
 * sample data, with SavedShape as the declared type behind which derived values hide. Most tests
 * serialize a value, look at the text and read it back or feed in text written by hand. Failures
 * do not throw to the caller: they give null and a line in the engine's error log.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Serializable]
public class SavedShape
{
    public string Name = "";
    public int Corners;
}

[Serializable]
public sealed class SavedCircle : SavedShape
{
    public float Radius;
}

[Serializable]
public sealed class SavedSquare : SavedShape
{
    public float Side;
}

// Derives from a saved record but is not marked as one: a "$type" naming it must not build it.
public sealed class UnlistedShape : SavedShape
{
    /// <summary>
    /// Counts constructor runs, since a wrongly built object would not be reachable once the read
    /// has failed and returned null.
    /// </summary>
    public static int Built;

    public UnlistedShape() => Built++;
}

[Serializable]
public sealed class SavedDrawing
{
    public SavedShape? Main;
    public List<SavedShape> Shapes = new();
    public bool Finished;
    /// <summary>
    /// The starting values of Score and Title differ from their types' defaults, so a test can tell
    /// a member left alone from one overwritten with 0 or null.
    /// </summary>
    public int Score = 7;
    public string? Title = "untitled";
    public Vector2 Offset;
    public Dictionary<string, int> Counts = new();
}

[Collection("Engine")]
public sealed class JsonDialectTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly JSONSerializer _serializer = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Polymorphic_members_and_list_elements_round_trip_with_type_names_first()
    {
        var drawing = new SavedDrawing
        {
            Main = new SavedCircle { Name = "sun", Radius = 2.5f },
            Shapes = { new SavedSquare { Side = 3, Corners = 4 }, new SavedShape { Name = "blob" } },
            Finished = true,
            Offset = new Vector2(1, -2),
            Counts = { ["red"] = 3 },
        };

        string json = _serializer.Serialize(drawing)!;
        var back = _serializer.Unserialize<SavedDrawing>(json)!;

        Assert.Contains("\"$type\": \"BravikWorld.Tests.Core.Helpers.SavedCircle, BravikWorld.Game.Tests\"", json);
        // Only white space may stand between the opening brace and "$type", so the type name comes
        // before the object's other members.
        Assert.Matches("\"Main\": \\{\\s*\"\\$type\"", json);
        var circle = Assert.IsType<SavedCircle>(back.Main);
        Assert.Equal(("sun", 2.5f), (circle.Name, circle.Radius));
        Assert.Equal(3f, Assert.IsType<SavedSquare>(back.Shapes[0]).Side);
        Assert.Equal("blob", Assert.IsType<SavedShape>(back.Shapes[1]).Name);
        Assert.True(back.Finished);
        Assert.Equal(new Vector2(1, -2), back.Offset);
        Assert.Equal(3, back.Counts["red"]);
        // The plain base value needs no type name: only the two derived values carry one.
        Assert.Equal(2, json.Split("$type").Length - 1);
    }

    [Fact]
    public void Defaults_are_not_written_and_a_default_in_the_text_keeps_the_constructed_value()
    {
        // Omission goes by the type's default, not by the constructed value: Score is 0 and is
        // dropped although a new SavedDrawing starts at 7.
        string json = _serializer.Serialize(new SavedDrawing { Score = 0, Title = null, Finished = false })!;

        Assert.DoesNotContain("Finished", json);
        Assert.DoesNotContain("Score", json);
        Assert.DoesNotContain("Title", json);
        Assert.DoesNotContain("Offset", json);

        // The same rule holds on reading: a default in the text is not assigned, so the
        // constructor's 7 and "untitled" remain.
        var back = _serializer.Unserialize<SavedDrawing>("{ \"Score\": 0, \"Title\": null, \"Finished\": false }")!;
        Assert.Equal(7, back.Score);
        Assert.Equal("untitled", back.Title);
    }

    [Fact]
    public void Output_is_indented_by_two_blanks_and_unknown_members_are_skipped()
    {
        string json = _serializer.Serialize(new SavedShape { Name = "a", Corners = 3 })!;
        // Line endings are normalised so that the comparison holds whichever newline the writer
        // uses.
        Assert.Equal("{\n  \"Name\": \"a\",\n  \"Corners\": 3\n}", json.ReplaceLineEndings("\n"));

        // The unknown members hold an object and an array, so the reader has to skip whole nested
        // values and not just a single token.
        var back = _serializer.Unserialize<SavedShape>("{ \"Name\": \"b\", \"Colour\": { \"R\": 1 }, \"Tags\": [1, 2] }")!;
        Assert.Equal("b", back.Name);
    }

    /// <summary>
    /// The four names fail for different reasons: a framework type unrelated to SavedShape, a
    /// subclass without [Serializable], a marked type that is not a SavedShape, and a name that
    /// resolves to nothing.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("BravikWorld.Tests.Core.Helpers.UnlistedShape, BravikWorld.Game.Tests")]
    [InlineData("BravikWorld.Tests.Core.Helpers.SavedDrawing, BravikWorld.Game.Tests")]
    [InlineData("No.Such.Type, Nowhere")]
    public void A_type_name_off_the_allow_list_fails_the_read_and_builds_nothing(string typeName)
    {
        // The counter is static and outlives each theory case, so it is cleared before the read.
        UnlistedShape.Built = 0;
        string json = "{ \"Main\": { \"$type\": \"" + typeName + "\", \"Name\": \"x\" } }";

        var result = _serializer.Unserialize<SavedDrawing>(json);

        Assert.Null(result);
        Assert.Equal(0, UnlistedShape.Built);
        Assert.Contains(_engine.Log.Errors, e => e.StartsWith("An error happened while serializing the object : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Writing_a_value_of_an_unlisted_derived_type_fails_instead_of_writing_an_unreadable_name()
    {
        // One unlisted value fails the whole write with null. The member is not silently left out,
        // which would lose data unnoticed.
        Assert.Null(_serializer.Serialize(new SavedDrawing { Main = new UnlistedShape() }));
        Assert.Single(_engine.Log.Errors);
    }

    /// <summary>
    /// The first text breaks JSON syntax. The second is valid JSON, but an array where an object is
    /// expected. Both must end in the same way.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void Malformed_text_gives_nothing_and_one_error_line(string text)
    {
        Assert.Null(_serializer.Unserialize<SavedShape>(text));
        Assert.Single(_engine.Log.Errors);
    }

    [Fact]
    public void Empty_text_gives_nothing_quietly()
    {
        Assert.Null(_serializer.Unserialize<SavedShape>(""));
        Assert.Empty(_engine.Log.Errors);
    }
}
