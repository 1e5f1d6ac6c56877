using Vurko.Game.Content.Sounds;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Input;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// The gallery's keys: D blurs the picture, the number keys play sounds on the gramophone, W (or the
/// on-screen wave button) makes the doll wave, O rings the key with its outline, T switches the torch.
/// B and R are the burst and replay buttons' own shortcuts.
/// </summary>
public sealed class GalleryKeys : Component
{
    public const string DepthOfFieldKey = "d";
    public const string WaveKey = "w";
    public const string OutlineKey = "o";
    public const string TorchKey = "t";
    public const string BurstKey = "b";
    public const string ReplayKey = "r";

    /// <summary>What each number key plays.</summary>
    public static readonly (string Key, string Sound)[] SoundKeys =
    {
        ("1", SoundNames.DoorOpen),
        ("2", SoundNames.KeypadDigit),
        ("3", SoundNames.TorchClick),
        ("4", SoundNames.ItemPickup),
        ("5", SoundNames.DollLaugh),
        ("6", SoundNames.MusicBoxOpen),
        ("7", SoundNames.JumpScare),
        ("8", SoundNames.Heartbeat),
    };

    ButtonControl? dofKey, waveKey, outlineKey, torchKey;
    ButtonControl?[] soundKeys = Array.Empty<ButtonControl?>();
    Gamepad? pad;

    public DepthOfField? DepthOfField { get; set; }

    /// <summary>The legend's line that says whether the blur is on.</summary>
    public TextLabel? DepthOfFieldLine { get; set; }

    public ParticleSystem? Burst { get; set; }

    /// <summary>Sparks sent out by one press of the burst key.</summary>
    public int BurstCount { get; set; } = 70;

    public AudioSource? Speaker { get; set; }

    /// <summary>The clips of <see cref="SoundKeys"/>, in the same order.</summary>
    public AudioClip[] Sounds { get; set; } = Array.Empty<AudioClip>();

    /// <summary>The card on the gramophone's pedestal naming the last sound.</summary>
    public WorldLabel? NowPlaying { get; set; }

    public PlayableDirector? Timeline { get; set; }

    public Animator? Figure { get; set; }

    public Toggle? OutlineToggle { get; set; }

    public Light? Torch { get; set; }

    /// <summary>The torch's lit lens, dark while the torch is off.</summary>
    public GameObject? TorchLens { get; set; }

    protected override void Start()
    {
        var devices = Inputs.Current;
        if (devices == null) return;
        var keyboard = devices.Keyboard;
        dofKey = keyboard[DepthOfFieldKey];
        waveKey = keyboard[WaveKey];
        outlineKey = keyboard[OutlineKey];
        torchKey = keyboard[TorchKey];
        soundKeys = new ButtonControl?[SoundKeys.Length];
        for (int i = 0; i < SoundKeys.Length; i++) soundKeys[i] = keyboard[SoundKeys[i].Key];
        pad = devices.VirtualGamepad;
        ShowDepthOfField();
    }

    protected override void Update()
    {
        if (dofKey?.WasPressedThisFrame == true) ToggleDepthOfField();
        if (waveKey?.WasPressedThisFrame == true || pad?.ButtonSouth.WasPressedThisFrame == true) Wave();
        if (outlineKey?.WasPressedThisFrame == true && OutlineToggle != null) OutlineToggle.IsOn = !OutlineToggle.IsOn;
        if (torchKey?.WasPressedThisFrame == true) ToggleTorch();
        for (int i = 0; i < soundKeys.Length; i++)
        {
            if (soundKeys[i]?.WasPressedThisFrame == true) PlaySound(i);
        }
    }

    public void ToggleDepthOfField()
    {
        if (DepthOfField == null) return;
        DepthOfField.Enabled = !DepthOfField.Enabled;
        ShowDepthOfField();
    }

    public void PlaySound(int index)
    {
        if (Speaker == null || index < 0 || index >= Sounds.Length) return;
        Speaker.PlayOneShot(Sounds[index]);
        if (NowPlaying != null) NowPlaying.Text = Sounds[index].Name.Replace('_', ' ');
    }

    public void FireBurst() => Burst?.Emit(BurstCount);

    /// <summary>Starts the music box's timeline over from its first frame.</summary>
    public void ReplayTimeline()
    {
        if (Timeline == null) return;
        Timeline.Stop();
        Timeline.Play();
    }

    public void Wave() => Figure?.SetTrigger(FigureExhibit.WaveTrigger);

    public void ToggleTorch()
    {
        if (Torch == null) return;
        Torch.Enabled = !Torch.Enabled;
        TorchLens?.SetActive(Torch.Enabled);
    }

    void ShowDepthOfField()
    {
        if (DepthOfFieldLine == null) return;
        DepthOfFieldLine.Text = DepthOfField?.Enabled == true ? GalleryLegend.DepthOfFieldOn : GalleryLegend.DepthOfFieldOff;
    }
}
