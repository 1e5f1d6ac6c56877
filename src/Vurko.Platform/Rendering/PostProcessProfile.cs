namespace Vurko.Platform.Rendering;

/// <summary>The effects laid over a scene's picture; each is off until switched on.</summary>
public sealed class PostProcessProfile
{
    public DepthOfField DepthOfField { get; } = new();

    public AutoExposure AutoExposure { get; } = new();

    /// <summary>The effect of that kind, as the pause menu fetches its blur.</summary>
    public T GetSetting<T>() where T : class =>
        DepthOfField as T ?? AutoExposure as T ?? throw new ArgumentException($"A profile has no {typeof(T).Name}.");

    public bool TryGetSettings<T>(out T setting) where T : class
    {
        setting = (DepthOfField as T ?? AutoExposure as T)!;
        return setting != null;
    }
}
