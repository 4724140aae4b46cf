namespace Game;

/// <summary>How a swatch block marks the worn look once its swatches are built.</summary>
[Flags]
public enum WornLookMarking
{
    /// <summary>Put the colour selector on the swatch whose colour the worn garment has.</summary>
    ColorMatch = 1,

    /// <summary>Give the texture swatches their pictures and mark the worn texture.</summary>
    Thumbnails = 2,

    /// <summary>Set the colour selector's scale afterwards.</summary>
    Scale = 4,
}
