namespace Backlot.Game;

/// <summary>Marks the root of a pooled template that holds a track object's looks.</summary>
public class TrackObjectModel : Behaviour, ValidationUtility.IValidatable
{
    /// <summary>The object's extent along the track is <see cref="m_boundsLength"/> rather than that of its meshes.</summary>
    public bool m_overrideModelBounds;

    /// <summary>Length of the object along the track, in metres, used instead of its meshes' bounds.</summary>
    public float m_boundsLength = 10;

    /// <summary>The collision object that authoring tools draw with the model.</summary>
    public SceneObject? visualiseCollisionObj;

    public virtual void RunValidation() => ValidationUtility.CheckMissingMeshes(Object);

    /// <summary>Knocks the model away and shrinks it to nothing.</summary>
    public void Disappear()
    {
        if (Object.Get<ObjectDisappear>() is null)
            Object.Add<ObjectDisappear>();
    }
}
