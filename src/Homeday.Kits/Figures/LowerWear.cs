namespace Homeday.Kits.Figures;

/// <summary>What covers the legs.</summary>
public enum LowerWear
{
    /// <summary>A skirt over bare legs.</summary>
    Skirt,

    /// <summary>Shorts over bare legs.</summary>
    Shorts,

    /// <summary>Trousers down to the shoes.</summary>
    Trousers,
}
