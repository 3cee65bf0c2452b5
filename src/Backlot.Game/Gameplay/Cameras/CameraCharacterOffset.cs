namespace Backlot.Game;

/// <summary>How far a front-end camera position shifts for each character.</summary>
public sealed class CameraCharacterOffset : Behaviour
{
    public sealed record OffsetData(string m_CharacterName, Vector3 m_CharacterOffset);

    /// <summary>The shift of the camera's position for each character.</summary>
    public OffsetData[] m_Offsets = [];

    public Vector3 GetOffset(string? characterName)
    {
        if (!string.IsNullOrEmpty(characterName)
            && Array.Find(m_Offsets, entry => entry.m_CharacterName == characterName) is { } found)
            return found.m_CharacterOffset;
        SkyMite.LogError($"No camera offset defined for character {characterName ?? "null"}");
        return Vector3.Zero;
    }
}
