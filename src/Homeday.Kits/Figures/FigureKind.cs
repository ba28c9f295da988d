namespace Homeday.Kits.Figures;

/// <summary>Who a figure is: body size, face, hair and what they wear by default.</summary>
public enum FigureKind
{
    /// <summary>The mother, the player's character.</summary>
    Mother,

    /// <summary>Her son.</summary>
    Boy,

    /// <summary>Her daughter.</summary>
    Girl,

    /// <summary>The investor in a grey suit who visits the office.</summary>
    Investor,

    /// <summary>A hotel guest in a holiday shirt and a sun hat.</summary>
    Guest,

    /// <summary>An office worker in shirt and tie.</summary>
    OfficeStaff,
}
