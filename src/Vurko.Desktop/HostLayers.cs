using System.Reflection;

namespace Vurko.Desktop;

/// <summary>The host layers of the program, found once at start-up and kept in order.</summary>
public sealed class HostLayers
{
    readonly IHostLayer[] layers;

    HostLayers(IHostLayer[] layers) => this.layers = layers;

    public IReadOnlyList<IHostLayer> All => layers;

    public static HostLayers Discover(HostContext context)
    {
        var found = new List<IHostLayer>();
        foreach (var type in typeof(HostLayers).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || !typeof(IHostLayer).IsAssignableFrom(type)) continue;
            // Without a window a layer is not even made unless it says it can do without one.
            if (context.Headless && type.GetCustomAttribute<HeadlessLayerAttribute>() == null) continue;
            var withContext = type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, new[] { typeof(HostContext) });
            var plain = type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);
            object? made = withContext != null ? withContext.Invoke(new object[] { context }) : plain?.Invoke(null);
            if (made is IHostLayer layer) found.Add(layer);
        }
        // Stable: equal orders keep the order of their names, so runs do not depend on reflection order.
        var ordered = found.OrderBy(l => l.Order).ThenBy(l => l.GetType().FullName, StringComparer.Ordinal).ToArray();
        return new HostLayers(ordered);
    }

    public void Feed()
    {
        for (int i = 0; i < layers.Length; i++) layers[i].Feed();
    }

    public void Draw(int width, int height)
    {
        for (int i = 0; i < layers.Length; i++) layers[i].Draw(width, height);
    }

    public void Dispose()
    {
        foreach (var l in layers) (l as IDisposable)?.Dispose();
    }
}
