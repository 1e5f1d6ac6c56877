using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

/// <summary>The player's field of view, on the player's camera, following the option as it changes.</summary>
public class ViewOptions : Component
{
    public Camera camera = null!;
    int shownVersion = -1;

    protected override void Update()
    {
        if (shownVersion == PlayerOptions.Version || camera == null) return;
        shownVersion = PlayerOptions.Version;
        camera.FieldOfView = PlayerOptions.FieldOfView.Value;
    }
}
