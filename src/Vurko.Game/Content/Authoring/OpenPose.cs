using _Door;
using Safe_Desk;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>
/// For whoever lays out or walks a scene: every door unlocked and open, every wedged chair pulled
/// away, every puzzle door (keypad, chain, sun and moon) swung to its open pose with what its opening sets off, so each doorway
/// can be walked without solving the house first.
/// </summary>
public static class OpenPose
{
    public static void OpenEveryWay(Scene scene)
    {
        PullChairs(scene);
        foreach (var door in scene.FindObjectsOfType<Door>()) door.CheckOpenedAndUnlock();
        OpenPuzzleDoors(scene);
    }

    /// <summary>
    /// What the story opens by the end of the night: the wedged chairs pulled away and the puzzle
    /// doors open. The plain doors stay as they stand, for a walker to open on its way.
    /// </summary>
    public static void OpenWhatTheChainOpens(Scene scene)
    {
        PullChairs(scene);
        OpenPuzzleDoors(scene);
    }

    static void PullChairs(Scene scene)
    {
        foreach (var chair in scene.FindObjectsOfType<ChairBlockDoor>()) chair.OnInteract();
    }

    static void OpenPuzzleDoors(Scene scene)
    {
        // A solved lock's own box goes with it, as it does once the chain has dropped.
        foreach (var chain in scene.FindObjectsOfType<PadlockChain>())
        {
            chain.anim.Play("Open", -1, 1f);
            chain.onOpen.Invoke();
            chain.GameObject.SetActive(false);
        }
        foreach (var keypad in scene.FindObjectsOfType<Password>())
        {
            keypad.animDoor.Play("Open", -1, 1f);
            keypad.onOpen.Invoke();
        }
        foreach (var doors in scene.FindObjectsOfType<MedallionPuzzle>())
        {
            doors.animator.Play("Open", -1, 1f);
            doors.onOpen.Invoke();
            doors.GameObject.SetActive(false);
        }
    }
}
