namespace Homeday.Engine.Storage;

/// <summary>
/// One stored value: a 32-bit integer or a text. A struct so that setting an integer on the game
/// thread touches only the dictionary slot and allocates nothing.
/// </summary>
internal readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private readonly string? text;
    private readonly int number;

    private PreferenceValue(int number, string? text)
    {
        this.number = number;
        this.text = text;
    }

    /// <summary>Whether the value is a text (otherwise an integer).</summary>
    public bool IsText => text != null;

    /// <summary>The integer; meaningful only when <see cref="IsText"/> is false.</summary>
    public int Number => number;

    /// <summary>The text; null when the value is an integer.</summary>
    public string? Text => text;

    /// <summary>Wraps an integer.</summary>
    public static PreferenceValue FromInt(int value) => new(value, null);

    /// <summary>Wraps a text, which must not be null.</summary>
    public static PreferenceValue FromText(string value) => new(0, value);

    /// <inheritdoc />
    public bool Equals(PreferenceValue other) =>
        text == null ? other.text == null && number == other.number : string.Equals(text, other.text, StringComparison.Ordinal);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => text == null ? number : StringComparer.Ordinal.GetHashCode(text);
}
