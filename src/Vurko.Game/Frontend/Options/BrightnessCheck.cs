using Vurko.Platform.UI;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

/// <summary>
/// The brightness screen: a dim hand on black that should be only just visible. Shown by itself on
/// the very first start, and from the display page later; done, it goes back where it came from.
/// </summary>
public class BrightnessCheck : Component
{
    public GameObject calibration = null!;
    public GameObject options = null!;
    public GameObject screen = null!;
    public SceneEvent onClose = new();
    public MenuFocus? focus;
    public Selectable? openedFrom;

    bool alone;

    /// <summary>True while the screen was opened by itself, not from the options.</summary>
    public bool Alone => alone;

    /// <summary>Whether the first start in a window still has to show the screen.</summary>
    public static bool Due => HostWindow.Shown && !PlayerOptions.BrightnessChecked.IsOn;

    /// <summary>Opens the screen over everything, to go back to whoever opened the options when done.</summary>
    public void OpenAlone()
    {
        alone = true;
        screen.SetActive(true);
        options.SetActive(false);
        calibration.SetActive(true);
    }

    public void OpenFromOptions()
    {
        alone = false;
        options.SetActive(false);
        calibration.SetActive(true);
    }

    public void Done()
    {
        PlayerOptions.BrightnessChecked.Set(1);
        calibration.SetActive(false);
        if (!alone)
        {
            options.SetActive(true);
            // Back on the line that opened it, not on whatever the page lights when it comes back.
            if (focus != null && openedFrom != null && focus.items.IndexOf(openedFrom) is var at and >= 0) focus.Light(at);
            return;
        }
        alone = false;
        screen.SetActive(false);
        options.SetActive(true);
        onClose.Invoke();
    }
}
