namespace Homeday.Game.Life.Level.Ui;

/// <summary>What the mother and the guest say in the levels whose tasks end with a talk (18 and 21).</summary>
public static class DialogueLines
{
    /// <summary>Every level's exchange; a level without one uses <see cref="Default"/>.</summary>
    public static readonly DialogueLine[] All =
    {
        //  L   guest          the mother says                                    the guest answers
        new(18, "Guest",       "Good morning! Are you enjoying the garden?",      "Very much! Those roses smell wonderful."),
        new(21, "Visitor",     "Welcome! Everyone is here, shall we begin?",      "Thank you. What a well-run office!"),
    };

    /// <summary>The exchange of a level without its own.</summary>
    public static readonly DialogueLine Default = new(-1, "Guest", "Hello, nice to see you!", "Nice to see you too!");

    /// <summary>The exchange for a level.</summary>
    public static DialogueLine For(int level)
    {
        foreach (var line in All)
        {
            if (line.Level == level)
            {
                return line;
            }
        }

        return Default;
    }
}
