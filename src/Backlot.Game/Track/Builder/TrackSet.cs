namespace Backlot.Game;

/// <summary>The pieces that a run may use.</summary>
public sealed class TrackSet : Component, ValidationUtility.IValidatable
{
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
    public required string trackTemplatePath;

    /// <summary>How many copies to pool: at least as many as can be placed at once.</summary>
    public int instances;
}
