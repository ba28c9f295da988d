namespace Homeday.Kits.Ads;

/// <summary>The error object every callback receives; <see cref="None"/> when nothing went wrong.</summary>
public sealed class AdError
{
    /// <summary>Makes an error with a numeric code and a readable message.</summary>
    public AdError(int code, string message)
    {
        Code = code;
        Message = message ?? string.Empty;
    }

    /// <summary>The error object of events that carry no error.</summary>
    public static AdError None { get; } = new(0, string.Empty);

    /// <summary>0 for no error; see the constants of <see cref="AdNetwork"/> for the others.</summary>
    public int Code { get; }

    /// <summary>Readable reason; empty for no error.</summary>
    public string Message { get; }

    /// <summary>Whether this object carries an actual error.</summary>
    public bool IsError => Code != 0;

    /// <summary>The message, which is what callbacks log.</summary>
    public override string ToString() => Message;
}
