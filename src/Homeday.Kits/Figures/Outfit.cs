namespace Homeday.Kits.Figures;

/// <summary>What a figure wears; each kind has its own colours for each outfit.</summary>
public enum Outfit
{
    /// <summary>The kind's everyday clothes (the mother's casual dress).</summary>
    Casual,

    /// <summary>The mother's office dress with long sleeves (worn with the badge).</summary>
    OfficeDress,

    /// <summary>A work uniform (the mother's hotel uniform, the staff's shirt).</summary>
    Uniform,

    /// <summary>Night clothes.</summary>
    Pyjamas,

    /// <summary>The children's school uniform.</summary>
    SchoolUniform,

    /// <summary>A business suit.</summary>
    Suit,
}
