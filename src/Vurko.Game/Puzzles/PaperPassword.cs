using Player;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Safe_Desk;

/// <summary>
/// A scrap of paper with a code on it. Used, it fills the screen in close-up; the close button or
/// the end of the game puts it back. Lying in a drawer, it rides along with the drawer.
/// </summary>
public class PaperPassword : Component, Interaction.IObjectInteractive, ICollisionEnter
{
    public GameObject canvasPasswordObj = null!;
    public WorldLabel textLabel3D = null!;
    public AudioSource audioSource = null!;
    public bool IsShowing;

    protected override void Update()
    {
        if (IsShowing && (GameManager.Instance?.IsGameOver ?? false)) Exit();
    }

    public void OnInteract()
    {
        textLabel3D.Enabled = false;
        canvasPasswordObj.SetActive(true);
        InputController.Instance!.ShowControls(false);
        audioSource.Play();
        IsShowing = true;
    }

    public void Exit()
    {
        textLabel3D.Enabled = true;
        canvasPasswordObj.SetActive(false);
        InputController.Instance!.ShowControls(true);
        audioSource.Play();
        IsShowing = false;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Transform.GameObject.CompareTag("Gaveta")) Transform.SetParent(collision.Transform, keepWorld: true);
    }
}
