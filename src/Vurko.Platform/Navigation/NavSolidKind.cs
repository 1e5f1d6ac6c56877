namespace Vurko.Platform.Navigation;

/// <summary>How the bake lays a solid into its columns.</summary>
internal enum NavSolidKind
{
    /// <summary>A box square to the world: its box is exact.</summary>
    AlignedBox,

    /// <summary>A box standing upright but turned about the vertical: a turned rectangle from above.</summary>
    UprightBox,

    /// <summary>A box leaning over: its top is sloped, sampled per cell.</summary>
    TiltedBox,

    /// <summary>A sphere or capsule, by its box; it blocks but is not stood on.</summary>
    Rounded,
}
