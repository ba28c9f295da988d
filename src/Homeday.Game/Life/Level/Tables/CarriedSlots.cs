using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Tables;

/// <summary>
/// The slots of things shown in the mother's hands, fixed by position: the task flow, the task points
/// and the checklists show and hide them by number. Slots 2 and 3 are kept free.
/// </summary>
public static class CarriedSlots
{
    private static readonly Vector3 None = Vector3.Zero;

    /// <summary>Entry i is slot i.</summary>
    public static readonly CarriedSlot[] Slots =
    {
        //  slot holds                      colour                    size
        new(0,  "Folded clothes",           Color.FromHex(0x5B8DEF), new Vector3(0.5f, 0.18f, 0.35f)),
        new(1,  "Cooked food",              Color.FromHex(0xF6A93B), new Vector3(0.45f, 0.12f, 0.45f)),
        new(2,  "(free)",                   Color.White,             None),
        new(3,  "(free)",                   Color.White,             None),
        new(4,  "Office files",             Color.FromHex(0xE8D36A), new Vector3(0.4f, 0.3f, 0.12f)),
        new(5,  "Lunch box",                Color.FromHex(0xE8505B), new Vector3(0.42f, 0.25f, 0.3f)),
        new(6,  "Boy's school bag",         Color.FromHex(0x3C7DD9), new Vector3(0.35f, 0.4f, 0.2f)),
        new(7,  "Girl's school bag",        Color.FromHex(0xE86AA8), new Vector3(0.35f, 0.4f, 0.2f)),
        new(8,  "Clipboard",                Color.FromHex(0x9B6B43), new Vector3(0.3f, 0.4f, 0.05f)),
        new(9,  "Cat's bottle",             Color.FromHex(0xBFE3F2), new Vector3(0.12f, 0.3f, 0.12f)),
        new(10, "Parcel",                   Color.FromHex(0xC8A06A), new Vector3(0.45f, 0.35f, 0.45f)),
        new(11, "Physical-education kit",   Color.FromHex(0x34B27D), new Vector3(0.45f, 0.3f, 0.25f)),
        new(12, "Cat's feed",               Color.FromHex(0xF2C14E), new Vector3(0.3f, 0.35f, 0.15f)),
        new(13, "Water bottle",             Color.FromHex(0x4FC3F7), new Vector3(0.14f, 0.36f, 0.14f)),
        new(14, "Boy's lunch box",          Color.FromHex(0x2F9E8F), new Vector3(0.3f, 0.18f, 0.22f)),
        new(15, "Girl's lunch box",         Color.FromHex(0xB05CC7), new Vector3(0.3f, 0.18f, 0.22f)),
    };

    /// <summary>Number of slots.</summary>
    public static int Count => Slots.Length;
}
