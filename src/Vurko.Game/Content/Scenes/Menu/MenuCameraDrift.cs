using System.Numerics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Content.Scenes.Menu;

/// <summary>The title's view sways a little about its place, always looking at the same spot.</summary>
public sealed class MenuCameraDrift : Component
{
    public Vector3 center;
    public Vector3 lookAt;
    public float reach = 0.06f;

    protected override void Update()
    {
        float t = Time.UnscaledNow;
        var offset = new Vector3(MathF.Sin(t * 0.23f) * 1.6f, MathF.Sin(t * 0.37f + 1f) * 0.6f, MathF.Sin(t * 0.17f + 2f)) * reach;
        Transform.Position = center + offset;
        Transform.Rotation = Quat.LookRotation(lookAt - Transform.Position);
    }
}
