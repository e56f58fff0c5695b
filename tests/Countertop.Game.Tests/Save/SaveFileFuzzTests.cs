/*
 * Feeds 6000 damaged variants of one real player save to the decoder and, where a variant still
 * decodes, to the JSON reader. No round may throw: the decoder either yields a text or returns
 * false with an error and an empty text. The fixed seed repeats the same variants on each run with
 * the same runtime.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Game.Tests.Data;

namespace Countertop.Game.Tests.Save;

public class SaveFileFuzzTests
{
    [Fact]
    public void Mutated_and_truncated_saves_are_either_read_or_reported_unreadable()
    {
        var data = ConfigFixture.NewPlayer();
        data.SaveTime = 638_000_000_000_000_123L;
        var original = SaveFileCodec.Encode(JsonRecord.ToJson(data));
        var random = new Random(20_261_201);
        var read = 0;

        for (var round = 0; round < 6000; round++)
        {
            var bytes = Mutate(original, random);

            if (SaveFileCodec.TryDecode(bytes, out var json, out var error))
            {
                read++;

                // A file that decodes must still go through the JSON reader without any other exception.
                JsonRecord.TryFromJson<GameData>(json, out _, out _);
            }
            else
            {
                Assert.NotEmpty(error);
                Assert.Equal(string.Empty, json);
            }
        }

        // Fails if all rounds decode or none do, since then one of the two branches was not
        // tested.
        Assert.InRange(read, 1, 5999);
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = (byte[])original.Clone();
        switch (random.Next(5))
        {
            case 0:
                // Next excludes its upper bound, so the cut drops at least one byte and may leave
                // nothing.
                return bytes[..random.Next(bytes.Length)];
            case 1:
                for (var i = random.Next(1, 4); i > 0; i--)
                {
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                }

                return bytes;
            // Flipping one bit is sure to change the byte, while the random overwrite above can
            // hit the value already there.
            case 2:
                // Damage the framing: the header, the record type, the id or the length.
                bytes[random.Next(Math.Min(26, bytes.Length))] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 3:
                var extra = new byte[random.Next(1, 64)];
                random.NextBytes(extra);
                return [.. bytes, .. extra];
            default:
                var noise = new byte[random.Next(0, 80)];
                random.NextBytes(noise);
                // Keeps at most 29 leading bytes, which can reach just past the framing into the
                // text, followed by 0 to 79 random ones.
                return [.. bytes[..Math.Min(bytes.Length, random.Next(30))], .. noise];
        }
    }
}
