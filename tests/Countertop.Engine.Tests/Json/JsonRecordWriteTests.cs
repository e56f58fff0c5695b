/*
 * Pins the exact text ToJson produces, down to field order and the absence of spaces, and how it
 * treats records it cannot write as they stand: an unsupported field type, a cycle and a broken
 * string.
 */
using Countertop.Engine.Json;

namespace Countertop.Engine.Tests.Json;

public class JsonRecordWriteTests
{
    [Fact]
    public void Writes_fields_in_declared_order_base_class_first()
    {
        Assert.Equal("{\"baseFirst\":1,\"baseText\":\"base\",\"zeta\":2,\"alpha\":3}", JsonRecord.ToJson(new DerivedSample()));
    }

    [Fact]
    public void Writes_every_kind_and_leaves_out_skipped_readonly_fields_and_properties()
    {
        var record = new AllKinds
        {
            big = 5,
            stamp = 1.25,
            flag = true,
            mood = Mood.Angry,
            list = [4],
            inner = new Inner { id = 9, name = null },
        };

        // An enum is written as its number and a null string as null, not left out. The fields
        // memoryOnly, fixedValue and Property do not appear.
        Assert.Equal(
            "{\"number\":7,\"big\":5,\"ratio\":0.5,\"stamp\":1.25,\"flag\":true,\"text\":\"default\",\"mood\":3," +
            "\"list\":[4],\"array\":[1,2,3],\"inner\":{\"id\":9,\"name\":null},\"inners\":[],\"texts\":[],\"doubles\":[]}",
            JsonRecord.ToJson(record));
    }

    [Fact]
    public void A_field_of_an_unsupported_type_is_refused_when_first_used()
    {
        Assert.Throws<NotSupportedException>(() => JsonRecord.ToJson(new WithUnsupportedField()));
    }

    [Fact]
    public void A_record_that_contains_itself_fails_with_the_record_exception_instead_of_overflowing()
    {
        var node = new Node();
        // The node is its own child, so plain recursion would never end, and a stack overflow
        // would kill the test process instead of throwing.
        node.children.Add(node);
        Assert.Throws<JsonRecordException>(() => JsonRecord.ToJson(node));
    }

    [Fact]
    public void A_lone_surrogate_is_written_as_the_replacement_character_instead_of_failing_the_text()
    {
        var json = JsonRecord.ToJson(new Inner { name = "a\uD800b" });
        Assert.Equal("a\uFFFDb", JsonRecord.FromJson<Inner>(json).name);
    }
}
