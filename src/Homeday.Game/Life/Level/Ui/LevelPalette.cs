using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The level UI's colours beside the front end's: the countdown, the checklists and the cooking wait.</summary>
public static class LevelPalette
{
    /// <summary>The countdown badge while time is plentiful.</summary>
    public static readonly Color Clock = Color.FromHex(0x2EA9C4);

    /// <summary>The countdown badge in its last ten seconds.</summary>
    public static readonly Color Urgent = Color.FromHex(0xE8453C);

    /// <summary>Ticked items.</summary>
    public static readonly Color Tick = Color.FromHex(0x3DBB6C);

    /// <summary>Rim of a tick mark.</summary>
    public static readonly Color TickRim = Color.FromHex(0x268A4C);

    /// <summary>Rim of an empty checklist box.</summary>
    public static readonly Color BoxRim = Color.FromHex(0xC9A77E);

    /// <summary>The pan.</summary>
    public static readonly Color PanMetal = Color.FromHex(0x4D5866);

    /// <summary>The pan's cooking surface.</summary>
    public static readonly Color PanInside = Color.FromHex(0x6B7685);

    /// <summary>The pan's handle.</summary>
    public static readonly Color PanHandle = Color.FromHex(0x8B5A3C);

    /// <summary>An egg yolk.</summary>
    public static readonly Color Yolk = Color.FromHex(0xFFB81F);


    /// <summary>A faded star slot on the complete panel.</summary>
    public static readonly Color StarSlot = new(0.55f, 0.45f, 0.38f, 0.28f);

    /// <summary>The HUD's translucent cream cards.</summary>
    public static readonly Color HudCard = new(1f, 0.973f, 0.925f, 0.93f);

    /// <summary>The fade that covers a switch into or out of the car.</summary>
    public static readonly Color Fade = Color.FromHex(0x1E1A2E);

    /// <summary>The mother's speech bubble band.</summary>
    public static readonly Color Mother = Color.FromHex(0xF06B9B);

    /// <summary>The guest's speech bubble band.</summary>
    public static readonly Color Guest = Color.FromHex(0x6B8BF0);
}
