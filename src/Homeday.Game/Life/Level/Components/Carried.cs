using Homeday.Engine.Diagnostics;
using Homeday.Game.Life.Character;

namespace Homeday.Game.Life.Level.Components;

/// <summary>Shows and hides the numbered things in the mother's hands; a slot the holder lacks is logged and skipped.</summary>
public static class Carried
{
    /// <summary>Log line for a slot the holder does not have.</summary>
    public const string MissingSlotLine = "Carried: the mother's holder has no object in slot {0}";

    /// <summary>Switches slot on or off on the holder; without a holder nothing happens.</summary>
    public static void Show(PlayerController? holder, int slot, bool on, Log log)
    {
        if (holder == null)
        {
            return;
        }

        var objects = holder.objects;
        var obj = slot >= 0 && slot < objects.Length ? objects[slot] : null;
        if (obj == null)
        {
            log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingSlotLine, slot));
            return;
        }

        obj.SetActive(on);
    }
}
