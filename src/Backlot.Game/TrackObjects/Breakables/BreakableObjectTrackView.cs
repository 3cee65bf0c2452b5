/*
 * Keeps the broken or intact state apart from the model that shows it. OnPlaced resets the state,
 * TakeModel subscribes to the collision and applies the state to the looks, and ReturnModel
 * unsubscribes. The first touch switches the state, then plays the sound and debris.
 */
namespace Backlot.Game;

/// <summary>Breaks once, at the first touch, and stays broken for as long as it stands on the track.</summary>
public sealed class BreakableObjectTrackView : TrackObjectTrackView
{
    public enum eState
    {
        Original,
        Broken,
    }

    private const float kSFXVolume = 1;

    public eState state { get; private set; }

    private BreakableObjectModel? breakableModel => model as BreakableObjectModel;
    private BreakableObjectCollision? breakableCollision => collision as BreakableObjectCollision;

    protected override void OnPlaced(TrackBase track) => state = eState.Original;

    protected override void TakeModel()
    {
        base.TakeModel();
        breakableCollision?.OnBreakableCollision += OnBreakableCollision;
        // A model taken after the break must show the broken look at once, since the state
        // outlives the model.
        UpdateActive();
    }

    protected override void ReturnModel()
    {
        // Unsubscribes before the base call, while the collision is still at hand; otherwise a
        // later touch could reach this view.
        breakableCollision?.OnBreakableCollision -= OnBreakableCollision;
        base.ReturnModel();
    }

    private void UpdateActive()
    {
        // The collision object goes inactive together with the intact look.
        collisionToken?.assetSceneObject.SetActive(state == eState.Original);
        breakableModel?.original?.SetActive(state == eState.Original);
        breakableModel?.broken?.SetActive(state == eState.Broken);
    }

    private void OnBreakableCollision(BreakableObjectCollision sender)
    {
        // Several colliders may report the same hit, so repeats end here and effects play once.
        if (state == eState.Broken)
            return;

        // UpdateActive reads the state, so it must be set first.
        state = eState.Broken;
        UpdateActive();
        if (breakableModel?.sfx is { } sound && AudioPoolManager.HasInstance)
            AudioPoolManager.Instance.PlayClip(sound, kSFXVolume, 1, false);

        // Attached to the hero, or the debris would be behind the camera at once.
        if (breakableModel is { particlesName: { Length: > 0 } effect, particlePlaceholder: { } from })
            TrackParticleMgr.Instance.PlayOnTransform(effect, PlayerController.Instance.m_TumoTransform, from.Position,
                from.Rotation);
    }
}
