using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

/// <summary>
/// The options screen's pages behind their tabs: one page shown at a time, the tab of the shown
/// page lit, and the focus going over the tabs, the page's lines and the way back.
/// </summary>
public class OptionsPages : Component
{
    public readonly List<GameObject> pages = new();
    public readonly List<Button> tabs = new();
    public readonly List<Image> tabLights = new();
    public readonly List<List<(Selectable Item, GameObject Mark)>> lines = new();
    public readonly List<GameObject> tabMarks = new();
    public (Button Item, GameObject Mark) backItem;
    public MenuFocus focus = null!;

    /// <summary>What the way back does from a tab's page: the screen closes.</summary>
    public SceneEvent close = new();

    public int Shown { get; private set; }

    protected override void OnEnable() => Show(Shown);

    /// <summary>The page beside the shown one, with the focus on its tab.</summary>
    public void Step(int direction)
    {
        Show((Math.Min(Shown, tabs.Count - 1) + direction + tabs.Count) % tabs.Count);
        focus.Light(Shown);
    }

    public void Show(int page)
    {
        Shown = Math.Clamp(page, 0, pages.Count - 1);
        for (int i = 0; i < pages.Count; i++)
            pages[i].SetActive(i == Shown);
        // A page past the tabs (the keys, the pad) belongs to the first tab, the controls.
        int lit = Shown < tabs.Count ? Shown : 0;
        for (int i = 0; i < tabLights.Count; i++) tabLights[i].Enabled = i == lit;
        focus.rowCount = tabs.Count;
        focus.rowHome = lit;
        var all = new List<(Selectable, GameObject)>();
        for (int i = 0; i < tabs.Count; i++) all.Add((tabs[i], tabMarks[i]));
        all.AddRange(lines[Shown]);
        all.Add(backItem);
        focus.SetItems(all, Shown >= tabs.Count ? tabs.Count : focus.FocusIndex < 0 ? Shown : Math.Min(focus.FocusIndex, tabs.Count - 1));
    }

    /// <summary>The way back: from the keys or the pad to the controls, from a tab's page out of the screen.</summary>
    public void Back()
    {
        if (Shown >= tabs.Count)
        {
            // Back on the controls, lit on the line that led here: the pages past the tabs are led
            // to by the controls' last lines, in their order.
            int from = Shown;
            Show(0);
            focus.Light(tabs.Count + lines[0].Count - (pages.Count - from));
            return;
        }
        close.Invoke();
    }
}
