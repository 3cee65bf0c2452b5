/*
 * Holds the scene's camera behaviours by name and turns the pose of the one in use into the main
 * camera's position, rotation and field of view. BeginUse picks the behaviour and sets up the
 * blend; LateTick then updates it each frame, along with the one being left while a blend runs,
 * and mixes the two by one shared weight. OnStart has to fill the dictionary before a switch by
 * name can find anything.
 */
namespace Backlot.Game;

/// <summary>Drives the main camera with one behaviour at a time, blending from the last to the next.</summary>
public sealed class CameraController : SingletonBehaviour<CameraController>
{
    /// <summary>What the behaviours frame.</summary>
    public Transform? focusTransform;

    /// <summary>Name of the behaviour that the camera starts with.</summary>
    public required string defaultBehaviour;

    /// <summary>A child of this object, which stands at the origin.</summary>
    public required Camera mainCamera;

    /// <summary>Switched by the zone effects.</summary>
    public required SceneObject mainCameraSkyGradient;

    private readonly Dictionary<string, CameraBehaviour> m_CameraBehaviours = [];
    private CameraBehaviour? m_LastBehaviour, m_CurrentBehaviour;
    /// <summary>
    /// The weight is the current behaviour's share of the picture, from 0 to 1; the last one has
    /// the rest.
    /// </summary>
    private float m_TransitionWeight = 1, m_TransitionTime = 1;

    /// <summary>Scales the distance from which the hero is followed.</summary>
    private readonly float m_AspectScale = 1.5f;

    public CameraBehaviour? CurrentBehaviour => m_CurrentBehaviour;
    public bool InTransition { get; private set; }

    public float AspectScale => m_AspectScale;

    public Transform mainCameraTransform => mainCamera.Transform;
    public TumoWorldBendController WorldBendController => field ??= Require<TumoWorldBendController>();

    /// <summary>The behaviour that the menus move about.</summary>
    public CameraBehaviourFollowCutscene FrontEndBehaviour =>
        GetBehaviour(CameraNames.kFollowCutsceneStatic) as CameraBehaviourFollowCutscene
        ?? throw new InvalidOperationException("The scene has no front-end camera.");

    /// <summary>True switches the world bend off.</summary>
    [NotCloned]
    public bool CurveWorld { get => WorldBendController.Disabled; set => WorldBendController.Disabled = value; }

    /// <summary>
    /// Null for an unknown name, which makes a switch to it do nothing.
    /// </summary>
    public CameraBehaviour? GetBehaviour(string name) => m_CameraBehaviours.GetValueOrDefault(name);

    public void BeginUse(string name, bool transition) => BeginUse(GetBehaviour(name), transition);

    public void BeginUse(string name, float transitionTime)
    {
        if (GetBehaviour(name) is not { } behaviour || behaviour == m_CurrentBehaviour)
            return;
        BeginUse(behaviour, true);
        // Set after the switch, which writes the behaviour's own time here. The check above keeps
        // a repeated call from changing the pace of a blend under way.
        m_TransitionTime = transitionTime;
    }

    public void BeginUse(CameraBehaviour? behaviour, bool transition)
    {
        if (behaviour is null || behaviour == m_CurrentBehaviour)
            return;
        // Ends the behaviour being left before the new one begins: when switching back they are
        // the same object, which must finish in use.
        if (InTransition)
            m_LastBehaviour?.EndUse();

        behaviour.BeginUse();
        behaviour.InternalUpdate();
        (m_LastBehaviour, m_CurrentBehaviour) = (m_CurrentBehaviour, behaviour);
        InTransition = transition && m_LastBehaviour is not null;
        m_TransitionTime = behaviour.transitionTime;

        // Flipped, so that switching back during a blend goes on from the picture it had reached.
        m_TransitionWeight = InTransition && m_TransitionTime > 0 ? 1 - m_TransitionWeight : 1;
    }

    public void EndUse(CameraBehaviour behaviour) => behaviour.EndUse();

    /// <summary>
    /// LateTick then leaves the camera where it is, and the next BeginUse cuts, having nothing to
    /// blend from.
    /// </summary>
    public void ClearCameraBehaviour() => m_CurrentBehaviour = m_LastBehaviour = null;

    protected override void OnStart()
    {
        foreach (var behaviour in GetAllInChildren<CameraBehaviour>())
        {
            // "Camera_FollowDuck" is stored as "FollowDuck". A name without an underscore throws,
            // as does a duplicate.
            m_CameraBehaviours.Add(behaviour.Name.Split('_')[1], behaviour);
            // Set before Reset, which may read the controller's focus.
            behaviour.controller = this;
            behaviour.Reset();
        }

        BeginUse(defaultBehaviour, false);
    }

    protected override void LateTick()
    {
        if (m_CurrentBehaviour is not { } current)
            return;

        // Cleared because each behaviour adds its weighted share to the bend.
        WorldBendController.HorizontalSize = WorldBendController.VerticalSize = 0;
        Update(current, m_TransitionWeight);
        // Outside a blend both ends are the same behaviour, so the weight has no effect below.
        var from = current;
        if (InTransition && m_LastBehaviour is { } last)
        {
            Update(last, 1 - m_TransitionWeight);
            AdvanceBlend(last);
            from = last;
        }

        mainCameraTransform.LocalPosition =
            Vector3.Lerp(from.Transform.LocalPosition, current.Transform.LocalPosition, m_TransitionWeight);
        mainCameraTransform.LocalRotation =
            Quaternion.Lerp(from.Transform.LocalRotation, current.Transform.LocalRotation, m_TransitionWeight);
        float aspect = mainCamera.Aspect;
        mainCamera.FieldOfView = Maths.Lerp(from.FieldOfViewAt(aspect), current.FieldOfViewAt(aspect), m_TransitionWeight);
    }

    private void Update(CameraBehaviour behaviour, float weight)
    {
        behaviour.InternalUpdate();
        behaviour.InterpolateUpdateResults();
        behaviour.UpdateWorldBend(WorldBendController, weight);
    }

    private void AdvanceBlend(CameraBehaviour last)
    {
        // With 0.5 seconds and a frame of 0.02, the weight grows by 0.04. A time of 0 ends the
        // blend at once, without dividing by it.
        m_TransitionWeight = m_TransitionTime > 0 ? Math.Min(1, m_TransitionWeight + Time.Delta / m_TransitionTime) : 1;
        if (m_TransitionWeight < 1)
            return;
        InTransition = false;
        last.EndUse();
    }
}
