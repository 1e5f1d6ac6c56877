using System.Globalization;
using _Idioma;
using Player;
using Vurko.Game;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Device;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Safe_Desk;

/// <summary>
/// The wall safe's keypad. It checks after every digit, so the right fourth digit swings the door
/// open at once with the emerald behind it; a wrong code stays shown until the next digit clears it.
/// Its panel opens on every interaction.
/// </summary>
public class SafeScript : Component, Interaction.IObjectInteractive
{
    public string password = "";
    public TextLabel textProDisplayPassword = null!;
    public TextLabel textProPassword = null!;
    public TextLabel textPassword = null!;
    public WorldLabel textLabel3D = null!;
    public GameObject canvasSafeObj = null!;
    public GameObject RockEsmeralda = null!;
    public Animator animator = null!;
    public AudioSource audioSource = null!;
    public AudioClip? clipNumber;
    public AudioClip? clipConfirm;
    public AudioClip? clipErase;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";
    public string currentPassword = "";
    public short CountNumber;
    public bool IsShowing;

    /// <summary>The right code went in: the lock is open and only waits to leave the scene.</summary>
    public bool Solved { get; private set; }

    protected override void Awake() => GeneratePassword();

    protected override void Start()
    {
        textProPassword.Text = password;
        string caption = idioma.GetText(ID_Language);
        textPassword.Text = caption;
        textLabel3D.Text = caption + " " + password;
    }

    protected override void Update()
    {
        if (IsShowing && (GameManager.Instance?.IsGameOver ?? false)) Exit();
    }

    // Reopened in its last seconds, the panel leaves with the lock: its keys would answer no more,
    // and it would stay over the screen for good.
    protected override void OnDestroy()
    {
        if (IsShowing && Alive(InputController.Instance)) Exit();
    }

    public void OnInteract()
    {
        canvasSafeObj.SetActive(true);
        InputController.Instance!.ShowControls(false);
        IsShowing = true;
        CountNumber = 0;
        currentPassword = "";
        GameTrace.Keypad.Emit(Name, "open");
    }

    public void ButtonNumber(int num)
    {
        if (currentPassword.Length > 4) return;
        // Five digits in all: the fifth only ever clears a wrong code.
        if (CountNumber > 4) return;
        CountNumber++;
        currentPassword += num.ToString(CultureInfo.InvariantCulture);
        textProDisplayPassword.Text = currentPassword;
        audioSource.PlayOneShot(clipNumber);
        GameTrace.Keypad.Emit(Name, "digit");
        CheckPassword();
        // The old developer's note that a key went down, in development builds only.
        if (BuildInfo.IsDevelopment) Log.Info("Apertou");
    }

    public void CheckPassword()
    {
        if (currentPassword.Length == KeypadCode.Length && currentPassword == password)
        {
            GameTrace.Keypad.Emit(Name, "ok");
            Solved = true;
            Exit();
            RockEsmeralda.SetActive(true);
            animator.Play("OpenSafe");
            audioSource.PlayOneShot(clipConfirm);
            Destroy(this, 4f);
            Destroy(animator, 8f);
            return;
        }
        if (currentPassword.Length >= 5)
        {
            ErasePassword();
            return;
        }
        if (currentPassword.Length == KeypadCode.Length) GameTrace.Keypad.Emit(Name, "wrong");
    }

    public void ErasePassword()
    {
        currentPassword = "";
        CountNumber = 0;
        textProDisplayPassword.Text = "";
        audioSource.PlayOneShot(clipErase);
        GameTrace.Keypad.Emit(Name, "erase");
    }

    public void Exit()
    {
        canvasSafeObj.SetActive(false);
        InputController.Instance!.ShowControls(true);
        IsShowing = false;
        GameTrace.Keypad.Emit(Name, "close");
        ErasePassword();
    }

    void GeneratePassword() => password = KeypadCode.Generate(GameRandom.Shared);
}
