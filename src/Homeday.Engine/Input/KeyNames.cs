namespace Homeday.Engine.Input;

/// <summary>
/// Key names as scene data and components spell them ("space", "escape", "w", "1", "left shift"),
/// case ignored. Built once, so reading a key by name every frame allocates nothing.
/// </summary>
internal static class KeyNames
{
    private static readonly Dictionary<string, Key> Names = Build();

    public static bool TryGetValue(string name, out Key key) => Names.TryGetValue(name, out key);

    private static Dictionary<string, Key> Build()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None && key != Key.Count)
            {
                names[key.ToString()] = key;
            }
        }

        for (int d = 0; d <= 9; d++)
        {
            names[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Alpha0 + d;
        }

        names["return"] = Key.Enter;
        names["esc"] = Key.Escape;
        names["shift"] = Key.LeftShift;
        names["left shift"] = Key.LeftShift;
        names["right shift"] = Key.RightShift;
        names["ctrl"] = Key.LeftControl;
        names["left ctrl"] = Key.LeftControl;
        names["right ctrl"] = Key.RightControl;
        names["alt"] = Key.LeftAlt;
        names["left alt"] = Key.LeftAlt;
        names["right alt"] = Key.RightAlt;
        names["left arrow"] = Key.Left;
        names["right arrow"] = Key.Right;
        names["up arrow"] = Key.Up;
        names["down arrow"] = Key.Down;
        return names;
    }
}
