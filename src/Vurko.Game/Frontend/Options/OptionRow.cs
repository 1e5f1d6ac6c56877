using System.Globalization;
using _Idioma;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

/// <summary>
/// One line of the options screen: the option's name, its value, and the arrows either side. A
/// switch flips, a scale moves by its step, a list goes round its choices; the value is stored at
/// the moment it changes, and the line shows whatever the option holds, however it was changed.
/// </summary>
public class OptionRow : Component, ISideways
{
    public IntOption option = null!;
    public TextLabel valueLabel = null!;
    public IdiomaSetting words = null!;
    public int step = 1;

    /// <summary>For a list: the values in order and the text IDs that name them (an empty ID shows the number).</summary>
    public int[] choices = Array.Empty<int>();
    public string[] choiceIds = Array.Empty<string>();

    int shownVersion = -1;
    string? shownLanguage;

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        if (shownVersion != PlayerOptions.Version || !string.Equals(shownLanguage, Settings.GetString(IdiomaSetting.SettingKey), StringComparison.Ordinal)) Show();
    }

    void ISideways.Shift(int direction) => Step(direction);

    public void Step(int direction)
    {
        int v = option.Value;
        if (choices.Length > 0)
        {
            int at = Array.IndexOf(choices, v);
            if (at < 0) at = 0;
            option.Set(choices[(at + direction % choices.Length + choices.Length) % choices.Length]);
        }
        else if (option.IsSwitch) option.Set(v == 0 ? 1 : 0);
        else option.Set(v + direction * step);
        Show();
    }

    /// <summary>What the line says for the value held now.</summary>
    public string ValueText()
    {
        int v = option.Value;
        if (choices.Length > 0)
        {
            int at = Array.IndexOf(choices, v);
            if (at >= 0 && at < choiceIds.Length && choiceIds[at].Length > 0) return words.GetText(choiceIds[at]);
            return v.ToString(CultureInfo.InvariantCulture);
        }
        if (option.IsSwitch) return words.GetText(v != 0 ? "On" : "Off");
        return v.ToString(CultureInfo.InvariantCulture);
    }

    void Show()
    {
        shownVersion = PlayerOptions.Version;
        shownLanguage = Settings.GetString(IdiomaSetting.SettingKey);
        if (valueLabel != null) valueLabel.Text = ValueText();
    }
}
