using _Idioma;
using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// Captions for the sounds that matter (the doll's laugh, its steps near, a door, the noise traps, the
/// stab), while the player has them switched on: each in a line low in the view, with an arrow to
/// the side it came from, for a few seconds. A sound already captioned refreshes its own line.
/// </summary>
public class SoundCaptions : Component
{
    public const float ShowSeconds = 3f;

    public IdiomaSetting words = null!;
    public readonly List<GameObject> lines = new();
    public readonly List<TextLabel> labels = new();
    public readonly List<Image> arrows = new();

    /// <summary>Left, right, ahead, behind: the arrows by <see cref="CaptionSide"/> less one.</summary>
    public Sprite[] sideArrows = Array.Empty<Sprite>();

    static readonly string[] SideNames = { "none", "left", "right", "ahead", "behind" };

    readonly string?[] shownIds = new string?[8];
    readonly float[] until = new float[8];
    AudioSystem? audio;

    protected override void OnEnable()
    {
        audio = GameObject.Scene.GetSystem<AudioSystem>();
        audio.Started += Heard;
    }

    protected override void OnDisable()
    {
        if (audio != null) audio.Started -= Heard;
        for (int i = 0; i < lines.Count; i++) Clear(i);
    }

    void Heard(AudioSource source, AudioClip clip)
    {
        if (!PlayerOptions.Captions.IsOn || !Alive(source)) return;
        var listener = audio?.Listener;
        var offset = listener == null ? default : source.Transform.Position - listener.Transform.Position;
        // The doll steps with its body; its feet sound from their own object under it.
        bool dollFeet = source.GetComponentInParent<Vurko.Game.Content.Doll.DollFootsteps>() != null;
        string? id = CaptionRules.For(clip.Name, dollFeet, listener == null ? 0f : offset.Length());
        if (id == null) return;
        var side = listener == null ? CaptionSide.None
            : CaptionRules.Side(source.SpatialBlend > 0f, offset, listener.Transform.Right, listener.Transform.Forward);
        Show(id, side);
    }

    /// <summary>Puts up a caption: in the line it already has, else in the first free line, else in place of the oldest.</summary>
    public void Show(string id, CaptionSide side)
    {
        int at = -1;
        for (int i = 0; i < lines.Count && at < 0; i++)
            if (shownIds[i] == id) at = i;
        for (int i = 0; i < lines.Count && at < 0; i++)
            if (shownIds[i] == null) at = i;
        if (at < 0)
        {
            at = 0;
            for (int i = 1; i < lines.Count; i++)
                if (until[i] < until[at]) at = i;
        }
        if (at < 0) return;
        shownIds[at] = id;
        until[at] = Time.UnscaledNow + ShowSeconds;
        labels[at].Text = words.GetText(id);
        arrows[at].Enabled = side != CaptionSide.None;
        if (side != CaptionSide.None) arrows[at].Sprite = sideArrows[(int)side - 1];
        lines[at].SetActive(true);
        GameTrace.Caption.Emit(id, SideNames[(int)side]);
    }

    /// <summary>The text ID a line shows, or null when it is empty.</summary>
    public string? Shown(int line) => shownIds[line];

    protected override void Update()
    {
        float now = Time.UnscaledNow;
        for (int i = 0; i < lines.Count; i++)
            if (shownIds[i] != null && now >= until[i]) Clear(i);
    }

    void Clear(int i)
    {
        shownIds[i] = null;
        lines[i].SetActive(false);
    }
}
