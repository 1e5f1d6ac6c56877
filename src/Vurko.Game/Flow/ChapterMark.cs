using Vurko.Platform.Scenes;

/// <summary>Notes the chapter as reached once the scene it stands in has opened.</summary>
public class ChapterMark : Component
{
    protected override void Start() => Chapters.Arrive(GameObject.Scene.Index);
}
