using Vurko.Platform.Scenes;

namespace Interaction;

/// <summary>How the one-shot triggers and actions clean up after themselves, by the number they share.</summary>
internal static class Removal
{
    /// <summary>0 the component, 1 its object, 2 that object's parent; any other number removes nothing.</summary>
    public static void After(Component component, int what, float seconds)
    {
        switch (what)
        {
            case 0:
                Component.Destroy(component, seconds);
                break;
            case 1:
                Component.Destroy(component.GameObject, seconds);
                break;
            case 2:
                // A trigger at the root has no parent: its own object goes rather than leave it armed.
                Component.Destroy(component.Transform.Parent?.GameObject ?? component.GameObject, seconds);
                break;
        }
    }
}
