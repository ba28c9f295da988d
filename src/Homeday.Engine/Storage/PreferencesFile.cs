using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Homeday.Engine.Storage;

/// <summary>
/// The on-disk form of the store: a JSON object with a format name, a version, a SHA-256 checksum
/// and the values. The checksum covers the exact bytes of the "values" object as they sit in the
/// file, so a torn, truncated or hand-damaged file is caught without relying on re-serialising
/// the values identically. Integers are JSON numbers and texts are JSON strings, so the type of
/// every value survives the round trip.
/// </summary>
internal sealed class PreferencesFile
{
    /// <summary>What reading a file found.</summary>
    public enum DecodeOutcome
    {
        /// <summary>Every value read and the checksum matches.</summary>
        Ok,

        /// <summary>Every value read, but the checksum is missing or does not match: the file was edited by hand.</summary>
        Edited,

        /// <summary>The file cannot be used; nothing was read.</summary>
        Damaged,
    }

    /// <summary>The value of the "format" member.</summary>
    public const string FormatName = "homeday-preferences";

    /// <summary>The only version this build reads and the one it writes.</summary>
    public const int Version = 1;

    private const string ChecksumPrefix = "sha256:";

    private static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
    private static readonly byte[] FormatNameUtf8 = Encoding.UTF8.GetBytes(FormatName);
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    // Reused from save to save so that steady saving allocates next to nothing and never feeds the
    // garbage collector pauses that would stall the game thread.
    private readonly ArrayBufferWriter<byte> payload = new(4096);
    private readonly ArrayBufferWriter<byte> file = new(4096);
    private readonly Utf8JsonWriter strings;

    /// <summary>Creates an encoder with empty buffers; one per store, used under its save lock.</summary>
    public PreferencesFile()
    {
        strings = new Utf8JsonWriter(payload, new JsonWriterOptions { Encoder = Encoder, SkipValidation = true });
    }

    /// <summary>
    /// Builds the whole file for the given entries (already sorted by key); runs under the save lock.
    /// The result is valid until the next call.
    /// </summary>
    public ReadOnlySpan<byte> Encode(ReadOnlySpan<KeyValuePair<string, PreferenceValue>> entries)
    {
        payload.ResetWrittenCount();
        if (entries.Length == 0)
        {
            payload.Write("{}"u8);
        }
        else
        {
            payload.Write("{\n"u8);
            for (int i = 0; i < entries.Length; i++)
            {
                payload.Write("    "u8);
                AppendString(entries[i].Key);
                payload.Write(": "u8);
                var value = entries[i].Value;
                if (value.IsText)
                {
                    AppendString(value.Text!);
                }
                else
                {
                    value.Number.TryFormat(payload.GetSpan(16), out int n, default, CultureInfo.InvariantCulture);
                    payload.Advance(n);
                }

                payload.Write(i + 1 < entries.Length ? ",\n"u8 : "\n"u8);
            }

            payload.Write("  }"u8);
        }

        Span<byte> hash = stackalloc byte[Sha256.Size];
        Sha256.Hash(payload.WrittenSpan, hash);

        file.ResetWrittenCount();
        file.Write("{\n  \"format\": \""u8);
        file.Write(FormatNameUtf8);
        file.Write("\",\n  \"version\": "u8);
        Version.TryFormat(file.GetSpan(16), out int written, default, CultureInfo.InvariantCulture);
        file.Advance(written);
        file.Write(",\n  \"checksum\": \"sha256:"u8);
        AppendHex(file, hash);
        file.Write("\",\n  \"values\": "u8);
        file.Write(payload.WrittenSpan);
        file.Write("\n}\n"u8);
        return file.WrittenSpan;
    }

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>: <see cref="DecodeOutcome.Edited"/> when the
    /// values are well formed but the checksum is missing or does not match them (a hand edit),
    /// <see cref="DecodeOutcome.Damaged"/> with a short reason when the file cannot be used, in which
    /// case <paramref name="into"/> is left empty.
    /// </summary>
    public static DecodeOutcome Decode(byte[] bytes, Dictionary<string, PreferenceValue> into, out string problem)
    {
        into.Clear();
        try
        {
            // Editors on some systems start a UTF-8 file with a byte-order mark; the reader does not skip it.
            var text = bytes.AsMemory();
            if (text.Span.StartsWith(Utf8Bom))
            {
                text = text[Utf8Bom.Length..];
            }

            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var outcome = TryRead(document.RootElement, into, out problem);
            if (outcome == DecodeOutcome.Damaged)
            {
                into.Clear();
            }

            return outcome;
        }
        catch (JsonException e)
        {
            into.Clear();
            problem = "not valid JSON (" + e.Message + ")";
            return DecodeOutcome.Damaged;
        }
        catch (InvalidOperationException e)
        {
            // Well-formed JSON whose strings are not valid text (bad UTF-8 bytes or a lone surrogate escape).
            into.Clear();
            problem = "it holds text that cannot be read (" + e.Message + ")";
            return DecodeOutcome.Damaged;
        }
    }

    private static DecodeOutcome TryRead(JsonElement root, Dictionary<string, PreferenceValue> into, out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the top level is not an object";
            return DecodeOutcome.Damaged;
        }

        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != FormatName)
        {
            problem = "it is not a preferences file (format member missing or wrong)";
            return DecodeOutcome.Damaged;
        }

        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int v) || v != Version)
        {
            problem = "format version " + (root.TryGetProperty("version", out var raw) ? Cut(raw.GetRawText()) : "missing")
                + " is not supported";
            return DecodeOutcome.Damaged;
        }

        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            problem = "the values object is missing";
            return DecodeOutcome.Damaged;
        }

        foreach (var property in values.EnumerateObject())
        {
            var value = property.Value;
            if (value.ValueKind == JsonValueKind.String)
            {
                into[property.Name] = PreferenceValue.FromText(value.GetString()!);
            }
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
            {
                into[property.Name] = PreferenceValue.FromInt(number);
            }
            else
            {
                problem = "the value of " + Diagnostics.LogText.Quote(property.Name) + " is neither a 32-bit integer nor a text";
                return DecodeOutcome.Damaged;
            }
        }

        if (!root.TryGetProperty("checksum", out var checksum) || checksum.ValueKind != JsonValueKind.String
            || !ChecksumMatches(checksum.GetString()!, JsonMarshal.GetRawUtf8Value(values)))
        {
            problem = "the checksum does not match the values";
            return DecodeOutcome.Edited;
        }

        problem = string.Empty;
        return DecodeOutcome.Ok;
    }

    private static string Cut(string raw) => raw.Length <= 20 ? raw : raw[..20] + "...";

    private static bool ChecksumMatches(string stored, ReadOnlySpan<byte> payload)
    {
        if (!stored.StartsWith(ChecksumPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        Span<byte> actual = stackalloc byte[Sha256.Size];
        Sha256.Hash(payload, actual);
        return string.Equals(stored[ChecksumPrefix.Length..], Convert.ToHexStringLower(actual), StringComparison.OrdinalIgnoreCase);
    }

    private static void AppendHex(ArrayBufferWriter<byte> buffer, ReadOnlySpan<byte> bytes)
    {
        var span = buffer.GetSpan(bytes.Length * 2);
        for (int i = 0; i < bytes.Length; i++)
        {
            span[2 * i] = (byte)"0123456789abcdef"[bytes[i] >> 4];
            span[(2 * i) + 1] = (byte)"0123456789abcdef"[bytes[i] & 15];
        }

        buffer.Advance(bytes.Length * 2);
    }

    // The JSON writer turns lone surrogates into U+FFFD, so one odd text can never stop the store from saving.
    private void AppendString(string text)
    {
        strings.Reset(payload);
        strings.WriteStringValue(text);
        strings.Flush();
    }
}
