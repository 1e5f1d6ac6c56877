using Vurko.Platform.Scenes;

/// <summary>A list of things a scene event takes away in one call, at the end of the frame.</summary>
public class DestroyElement : Component
{
    public List<GameObject> elements = new();

    public void DestroyElements()
    {
        foreach (var e in elements) Destroy(e);
    }
}
