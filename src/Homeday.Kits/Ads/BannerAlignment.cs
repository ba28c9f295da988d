namespace Homeday.Kits.Ads;

/// <summary>Where the banner strip sits: one vertical and one horizontal flag.</summary>
[Flags]
public enum BannerAlignment
{
    /// <summary>Along the top edge of the window.</summary>
    Top = 1,

    /// <summary>Along the bottom edge of the window.</summary>
    Bottom = 2,

    /// <summary>Against the left edge.</summary>
    Left = 4,

    /// <summary>Horizontally centred.</summary>
    HorizontalCenter = 8,

    /// <summary>Against the right edge.</summary>
    Right = 16,
}
