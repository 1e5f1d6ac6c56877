using Vurko.Platform.Scenes;
using Vurko.Game;

/// <summary>The credits screen at the very end; it says when it comes up.</summary>
public class CreditsScreen : Component
{
    protected override void OnEnable() => GameTrace.Credits.Emit();
}
