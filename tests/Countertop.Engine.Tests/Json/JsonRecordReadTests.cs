/*
 * Checks how JsonRecord turns text into records: defaults for absent keys, exact round trips of
 * numbers and strings, and refusal of malformed or mistyped input. Most tests read into AllKinds,
 * whose initializers are distinctive enough to show whether a field was touched. Round trips go
 * through ToJson first, so they also depend on the writer. Bad input must surface as
 * JsonRecordException, or as false with an error text from TryFromJson.
 */
using Countertop.Engine.Json;

namespace Countertop.Engine.Tests.Json;

public class JsonRecordReadTests
{
    [Fact]
    public void Absent_keys_keep_the_constructor_defaults_and_unknown_keys_are_ignored()
    {
        // Besides the truly unknown keys, the text names memoryOnly, which is marked JsonSkip, and
        // Property, which is not a field. Both are passed over like unknown keys, so 99 and 5 are
        // dropped and the initial 11 and 13 remain.
        var record = JsonRecord.FromJson<AllKinds>(
            "{\"unknown\":{\"deep\":[1,{\"x\":[]}]},\"big\":4,\"other\":[true,null],\"memoryOnly\":99,\"Property\":5}");

        Assert.Equal(4, record.big);
        Assert.Equal(7, record.number);
        Assert.Equal("default", record.text);
        Assert.Equal([1, 2, 3], record.array!);
        Assert.Empty(record.list);
        Assert.Equal(11, record.memoryOnly);
        Assert.Equal(13, record.Property);
    }

    [Fact]
    public void Every_kind_reads_back_as_written()
    {
        // The values sit at edges: 2^53 + 1 is the first positive whole number a double cannot
        // hold, 0.1 + 0.2 needs 17 digits to read back exactly, and the emoji takes two UTF-16
        // units.
        var record = new AllKinds
        {
            number = -42,
            big = (1L << 53) + 1,
            ratio = 5.99f,
            stamp = 0.1 + 0.2,
            flag = true,
            text = "quotes \" back\\slash \n é 漢 \U0001F600",
            mood = Mood.Angry,
            list = [int.MinValue, 0, int.MaxValue],
            array = null,
            inner = new Inner { id = 3, name = "" },
            inners = [new Inner { id = 1 }, new Inner { id = 2, name = "two" }],
            texts = ["a", "", "c"],
            doubles = [double.Epsilon, double.MaxValue, -0.0, 1e-300],
        };

        var copy = JsonRecord.FromJson<AllKinds>(JsonRecord.ToJson(record));

        // AllKinds defines no equality, so the two texts are compared to cover the written fields
        // at once. The checks below would still catch a value that the writer spoils the same way
        // both times.
        Assert.Equal(JsonRecord.ToJson(record), JsonRecord.ToJson(copy));
        Assert.Equal(record.big, copy.big);
        Assert.Equal(record.ratio, copy.ratio);
        Assert.Equal(record.stamp, copy.stamp);
        Assert.Equal(record.text, copy.text);
        Assert.Null(copy.array);
        Assert.Equal("two", copy.inners[1].name);
        // -0.0 equals 0.0 in a comparison, so the sign has to be tested by itself.
        Assert.True(double.IsNegative(copy.doubles[2]));
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(9007199254740993L)]
    [InlineData(638_000_000_000_000_001L)]
    public void Longs_read_back_exactly(long value)
    {
        // A detour through double would spoil these values: 9007199254740993 would come back as
        // 9007199254740992.
        var copy = JsonRecord.FromJson<AllKinds>(JsonRecord.ToJson(new AllKinds { big = value }));
        Assert.Equal(value, copy.big);
    }

    [Fact]
    public void Finite_doubles_and_floats_read_back_bit_for_bit()
    {
        // The fixed seed gives the same values on each run, so a failure can be repeated.
        var random = new Random(1234);
        Span<byte> bits = stackalloc byte[8];
        for (var i = 0; i < 2000; i++)
        {
            random.NextBytes(bits);
            var stamp = BitConverter.ToDouble(bits);
            // The float reuses the first four of the eight random bytes; the two values need not
            // be related.
            var ratio = BitConverter.ToSingle(bits[..4]);
            // NaN and the infinities are written as texts and have their own test, so such draws
            // are skipped, not replaced.
            if (!double.IsFinite(stamp) || !float.IsFinite(ratio))
            {
                continue;
            }

            var copy = JsonRecord.FromJson<AllKinds>(JsonRecord.ToJson(new AllKinds { stamp = stamp, ratio = ratio }));

            // Bits are compared because == would accept 0.0 for -0.0.
            Assert.Equal(BitConverter.DoubleToInt64Bits(stamp), BitConverter.DoubleToInt64Bits(copy.stamp));
            Assert.Equal(BitConverter.SingleToInt32Bits(ratio), BitConverter.SingleToInt32Bits(copy.ratio));
        }
    }

    [Fact]
    public void Non_finite_numbers_are_written_as_texts_and_read_back()
    {
        var record = new AllKinds { stamp = double.NaN, ratio = float.NegativeInfinity, doubles = [double.PositiveInfinity] };
        var json = JsonRecord.ToJson(record);
        var copy = JsonRecord.FromJson<AllKinds>(json);

        Assert.Contains("\"stamp\":\"NaN\"", json, StringComparison.Ordinal);
        Assert.True(double.IsNaN(copy.stamp));
        Assert.Equal(float.NegativeInfinity, copy.ratio);
        Assert.Equal(double.PositiveInfinity, copy.doubles[0]);
    }

    [Theory]
    [InlineData("{\"number\":5.0}", 5)]
    [InlineData("{\"number\":5e1}", 50)]
    [InlineData("{\"number\":-0}", 0)]
    public void Whole_numbers_written_with_a_fraction_or_exponent_read_as_integers(string json, int expected)
    {
        // The value decides, not the spelling: 5e1 is 50 and fits an int, while 1.5 is refused in
        // the test of broken texts.
        Assert.Equal(expected, JsonRecord.FromJson<AllKinds>(json).number);
    }

    [Fact]
    public void Json_null_clears_reference_fields()
    {
        var record = JsonRecord.FromJson<AllKinds>("{\"text\":null,\"array\":null,\"inner\":null}");
        Assert.Null(record.text);
        Assert.Null(record.array);
        Assert.Null(record.inner);
    }

    [Fact]
    public void Overwrite_replaces_present_keys_and_keeps_the_rest()
    {
        var target = new AllKinds { number = 1, big = 2, inner = new Inner { id = 5, name = "kept?" } };
        var before = target.inner;

        JsonRecord.Overwrite("{\"big\":30,\"inner\":{\"id\":6}}", target);

        Assert.Equal(1, target.number);
        Assert.Equal(30, target.big);
        // A nested record is built anew, not merged into the old one. Its name is absent from the
        // text and so falls back to the default null instead of keeping "kept?".
        Assert.NotSame(before, target.inner);
        Assert.Equal(6, target.inner!.id);
        Assert.Null(target.inner.name);
    }

    [Fact]
    public void A_failed_overwrite_leaves_the_target_unchanged()
    {
        var target = new AllKinds { number = 1, big = 2 };

        // The valid number 8 comes before the bad big, so a reader that assigned fields as it went
        // would leave number at 8. Nothing may reach the target until the whole text has been
        // read.
        Assert.Throws<JsonRecordException>(() => JsonRecord.Overwrite("{\"number\":8,\"big\":\"not a number\"}", target));

        Assert.Equal(1, target.number);
        Assert.Equal(2, target.big);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"number\":1,}")]
    [InlineData("{\"number\":1} trailing")]
    [InlineData("{} {}")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("12")]
    [InlineData("{'number':1}")]
    [InlineData("{\"number\":\"7\"}")]
    [InlineData("{\"number\":1.5}")]
    [InlineData("{\"number\":3000000000}")]
    [InlineData("{\"number\":null}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"text\":5}")]
    [InlineData("{\"list\":[1,null]}")]
    [InlineData("{\"list\":{}}")]
    [InlineData("{\"inner\":[]}")]
    [InlineData("{\"mood\":\"Angry\"}")]
    [InlineData("{\"ratio\":1e39}")]
    [InlineData("{\"stamp\":\"1.5\"}")]
    [InlineData("{\"inners\":[{\"id\":\"x\"}]}")]
    public void Broken_or_mistyped_texts_throw_the_record_exception(string json)
    {
        // Both entry points must refuse the same texts. Some are valid JSON that does not fit the
        // field: 3000000000 is above int.MaxValue, 1e39 is above the float range, null cannot fill
        // an int, and an enum is read from its number, not its name. A double accepts the text
        // "NaN" but not "1.5".
        Assert.Throws<JsonRecordException>(() => JsonRecord.FromJson<AllKinds>(json));
        Assert.False(JsonRecord.TryFromJson<AllKinds>(json, out var record, out var error));
        Assert.Null(record);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Nesting_beyond_the_depth_limit_is_refused_even_under_an_unknown_key()
    {
        // The 200 nested arrays are well formed and belong to no field, so this fails only if
        // skipped values count towards the depth too.
        var json = "{\"unknown\":" + new string('[', 200) + new string(']', 200) + "}";
        Assert.Throws<JsonRecordException>(() => JsonRecord.FromJson<AllKinds>(json));
    }

    [Fact]
    public void The_error_names_the_path_of_the_bad_value()
    {
        var ex = Assert.Throws<JsonRecordException>(
            () => JsonRecord.FromJson<AllKinds>("{\"inners\":[{\"id\":1},{\"id\":true}]}"));
        // Indexes in the path start at zero, so the second element, whose id is true, is
        // inners[1].
        Assert.Contains("inners[1].id", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_leading_byte_order_mark_is_accepted()
    {
        Assert.Equal(3, JsonRecord.FromJson<AllKinds>("\uFEFF{\"number\":3}").number);
    }

    [Fact]
    public void Records_that_hold_lists_of_their_own_type_read_back()
    {
        var tree = JsonRecord.FromJson<Node>("{\"value\":1,\"children\":[{\"value\":2,\"children\":[{\"value\":3}]}]}");
        Assert.Equal(3, tree.children[0].children[0].value);
        // The innermost node has no children key and keeps the empty list from its initializer,
        // not null.
        Assert.Empty(tree.children[0].children[0].children);
    }
}
