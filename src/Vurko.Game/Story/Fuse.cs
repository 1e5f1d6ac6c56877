using Interaction;
using Vurko.Platform.Scenes;

namespace _Generator;

/// <summary>One socket of the generator. A fuse from the bag goes in and stays; the socket is done.</summary>
public class Fuse : Component, IObjectInteractive
{
    public GameObject FuseObject = null!;

    public void OnInteract()
    {
        if (!GeneratorFan.Instance!.PutFuse()) return;
        FuseObject.SetActive(true);
        Destroy(GameObject);
    }
}
