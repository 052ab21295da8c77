using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Engine.Physics.Internal;

/// <summary>Collects tree query candidates into a reused list.</summary>
internal readonly struct ProxySink : ISink<IDynamicTreeProxy>
{
    private readonly List<IDynamicTreeProxy> _into;

    public ProxySink(List<IDynamicTreeProxy> into) => _into = into;

    public void Add(in IDynamicTreeProxy item) => _into.Add(item);
}
