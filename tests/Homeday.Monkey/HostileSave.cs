using System.Reflection;
using System.Text;
using System.Text.Json;
using Homeday.Game.Services;

namespace Homeday.Monkey;

/// <summary>
/// A save file as a player with a text editor might leave it: every key the game knows, holding a
/// value play never stores (negative, huge, the 32-bit limits, text where a number belongs, a number
/// where a text belongs, control characters, a long text), with no valid checksum. Round r gives
/// the i-th key the (i + r)-th odd value, so the <see cref="Rounds"/> rounds give every key every one.
/// </summary>
internal static class HostileSave
{
    private static readonly object[] Odd =
    [
        -1, 0, 1, 2, 3, 24, 25, 9999, -9999, int.MinValue, int.MaxValue,
        "", "abc", "CAREER", "FREEPLAY", "career", "\u001b[31mred\n[error] forged", new string('x', 20_000),
    ];

    /// <summary>How many rounds it takes to give every key every odd value.</summary>
    public static int Rounds => Odd.Length;

    /// <summary>Writes the file (replacing any), with the odd values of the round.</summary>
    public static void Write(string path, int round)
    {
        var keys = typeof(Keys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name is not (nameof(Keys.FreePlay) or nameof(Keys.Career)))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, 5).Select(Keys.ShopItem))
            .Concat(Enumerable.Range(0, 8).Select(Keys.CareerProduct))
            .Concat(Enumerable.Range(0, 24).SelectMany(n => new[] { Keys.LevelStars(n), Keys.LevelBestTime(n), Keys.ChallengeStars(n), Keys.ChallengeBestTime(n) }));
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("format", "homeday-preferences");
            json.WriteNumber("version", 1);
            json.WriteString("checksum", "sha256:edited");
            json.WriteStartObject("values");
            foreach (var (key, i) in keys.Select((k, i) => (k, i)))
            {
                switch (Odd[(i + round) % Odd.Length])
                {
                    case int n:
                        json.WriteNumber(key, n);
                        break;
                    case string t:
                        json.WriteString(key, t);
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
