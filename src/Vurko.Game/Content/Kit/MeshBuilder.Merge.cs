using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Joins placed parts into one mesh, so a chair or the doll is a single upload and a single draw.
    /// The result carries vertex colours if any part is tinted or coloured.
    /// </summary>
    public static Mesh Merge(string name, params ReadOnlySpan<MeshPart> parts)
    {
        var b = new MeshBuilder();
        foreach (ref readonly var part in parts) b.Append(part);
        return b.ToMesh(name);
    }
}
