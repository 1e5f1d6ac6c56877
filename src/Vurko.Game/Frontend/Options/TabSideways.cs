using Vurko.Platform.Scenes;

/// <summary>On a tab of the options screen: left and right go to the page beside.</summary>
public class TabSideways : Component, ISideways
{
    public OptionsPages pages = null!;

    public void Shift(int direction) => pages.Step(direction);
}
