using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Vurko.Platform.Physics;

/// <summary>Collects the tree's candidates into a reused list, without boxing.</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    readonly List<ColliderProxy> into;

    public ProxySink(List<ColliderProxy> into) => this.into = into;

    public void Add(in IDynamicTreeProxy item)
    {
        if (item is ColliderProxy p) into.Add(p);
    }
}
