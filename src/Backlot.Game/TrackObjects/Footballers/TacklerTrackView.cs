/*
 * Drives a pooled footballer through his states, from taking his models to giving them back.
 * TakeModels binds view, data, model and collision into the shared data and starts the idle state;
 * SetData has to come before SetState, because the states reach the models through it. Each model
 * update then sets his z from the lane, runs the current state and switches to the state it
 * returns. The collision follows the body, and pauses mute his sound until a routine raises it
 * again.
 */
namespace Backlot.Game;

/// <summary>A footballer in a run. The lane gives only his place along the track; his states choose the rest.</summary>
public sealed class TacklerTrackView : LaneWalkerTrackView
{
    private const float kVolumeRisePerSecond = 2;

    private readonly TacklerSharedData p_TacklerSharedData = new();
    private Routine? p_AudioUpCoroutine;

    public TacklerBaseState? p_TacklerState { get; private set; }
    public Transform? ballBone => p_Model?.p_BallBone;

    private TacklerModel? p_Model => modelToken?.GetCachedComponent<TacklerModel>();
    private TacklerCollision? p_Collision => collisionToken?.GetCachedComponent<TacklerCollision>();

    public static int GetLane(Vector3 position) => TacklerData.LaneAt(position.X);

    public float GetTimeUntilCollision()
    {
        var hero = PlayerController.Instance;
        return modelToken is null
            ? 0
            : (modelToken.assetTransform.Position.Z - hero.m_FloorTransform.Position.Z) / (hero.CurrentVelocity - SpeedFactor);
    }

    // He waits at his start, where other walkers would still be on their way to it.
    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind) =>
        base.UpdateAssetsInRange(Math.Max(distViewToHero, activatorDistance), rangeAhead, rangeBehind);

    /// <summary>
    /// Both tokens are kept until ReturnModels, so updates still arrive; with no state left they no
    /// longer move the body.
    /// </summary>
    public override void OnInvincibleHit()
    {
        TrackObjectCollision.OnDestructableHit();
        SetState(null);
        SetModelsActive(false);
    }

    public void SetState(TacklerBaseState? state)
    {
        // The old state ends while it is still current, and the new one is stored before it
        // begins. Null leaves him without a state.
        p_TacklerState?.OnEndState();
        p_TacklerState = state;
        state?.OnBeginState();
    }

    protected override void TakeModels()
    {
        TryTakePair(data.modelTemplatePath, data.collisionTemplatePath, out modelToken, out collisionToken);
        if (p_Model is not { } model || p_Collision is not { } collision)
        {
            // The base version is enough here, since no state has begun and the pause callback is
            // not yet attached.
            base.ReturnModels();
            return;
        }

        // Sets his sideways and upward place at distance 0; UpdateModelPosition later changes only
        // z.
        data.GetLaneWalkerTotalSplineOffset(0, out var offset, out _);
        model.Transform.LocalPosition = offset;
        model.Object.SetActive(true);
        ResetSound(model);
        // Plain assignment replaces handlers that an earlier user of the pooled collision may have
        // left.
        collision.OnTacklerCollisionEnter = collision.OnTacklerTriggerExit = null;
        collision.OnTacklerTriggerEnter = OnColliderEnterInternal;
        p_TacklerSharedData.SetData(this, (TacklerData)data, model, collision);
        SetState(p_TacklerSharedData.p_IdleState);
        UI.Instance.PauseCallback += PauseCallback;
    }

    protected override void ReturnModels()
    {
        // The state ends first, while the model is still held; p_Model reads the token that the
        // base call gives back.
        SetState(null);
        StopVolumeRise();
        if (p_Model is { } model)
        {
            model.p_Animation.Stop();
            ResetSound(model);
            UI.Instance.PauseCallback -= PauseCallback;
        }

        base.ReturnModels();
    }

    protected override void UpdateModelPosition(UpdateType update, float distanceTravelled, LaneCursor cursor, float scaleZ)
    {
        if (modelToken?.assetTransform is not { } body)
            return;

        if ((update & UpdateType.Model) != 0 && p_TacklerState is { } state)
        {
            // Once the lane piece is gone there is no pose, and he keeps his last z.
            if (cursor.Pose(Vector3.Zero, Quaternion.Identity) is { } onLane)
                body.Position = body.Position with { Z = onLane.Position.Z };
            // A state returns itself to stay, so OnBeginState does not run again on each update.
            if (state.OnUpdateState(distanceTravelled) is var next && next != state)
                SetState(next);
        }

        collisionToken?.assetTransform.Position = body.Position;
    }

    private void OnColliderEnterInternal(TacklerCollision sender) => p_TacklerState?.OnPlayerHit();

    private void PauseCallback(bool paused)
    {
        // A rise still running from an earlier resume would otherwise lift the volume during a new
        // pause.
        StopVolumeRise();
        if (p_Model?.p_AudioSource is not { } source)
            return;

        if (paused)
            source.Volume = 0;
        else if (Object.ActiveInHierarchy)
            p_AudioUpCoroutine = StartRoutine(TweenVolumeUp(source));
    }

    private void StopVolumeRise()
    {
        if (p_AudioUpCoroutine is not null)
            StopRoutine(p_AudioUpCoroutine);
        p_AudioUpCoroutine = null;
    }

    // On the game's clock, so that he stays silent through the resume countdown.
    private static IEnumerator TweenVolumeUp(AudioSource source)
    {
        while (source.Volume < 1)
        {
            // At 2 per second, silence to full volume takes half a second of game time; the cap
            // makes the loop end at exactly 1.
            source.Volume = Math.Min(1, source.Volume + kVolumeRisePerSecond * Time.Delta);
            yield return null;
        }
    }

    private static void ResetSound(TacklerModel model)
    {
        // A pause may have left the source at 0, and it is shared through the pool.
        model.p_AudioSource.Volume = 1;
        model.StopAudioLocal();
    }
}
