using System.Globalization;
using System.Text.Json;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Packages.RemoteConfig;

/// <summary>Turns a payload into key → text; anything but a flat JSON object of strings, numbers and booleans is refused.</summary>
internal static class PayloadReader
{
    /// <summary>
    /// Nesting past four levels already fails in the parser as a JsonException; shallower nesting
    /// parses and is refused by the switch in Read.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 4,
    };

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>The values in <paramref name="payload"/>, or a failure with <see cref="FetchFailureReason.Error"/>.</summary>
    public static Dictionary<string, string> Read(ReadOnlyMemory<byte> payload)
    {
        // Editors on Windows save the file with a byte-order mark, which the parser takes for a stray character.
        if (payload.Span.StartsWith(Utf8Bom))
        {
            payload = payload[Utf8Bom.Length..];
        }

        try
        {
            return ReadValues(payload);
        }
        catch (InvalidOperationException ex)
        {
            // The parser checks strings only when they are read out: bytes that are not UTF-8, a lone surrogate.
            throw new RemoteConfigFetchException(FetchFailureReason.Error, "The payload holds text that is not valid UTF-8.", ex);
        }
    }

    private static Dictionary<string, string> ReadValues(ReadOnlyMemory<byte> payload)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(payload, Options);
        }
        catch (JsonException ex)
        {
            throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The payload is not JSON ({LogText.Printable(ex.Message)}).", ex);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new RemoteConfigFetchException(FetchFailureReason.Error, "The payload is not a JSON object.");
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.True => bool.TrueString,
                    JsonValueKind.False => bool.FalseString,
                    _ => throw new RemoteConfigFetchException(
                        FetchFailureReason.Error,
                        string.Create(CultureInfo.InvariantCulture, $"The value of \"{LogText.Printable(property.Name)}\" is a {property.Value.ValueKind}, not a string, number or boolean.")),
                };
            }

            return values;
        }
    }
}
