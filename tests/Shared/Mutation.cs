namespace CashRoute.Testing;

/// <summary>Random damage to a file's bytes, as disks, editors and half-finished copies do it.</summary>
internal static class Mutation
{
    /// <summary>A damaged copy of <paramref name="input"/>: bits flipped, a run overwritten, cut, grown, or a block zeroed or repeated.</summary>
    public static byte[] Apply(byte[] input, Random random)
    {
        var bytes = new List<byte>(input);
        var rounds = 1 + random.Next(3);
        for (var round = 0; round < rounds; round++)
        {
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0:
                    for (var n = 1 + random.Next(8); n > 0 && bytes.Count > 0; n--)
                    {
                        var i = random.Next(bytes.Count);
                        bytes[i] ^= (byte)(1 << random.Next(8));
                    }

                    break;
                case 1:
                    for (var i = at; i < Math.Min(bytes.Count, at + 1 + random.Next(64)); i++)
                    {
                        bytes[i] = (byte)random.Next(256);
                    }

                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    bytes.InsertRange(at, Enumerable.Range(0, 1 + random.Next(32)).Select(_ => (byte)random.Next(256)));
                    break;
                case 4:
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(32)));
                    break;
                case 5:
                    for (var i = at; i < Math.Min(bytes.Count, at + 512); i++)
                    {
                        bytes[i] = 0;
                    }

                    break;
                default:
                    var length = Math.Min(bytes.Count - at, 1 + random.Next(512));
                    bytes.InsertRange(random.Next(bytes.Count + 1), bytes.GetRange(at, length));
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>A mutated copy of the text, or one of a few hand-picked troublemakers spliced in.</summary>
    public static string ApplyToText(string input, Random random)
    {
        string[] splices = ["\uFEFF", "\0", "\u2028", "\uD800", "{", "}", "[", "]", "\"", ",", ":", "//", "/*", "1e999", "-0", "null", "true", "\\u0000", "\\uD800", "\n"];
        var text = input;
        for (var round = 1 + random.Next(3); round > 0; round--)
        {
            var at = random.Next(text.Length + 1);
            text = random.Next(4) switch
            {
                0 => text.Insert(at, splices[random.Next(splices.Length)]),
                1 => text[..at],
                2 => text.Remove(at, Math.Min(text.Length - at, 1 + random.Next(16))),
                _ => text.Insert(at, ((char)random.Next(32, 127)).ToString()),
            };
        }

        return text;
    }
}
