using Interaction;
using Vurko.Platform.Scenes;

namespace _Generator;

/// <summary>The button by the stair over the fan.</summary>
public class ButtonStair : Component, IObjectInteractive
{
    public void OnInteract() => GeneratorFan.Instance!.ButtonOpenStair();
}
