namespace Backlot.Game;

// Placing the hero, and his run from start through fall to revive or respawn (HeroRun), as others ask for it.
public sealed partial class PlayerController
{
    internal HeroRun Run { get; }

    public Collider? DefaultTutorialCollier
    {
        get;
        set
        {
            if (value.Exists())
                field = value;
            else
                SkyMite.LogError("Unable to set default tutorial collider as null.");
        }
    }

    public void SetPositionAndOrientation(Vector3 position, bool stopCharacter) =>
        Run.SetPositionAndOrientation(position, stopCharacter);

    public void SetInitialPositionAndRotation(Vector3 position, Quaternion rotation) =>
        Run.SetInitialPositionAndRotation(position, rotation);

    public void NewGame() => Run.NewGame();
    public void StartRunning() => Run.StartRunning();
    public void StartRunningStartDelay() => Run.StartRunningStartDelay();
    public void EndTournament() => Run.EndTournament();
    public void EndGame() => Run.EndGame();
    public void SaveMeResumeGame() => Run.SaveMeResumeGame();
    public void StartTumoRecovery() => Run.StartTumoRecovery();
    public void CancelTumoRecorvery() => Run.CancelTumoRecorvery();
    public void TriggerRespawn(Collider? collider) => Run.TriggerRespawn(collider);
    public bool HasRespawnPoint() => Run.HasRespawnPoint();
    public void ClearRespawnPoint() => Run.ClearRespawnPoint();
    public void Respawn() => Run.Respawn();
    public void SetToRespawnPoint() => Run.SetToRespawnPoint();

    public static string? GetCutsceneTheme(Context context) => context.count >= 2 ? context[1] : null;

    // Called by name, a moment after what starts them.
    public void Death() => Run.Death();
    public void StartRunningCameraChange() => SetCameraState(m_CameraFollow, false);
    public void EndTumoRecovery() => UI.Instance.DisplayPanel(Panels.kSmokescreen, false);
}
