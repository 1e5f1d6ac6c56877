using System.Globalization;
using _Idioma;
using Player;
using Vurko.Game;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Device;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Safe_Desk;

/// <summary>
/// The keypad beside a locked door. It makes up its code when the house is built and writes it
/// where the player may find it; the panel takes four digits and opens the door only on confirm.
/// A wrong code stays on the display until the player erases it.
/// </summary>
public class Password : Component, Interaction.IObjectInteractive
{
    public string password = "";
    public TextLabel textProDisplayPassword = null!;
    public WorldLabel textMeshPassword = null!;
    public TextLabel textProPassDocument = null!;
    public TextLabel textProPasswordText = null!;
    public GameObject canvasPassword = null!;
    public Animator animDoor = null!;
    public AudioSource audioSourceDoor = null!;
    public AudioSource audioSource = null!;
    public AudioClip? clipNumber;
    public AudioClip? clipConfirm;
    public AudioClip? clipErase;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";
    public string currentPassword = "";
    public short CountNumber;
    public bool CanInteract = true;
    public bool IsShowing;

    /// <summary>The right code went in: the lock is open and only waits to leave the scene.</summary>
    public bool Solved { get; private set; }

    /// <summary>Bound in the scene: what else moves when the door unlocks (a hinged leaf, a light).</summary>
    public SceneEvent onOpen = new();

    protected override void Awake() => GeneratePassword();

    protected override void Start()
    {
        textMeshPassword.Text = password;
        textProPassDocument.Text = password;
        textProPasswordText.Text = idioma.GetText(ID_Language);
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
        if (!CanInteract) return;
        CanInteract = false;
        canvasPassword.SetActive(true);
        InputController.Instance!.ShowControls(false);
        IsShowing = true;
        CountNumber = 0;
        currentPassword = "";
        GameTrace.Keypad.Emit(Name, "open");
    }

    public void ButtonNumber(int num)
    {
        if (currentPassword.Length > 4) return;
        // Four digits in all; a fifth press makes no sound.
        if (CountNumber > 3) return;
        CountNumber++;
        currentPassword += num.ToString(CultureInfo.InvariantCulture);
        textProDisplayPassword.Text = currentPassword;
        audioSource.PlayOneShot(clipNumber);
        GameTrace.Keypad.Emit(Name, "digit");
    }

    public void CheckPassword()
    {
        if (currentPassword.Length == KeypadCode.Length && currentPassword == password)
        {
            GameTrace.Keypad.Emit(Name, "ok");
            Solved = true;
            animDoor.Play("Open");
            audioSourceDoor.Play();
            audioSource.PlayOneShot(clipConfirm);
            onOpen.Invoke();
            Exit();
            Destroy(this, 5f);
            // The door keeps the pose its opening ended in.
            Destroy(animDoor, 4f);
            Destroy(audioSourceDoor, 4f);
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
        CanInteract = true;
        canvasPassword.SetActive(false);
        InputController.Instance!.ShowControls(true);
        IsShowing = false;
        GameTrace.Keypad.Emit(Name, "close");
        ErasePassword();
    }

    void GeneratePassword() => password = KeypadCode.Generate(GameRandom.Shared);
}
