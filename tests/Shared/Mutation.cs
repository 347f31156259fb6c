namespace CashRoute.Testing;

/// <summary>Random damage to a file's bytes, as disks, editors and half-finished copies do it.</summary>
internal static class Mutation
{
    /// <summary>How many mutations a fuzz test tries: <c>CASHROUTE_FUZZ_ITERATIONS</c> for a long run by hand, else <paramref name="quick"/>.</summary>
    public static int Iterations(int quick) =>
        int.TryParse(Environment.GetEnvironmentVariable("CASHROUTE_FUZZ_ITERATIONS"), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var asked)
            ? asked
            : quick;

    /// <summary>
    /// Feeds <paramref name="iterations"/> damaged copies of the text files in <paramref name="seeds"/> (bytes
    /// or characters damaged, by turns at random) to <paramref name="check"/>, which answers what went wrong
    /// with one; answers the first few faults, each input kept in the temp folder as <paramref name="keptAs"/>-N.json.
    /// </summary>
    public static List<string> FindTextFaults(IReadOnlyList<byte[]> seeds, int iterations, string keptAs, Func<byte[], IReadOnlyCollection<string>> check)
    {
        var random = new Random(14);
        var failures = new List<string>();
        for (var i = 0; i < iterations && failures.Count < 5; i++)
        {
            var seed = seeds[random.Next(seeds.Count)];
            var mutated = random.Next(2) == 0
                ? Apply(seed, random)
                : System.Text.Encoding.UTF8.GetBytes(ApplyToText(System.Text.Encoding.UTF8.GetString(seed), random));
            var problems = check(mutated);
            if (problems.Count > 0)
            {
                var kept = Path.Combine(Path.GetTempPath(), $"{keptAs}-{i}.json");
                File.WriteAllBytes(kept, mutated);
                failures.Add($"mutation {i} (kept in {kept}): {string.Join("; ", problems)}");
            }
        }

        return failures;
    }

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
