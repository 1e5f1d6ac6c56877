using _Idioma;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>A localised line that blinks for as long as its object is on; it stops with the game's time.</summary>
public class ADS_MessageAlert : Component
{
    public GameObject MessageObj = null!;
    public TextLabel textPro = null!;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";

    protected override void Start()
    {
        textPro.Text = idioma.GetText(ID_Language);
        StartCoroutine(Blink());
    }

    IEnumerator<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            MessageObj.SetActive(true);
            yield return Wait.Seconds(0.5f);
            MessageObj.SetActive(false);
        }
    }
}
