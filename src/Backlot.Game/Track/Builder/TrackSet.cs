namespace Backlot.Game;

/// <summary>The pieces that a run may use.</summary>
public sealed class TrackSet : Component, ValidationUtility.IValidatable
{
    /// <summary>The pieces of the set.</summary>
    public List<TrackTemplateInfo> entries = [];

    public int FindIndexOfTrack(string path) => entries.FindIndex(entry => entry.trackTemplatePath == path);

    public void RunValidation()
    {
        if (!entries.Exists(entry => entry.instances > 0))
            throw new ValidationException($"Expected Track Set:{Name} to have tracks with some instances > 0 ", this);
    }
}

/// <summary>One piece of a track set.</summary>
public sealed class TrackTemplateInfo
{
    /// <summary>Path of the piece's template.</summary>
    public required string trackTemplatePath;

    /// <summary>How many copies to pool: at least as many as can be placed at once.</summary>
    public int instances;
}
