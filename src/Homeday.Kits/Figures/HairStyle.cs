namespace Homeday.Kits.Figures;

/// <summary>Hair and headwear, each kind's own so they tell apart at a glance.</summary>
public enum HairStyle
{
    /// <summary>Long hair gathered in a bun (the mother).</summary>
    Bun,

    /// <summary>Short hair with a tuft (the boy).</summary>
    Short,

    /// <summary>Two pigtails with ribbons (the girl).</summary>
    Pigtails,

    /// <summary>Short grey hair and a moustache (the investor).</summary>
    Grey,

    /// <summary>A straw sun hat (the hotel guest).</summary>
    SunHat,

    /// <summary>Short hair and glasses (office staff).</summary>
    Glasses,
}
