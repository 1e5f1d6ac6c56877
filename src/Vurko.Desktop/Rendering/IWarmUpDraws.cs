using Vurko.Platform.Rendering;
using Material = Vurko.Platform.Rendering.Material;

namespace Vurko.Desktop.Rendering;

/// <summary>What the renderer draws for a scene waiting behind the loading screen, as a speck cleared before anyone sees it.</summary>
internal interface IWarmUpDraws
{
    /// <summary>One surface as the scene's first frame will draw it, in the torch's beam or out of it.</summary>
    void Surface(Material material, Mesh mesh, bool inBeam);

    /// <summary>One mesh into the torch's shadow.</summary>
    void Shadow(Mesh mesh);

    /// <summary>The world labels as they will be laid in the world.</summary>
    void Labels(IReadOnlyList<WorldLabel> labels);

    /// <summary>Joins the waiting scene's still objects into their batches; each batch's material and mesh.</summary>
    IReadOnlyList<(Material Material, Mesh Mesh)> JoinBatches();
}
