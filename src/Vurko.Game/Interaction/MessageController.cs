using Vurko.Game;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

namespace Interaction;

/// <summary>
/// The line of text the house speaks to the player: a locked door, a full pocket, a whisper.
/// Each message holds the panel for <see cref="TimeShow"/> seconds of game time.
/// </summary>
public class MessageController : Component
{
    public GameObject ContainerMessageObj = null!;
    public TextLabel textPro = null!;
    public double TimeShow = 3.0;

    static readonly Vurko.Platform.EngineLocal<MessageController> instance = new();


    public static MessageController? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    /// <summary>Shows the text at once; the panel closes by itself.</summary>
    public void ShowMessage(string txt)
    {
        GameTrace.Message.Emit(txt);
        StartCoroutine(ShowMessageEnumerator(txt));
    }

    // Nothing queues or stops an earlier message: a new one takes the label at once, and the panel
    // closes when the oldest one's time is up, cutting the newer one short.
    IEnumerator<Wait> ShowMessageEnumerator(string txt)
    {
        ContainerMessageObj.SetActive(true);
        textPro.Text = "";
        textPro.Text = txt;
        yield return Wait.Seconds((float)TimeShow);
        ContainerMessageObj.SetActive(false);
    }
}
