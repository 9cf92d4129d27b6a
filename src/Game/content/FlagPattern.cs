namespace SkyRumble.Game.Content;

/// <summary>
/// The simple layouts a country flag is drawn from. Each names what its three colours paint:
/// the field (the cloth), the mark (the main figure) and the detail (a second band or a small figure).
/// </summary>
public enum FlagPattern
{
    /// <summary>Three horizontal bands: field on top, mark in the middle, detail at the bottom.</summary>
    Bands,

    /// <summary>Three vertical bands from the hoist: field, mark, detail.</summary>
    Pales,

    /// <summary>A cross set towards the hoist in the mark, with a thinner cross of the detail inside it when it is set.</summary>
    NordicCross,

    /// <summary>A short, centred cross of equal arms in the mark.</summary>
    Plus,

    /// <summary>A diagonal cross from corner to corner in the mark.</summary>
    Saltire,

    /// <summary>A disc in the mark in the middle of the field, with a smaller disc of the detail inside it when it is set.</summary>
    Disc,

    /// <summary>Field over detail in two bands, with a triangle of the mark at the hoist.</summary>
    HoistTriangle,

    /// <summary>A five-pointed star in the mark in the middle of the field.</summary>
    Star,

    /// <summary>Field in the upper triangle, detail in the lower, a band of the mark along the diagonal between them.</summary>
    Diagonal,

    /// <summary>Stripes of field and detail, with a canton of the mark in the upper hoist carrying a star of the detail.</summary>
    Canton,
}
