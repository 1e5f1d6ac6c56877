using Player;
using Vurko.Game;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.Timing;

namespace Doll;

/// <summary>
/// The four scares before the hunt: the seated doll shows up as the lights come back, runs across
/// the hall, sits somewhere else, and at last gets up in a short cut-scene that lets the hunting
/// doll loose. It decides nothing itself; the house's trigger volumes ask for each scare by number.
/// </summary>
public class ControllerDollJumpScare : Component
{
    /// <summary>How long the get-up cut-scene runs before the doll stands.</summary>
    public const float GetUpSwap = 2.8f;

    /// <summary>How long the standing doll holds before the hunt begins.</summary>
    public const float GetUpRelease = 6f;

    public GameObject[] Doll_sit = Array.Empty<GameObject>();
    public GameObject CanvasLightOff = null!;
    public AutoExposure? autoExposure;
    public GameObject VurkoRunModel = null!;
    public PlayableDirector playableRun = null!;
    public float TdestroyRun = 3f;
    public float TimeSpeedWallkJumpScare = 4f;
    public float SpeedWallk = 1.2f;
    public GameObject lanternaOBJFloor = null!;
    public PlayableDirector playableGetUp = null!;
    public GameObject Cines = null!;
    public GameObject VurkoSeated = null!;
    public GameObject VurkoGetUP = null!;
    public GameObject AllCutSceneObjects = null!;
    public GameObject VurkoDoll = null!;

    /// <summary>Performs scare 1 to 4; any other number does nothing.</summary>
    public void ExecuteJumpScare(int jumpScareIndex)
    {
        if (jumpScareIndex < 1 || jumpScareIndex > 4) return;
        GameTrace.Scare.Emit(jumpScareIndex);
        switch (jumpScareIndex)
        {
            case 1:
                // The lights die, and when they come back the doll is sitting there.
                Doll_sit[0].SetActive(true);
                CanvasLightOff.SetActive(true);
                Invoke(nameof(AppearsVurko), 0.5f);
                break;
            case 2:
                VurkoRunModel.SetActive(true);
                playableRun.Play();
                Doll_sit[1].SetActive(true);
                Destroy(Doll_sit[0].Transform.Parent?.GameObject ?? Doll_sit[0]);
                lanternaOBJFloor.SetActive(true);
                Destroy(playableRun.GameObject, TdestroyRun);
                StartCoroutine(WalkSlowly());
                break;
            case 3:
                Doll_sit[2].SetActive(true);
                Destroy(Doll_sit[1]);
                break;
            case 4:
                StartCoroutine(GetUp());
                break;
        }
    }

    void AppearsVurko()
    {
        CanvasLightOff.SetActive(false);
        Destroy(CanvasLightOff);
    }

    // The player's legs go weak for a while after the doll has run past.
    IEnumerator<Wait> WalkSlowly()
    {
        var player = PlayerController.Instance!;
        player.WallkSpeed = SpeedWallk;
        yield return Wait.Seconds(TimeSpeedWallkJumpScare);
        if (Alive(player)) player.WallkSpeed = player.defaultSpeed;
    }

    IEnumerator<Wait> GetUp()
    {
        MusicController.Instance?.StopMusic();
        InputController.Instance!.ShowControls(false);
        Cines.SetActive(true);
        playableGetUp.Play();
        yield return Wait.Seconds(GetUpSwap);
        VurkoSeated.SetActive(false);
        VurkoGetUP.SetActive(true);
        yield return Wait.Seconds(GetUpRelease);
        Destroy(AllCutSceneObjects);
        VurkoDoll.SetActive(true);
        GameTrace.Story.Emit("hunt");
        if (Alive(InputController.Instance)) InputController.Instance!.ShowControls(true);
    }
}
